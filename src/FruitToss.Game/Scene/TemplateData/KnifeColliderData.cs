namespace FruitToss.Game.Scene;

/// <summary>The "collider" object of a knife template: a box ("size") or a circle ("radius").</summary>
internal sealed record KnifeColliderData
{
    public float[]? Size { get; init; }
    public float? Radius { get; init; }
}
