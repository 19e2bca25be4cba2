namespace FruitToss.Engine.Tweening;

public enum TweenKind
{
    /// <summary>Scale punch by <see cref="TweenAnimation.Punch"/>, springing back.</summary>
    PunchScale,

    /// <summary>Grows from scale zero to the object's scale.</summary>
    Grow,

    /// <summary>Moves the anchored (UI) or local position from <see cref="TweenAnimation.From"/> to <see cref="TweenAnimation.To"/>.</summary>
    Move,

    /// <summary>Fades the object's graphic, canvas group or sprite from FromAlpha to ToAlpha.</summary>
    Fade,

    /// <summary>Shakes the position (or the view, on a camera) by <see cref="TweenAnimation.Strength"/>.</summary>
    Shake,
}
