using System.Text.Json.Serialization;

namespace FruitToss.Game.Scene.Screens;

/// <summary>Sprites/UI/slices.json (a name → [left, bottom, right, top] map), read by System.Text.Json's source generator with its default rules.</summary>
[JsonSerializable(typeof(Dictionary<string, float[]>))]
internal sealed partial class UiSlicesJsonContext : JsonSerializerContext
{
}
