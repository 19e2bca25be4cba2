using System.Numerics;
using FruitToss.Engine.Assets;

namespace FruitToss.Engine.UI;

/// <summary>A drop shadow under the graphic on the same object.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(4, -6);

    /// <summary>
    /// For an image: a picture drawn as the shadow instead of the image's own, over the same
    /// rectangle and tinted by <see cref="EffectColor"/> (a soft, blurred copy of the same size).
    /// </summary>
    public Sprite? Sprite { get; set; }
}
