using FruitToss.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The colour of each coloured run of a label in one pass: one flat colour (shadow, outline), or the
/// label's own colour where a run has no tag, tinted by its button and faded by its canvas group.
/// A tagged colour replaces the label's colour but not its fade.
/// </summary>
public readonly struct RunColors
{
    private readonly XnaColor? _flat;
    private readonly Engine.Color _label;
    private readonly XnaColor _tint;
    private readonly float _groupAlpha;

    private RunColors(XnaColor? flat, Engine.Color label, XnaColor tint, float groupAlpha)
    {
        _flat = flat;
        _label = label;
        _tint = tint;
        _groupAlpha = groupAlpha;
    }

    public static RunColors Flat(XnaColor color) => new(color, default, default, 0);

    public static RunColors Label(Engine.Color label, XnaColor tint, float groupAlpha) => new(null, label, tint, groupAlpha);

    public XnaColor For(RichTextParser.Run run)
    {
        if (_flat is { } flat)
        {
            return flat;
        }
        var c = run.Color is { } tagged ? tagged with { A = tagged.A * _label.A } : _label;
        var t = _tint.ToVector4();
        return ColorConvert.Premultiplied(new Engine.Color(c.R * t.X, c.G * t.Y, c.B * t.Z, c.A * t.W), _groupAlpha);
    }
}
