namespace FruitToss.Engine.UI;

/// <summary>
/// Lets a label or an icon take on the colour of the face it sits on, so that a face dimmed as a
/// whole (a button the player cannot use yet, a setting that is off) dims everything drawn on it.
/// Each frame after the updates the graphic's colour becomes <see cref="BaseColor"/> times the
/// face's colour, and times the tint of <see cref="Button"/> when one is given (the host tints only
/// a button's own graphic; this carries its pressed and disabled looks to the rest of it).
/// </summary>
public sealed class FaceTint : Component
{
    private Graphic? _graphic;
    private Color? _baseColor;

    public Graphic? Face { get; set; }

    public Button? Button { get; set; }

    /// <summary>The graphic's own colour on an undimmed (white) face; unless set, the colour it had when this was added.</summary>
    public Color BaseColor
    {
        get => _baseColor ?? Color.White;
        set => _baseColor = value;
    }

    public override void Awake()
    {
        _graphic = GetComponent<Graphic>();
        if (_baseColor == null && _graphic != null)
        {
            _baseColor = _graphic.Color;
        }
    }

    public override void LateUpdate() => Apply();

    /// <summary>Applies the face's colour now (it is otherwise applied after each frame's updates).</summary>
    public void Apply()
    {
        if (_graphic != null && (Face != null || Button != null))
        {
            _graphic.Color = BaseColor * (Face?.Color ?? Color.White) * (Button?.CurrentTint ?? Color.White);
        }
    }
}
