using System.Numerics;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Tweening;

namespace FruitToss.Engine.UI;

/// <summary>
/// The look of a two-state switch: a track that shows one picture per state and a knob that slides
/// between two anchored x positions. It only draws the state it is given; whoever owns the setting
/// decides when it flips (a button on the same object, say).
/// </summary>
public sealed class Toggle : Component
{
    private Tween? _slide;
    private bool _isOn;
    private bool _placed;

    public Image? Track { get; set; }
    public Sprite? OnSprite { get; set; }
    public Sprite? OffSprite { get; set; }
    public RectTransform? Knob { get; set; }

    /// <summary>The knob's anchored x in each state.</summary>
    public float KnobOffX { get; set; }

    public float KnobOnX { get; set; }

    /// <summary>Seconds the knob takes to cross (real time, so it moves in slow motion too).</summary>
    public float SlideTime { get; set; } = 0.15f;

    public bool IsOn => _isOn;

    /// <summary>Shows <paramref name="on"/>; the knob slides unless <paramref name="animate"/> is false or nothing changed.</summary>
    public void Set(bool on, bool animate = true)
    {
        bool changed = on != _isOn || !_placed;
        _isOn = on;
        if (Track != null)
        {
            Track.Sprite = (on ? OnSprite : OffSprite) ?? Track.Sprite;
        }
        if (Knob == null || !changed)
        {
            return;
        }
        _slide?.Kill();
        var to = new Vector2(on ? KnobOnX : KnobOffX, Knob.AnchoredPosition.Y);
        if (animate && _placed && SlideTime > 0)
        {
            _slide = Tweens.MoveAnchored(Knob, Knob.AnchoredPosition, to, SlideTime).SetEase(Ease.OutQuad).SetUnscaled();
        }
        else
        {
            Knob.AnchoredPosition = to;
        }
        _placed = true;
    }
}
