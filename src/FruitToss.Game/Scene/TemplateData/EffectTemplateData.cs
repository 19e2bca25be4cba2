namespace FruitToss.Game.Scene;

/// <summary>
/// An effect template file as written (Prefabs/Effects/*.json): the fields of a "particles" burst and
/// of a "sprite" picture; absent fields are null. <see cref="EffectTemplateFile"/> checks it.
/// </summary>
internal sealed record EffectTemplateData
{
    public string? Kind { get; init; }

    // "particles"
    public int? Count { get; init; }
    public float[]? Lifetime { get; init; }
    public float[]? Speed { get; init; }
    public float[]? StartSize { get; init; }
    public float? EndSizeFactor { get; init; }
    public float? Gravity { get; init; }
    public float? Direction { get; init; }
    public float? Spread { get; init; }
    public float[]? AngularSpeed { get; init; }
    public string?[]? Color { get; init; }
    public string?[]? Sprites { get; init; }
    public bool? FadeOut { get; init; }

    // "sprite"
    public string? Sprite { get; init; }
    public float[]? Offset { get; init; }
    public float? Size { get; init; }
    public float? Pulse { get; init; }
    public float? PulsePeriod { get; init; }

    // both
    public int? SortingOrder { get; init; }
}
