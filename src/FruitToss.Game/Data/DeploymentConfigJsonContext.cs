using System.Text.Json.Serialization;

namespace FruitToss.Game.Data;

/// <summary>config.json read by System.Text.Json's source generator: names as written, sections it does not know (the ad slots) skipped.</summary>
[JsonSerializable(typeof(DeploymentConfig))]
internal sealed partial class DeploymentConfigJsonContext : JsonSerializerContext
{
}
