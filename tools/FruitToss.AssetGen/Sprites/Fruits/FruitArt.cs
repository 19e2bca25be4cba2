using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>
/// One fruit kind's look. Everything is drawn around the origin, which is the centre of the sprite
/// and the point the fruit spins about; one unit is one sprite pixel (100 px per world unit).
/// </summary>
public abstract class FruitArt
{
    /// <summary>Resource name, as the fruit table and the sound names know it.</summary>
    public abstract string Name { get; }

    /// <summary>Side of the square sprite canvas.</summary>
    public virtual int CanvasSize => 140;

    public virtual int CanvasWidth => CanvasSize;

    public virtual int CanvasHeight => CanvasSize;

    /// <summary>Whether the kind is ever cut in two (the hazard only bursts).</summary>
    public virtual bool HasHalves => true;

    /// <summary>Colour of the skin on the edge of a flying piece.</summary>
    public virtual SKColor PieceSkin => Skin;

    /// <summary>Seed dots on a flying piece, if the flesh has visible seeds.</summary>
    public virtual SKColor? PieceSeed => null;

    /// <summary>Damage pictures after the whole one: 1 for ordinary fruits, 3 for bosses.</summary>
    public virtual int DamageStages => 1;

    public abstract SKColor Skin { get; }

    public abstract SKColor Flesh { get; }

    /// <summary>The lighter middle of the cut face.</summary>
    public virtual SKColor FleshCore => ColorMath.Lighten(Flesh, 0.45f);

    public abstract SKColor Juice { get; }

    /// <summary>Thickness of the skin seen around a cut face, as a fraction of the body's size.</summary>
    public virtual float RindFraction => 0.09f;

    /// <summary>Colour of the skin's inner layer around a cut face.</summary>
    public virtual SKColor Rind => ColorMath.Mix(Skin, Flesh, 0.35f);

    /// <summary>The body's outline, the part that gets cut, cracked and splashed.</summary>
    public abstract SKPath Body();

    public virtual SKShader SkinShader(SKRect bounds) => Gradients.Body(bounds, Skin);

    /// <summary>Parts behind the body (crowns, back leaves).</summary>
    public virtual void DrawBehind(SKCanvas canvas)
    {
    }

    /// <summary>Spots, stripes or texture on the skin; the canvas is already clipped to the body.</summary>
    public virtual void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
    }

    /// <summary>Parts in front of the body (stems, leaves, faces).</summary>
    public virtual void DrawFront(SKCanvas canvas)
    {
    }

    /// <summary>Whether the halves keep their share of the front parts (a crown does, a stem does not).</summary>
    public virtual bool FrontOnHalves => false;

    /// <summary>
    /// The cross-section pattern (seeds, segments, core), drawn whole and centred on x = 0; the
    /// painter clips it to each half's cut face.
    /// </summary>
    public virtual void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
    }
}
