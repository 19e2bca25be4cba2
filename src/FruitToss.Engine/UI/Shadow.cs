using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>A drop shadow under the graphic on the same object.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(4, -6);
}
