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
    private Action<float>? _applyFade;
    private Action<float>? _applySlide;
    private float _fadeFrom;
    private float _fadeTo;
    private Vector2 _slideFrom;
    private Vector2 _slideTo;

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
        var rect = (RectTransform)Transform;
        _fadeFrom = _group.Alpha;
        _fadeTo = enter ? 1 : 0;
        _slideFrom = enter && _fadeFrom <= 0 ? _home + HiddenOffset : rect.AnchoredPosition;
        _slideTo = enter ? _home : _home + HiddenOffset;
        _group.BlocksRaycasts = enter;
        // Each play restarts the panel's own two tweens, in the order new ones would start.
        _applyFade ??= ApplyFade;
        _applySlide ??= ApplySlide;
        _fade = Runtime.Tweens.Rerun(_fade, GameObject, Duration, _applyFade).SetUnscaled();
        _slide = Runtime.Tweens.Rerun(_slide, GameObject, Duration, _applySlide)
            .SetEase(enter ? Ease.OutBack : Ease.InQuad).SetUnscaled();
    }

    private void ApplyFade(float p) => _group.Alpha = Tweens.Faded(_fadeFrom, _fadeTo, p);

    private void ApplySlide(float p) => ((RectTransform)Transform).AnchoredPosition = Vector2.Lerp(_slideFrom, _slideTo, p);
}
