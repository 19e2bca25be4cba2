/*
 * Carries a fruit file's fields from the JSON deserializer to the checking step; every property is
 * nullable, so an absent field stays distinct from one written as 0, false or an empty list.
 */
namespace FruitToss.Game.Scene;

/// <summary>A fruit template file as written (Prefabs/Fruits/*.json); absent fields are null. <see cref="FruitTemplateFile"/> checks it.</summary>
internal sealed record FruitTemplateData
{
    public int? Life { get; init; }
    public float? RotateSpeed { get; init; }
    public float? CriticalX { get; init; }
    public string? Sprite { get; init; }
    public string?[]? FruitSprs { get; init; }
    public bool? IsMustSplit { get; init; }
    public string?[]? FruitParts { get; init; }
    public string? BreakPs { get; init; }
    public string? PiecePs { get; init; }
    public string?[]? BreakSprs { get; init; }
    public float? BreakPsScale { get; init; }
    public string?[]? SplashSprs { get; init; }
    public string?[]? Gradient { get; init; }
    /// <summary>
    /// A present collider can still lack its own fields, since those are nullable too.
    /// </summary>
    public FruitColliderData? Collider { get; init; }
    public float? Mass { get; init; }
    public float? GravityScale { get; init; }
    public float? Size { get; init; }
}
