using System.Numerics;
using FruitToss.Engine.Tweening;

namespace FruitToss.Engine.UI;

/// <summary>
/// Shows and hides a panel by its bool "isEnter": entering fades it in and slides it from
/// <see cref="HiddenOffset"/> to its place; leaving does the reverse. A hidden panel stays in the
/// scene, invisible and deaf to the pointer.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string IsEnter = "isEnter";

    private readonly Dictionary<string, bool> _bools = new();
    private CanvasGroup _group = null!;
    private Vector2 _home;
    private Tween? _fade;
    private Tween? _slide;

    public float Duration { get; set; } = 0.35f;
    public Vector2 HiddenOffset { get; set; } = new(0, -120);

    public override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _home = ((RectTransform)Transform).AnchoredPosition;
        if (!GetBool(IsEnter))
        {
            _group.Alpha = 0;
            _group.BlocksRaycasts = false;
        }
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        bool changed = GetBool(name) != value;
        _bools[name] = value;
        if (name == IsEnter && changed)
        {
            Play(value);
        }
    }

    private void Play(bool enter)
    {
        _fade?.Kill();
        _slide?.Kill();
        var rect = (RectTransform)Transform;
        float fromAlpha = _group.Alpha;
        var from = rect.AnchoredPosition;
        var to = enter ? _home : _home + HiddenOffset;
        _group.BlocksRaycasts = enter;
        _fade = Tweens.Fade(_group, fromAlpha, enter ? 1 : 0, Duration).SetUnscaled();
        _slide = Tweens.MoveAnchored(rect, enter && fromAlpha <= 0 ? _home + HiddenOffset : from, to, Duration)
            .SetEase(enter ? Ease.OutBack : Ease.InQuad).SetUnscaled();
    }
}
