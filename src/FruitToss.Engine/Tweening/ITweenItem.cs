namespace FruitToss.Engine.Tweening;

/// <summary>Something the tween runner advances once a frame: a tween or a sequence.</summary>
internal interface ITweenItem
{
    GameObject Owner { get; }

    bool IsDone { get; }

    /// <summary>Items that a sequence drives are left to it and dropped from the runner.</summary>
    bool IsDrivenElsewhere { get; }

    void Advance(float scaledDelta, float unscaledDelta);
}
