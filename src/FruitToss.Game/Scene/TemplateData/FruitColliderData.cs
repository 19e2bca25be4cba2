namespace FruitToss.Game.Scene;

/// <summary>The "collider" object of a fruit template: a circle.</summary>
internal sealed record FruitColliderData
{
    public float? Radius { get; init; }
    public float[]? Offset { get; init; }
    public float? Bounciness { get; init; }
}
