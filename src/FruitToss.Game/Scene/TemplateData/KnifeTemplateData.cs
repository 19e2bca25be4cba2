namespace FruitToss.Game.Scene;

/// <summary>A knife template file as written (Prefabs/Knifes/*.json); absent fields are null. <see cref="KnifeTemplateFile"/> checks it.</summary>
internal sealed record KnifeTemplateData
{
    public string? Kind { get; init; }
    public string? Sprite { get; init; }
    public float? Size { get; init; }
    public KnifeColliderData? Collider { get; init; }
    public float? Speed { get; init; }
    public float? Force { get; init; }
    public float? RotateSpeed { get; init; }
    public string? SoundName { get; init; }

    // A boomerang's timings.
    public float? YOffset { get; init; }
    public float? SlowTime { get; init; }
    public float? BackTime { get; init; }
    public float? BackSpeed { get; init; }
}
