using System.Text.Json;
using System.Text.Json.Serialization;

namespace FruitToss.Game.Scene;

/// <summary>
/// The template files' JSON, read by System.Text.Json's source generator: field names as written
/// ("breakPs"), comments and trailing commas allowed, and a field no template knows is an error.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(FruitTemplateData))]
[JsonSerializable(typeof(KnifeTemplateData))]
[JsonSerializable(typeof(EffectTemplateData))]
internal sealed partial class TemplateJsonContext : JsonSerializerContext
{
}
