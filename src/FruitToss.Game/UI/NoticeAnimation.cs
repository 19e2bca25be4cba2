using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;

namespace FruitToss.Game.UI;

/// <summary>
/// A notice's show-and-hide: it slides from <see cref="HiddenPosition"/> to <see cref="ShownPosition"/>
/// (anchored positions), stays <see cref="HoldTime"/>, slides back, and then raises
/// <see cref="Completed"/>. It runs on real time, so slow motion does not hold a notice up.
/// Restarting it starts over from hidden.
/// </summary>
public sealed class NoticeAnimation : Component
{
    private TweenSequence? _running;

    public Vector2 HiddenPosition { get; set; }
    public Vector2 ShownPosition { get; set; }
    public float SlideInTime { get; set; } = 0.35f;
    public float HoldTime { get; set; } = 1.7f;
    public float SlideOutTime { get; set; } = 0.3f;

    /// <summary>Raised once each time the notice has left again.</summary>
    public event Action? Completed;

    public bool IsPlaying => _running is { IsDone: false };

    public float TotalTime => SlideInTime + HoldTime + SlideOutTime;

    public override void Awake() => Rect.AnchoredPosition = HiddenPosition;

    public void Restart()
    {
        _running?.Kill();
        var rect = Rect;
        rect.AnchoredPosition = HiddenPosition;
        _running = Tweens.Sequence(GameObject)
            .Append(Tweens.MoveAnchored(rect, HiddenPosition, ShownPosition, SlideInTime).SetEase(Ease.OutBack))
            .AppendInterval(HoldTime)
            .Append(Tweens.MoveAnchored(rect, ShownPosition, HiddenPosition, SlideOutTime).SetEase(Ease.InQuad))
            .SetUnscaled()
            .OnComplete(() => Completed?.Invoke());
    }

    /// <summary>Takes the notice off at once, back to hidden, without raising <see cref="Completed"/>.</summary>
    public void Withdraw()
    {
        _running?.Kill();
        _running = null;
        Rect.AnchoredPosition = HiddenPosition;
    }

    private RectTransform Rect => (RectTransform)Transform;
}
