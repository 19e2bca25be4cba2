using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>
/// One knife's look, blade pointing up and handle at the bottom, drawn around the origin (the
/// centre of the sprite, which the knife spins about).
/// </summary>
public abstract class KnifeArt
{
    public abstract int Id { get; }

    public virtual int Width => 48;

    public virtual int Height => 150;

    public abstract void Draw(SKCanvas canvas);
}
