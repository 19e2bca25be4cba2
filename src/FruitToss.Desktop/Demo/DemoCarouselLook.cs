using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Demo;

/// <summary>Shrinks the carousel's cells the farther they are from its middle, so the centred one stands out.</summary>
public sealed class DemoCarouselLook : Component
{
    public SnapCarousel? Carousel { get; set; }

    public override void LateUpdate()
    {
        if (Carousel?.Content is not { } content)
        {
            return;
        }
        float middle = Transform.Position.X;
        // Positions are screen pixels; the falloff is in canvas units.
        float scale = MathF.Max(1e-4f, Transform.LossyScale.X);
        foreach (var cell in content.Children)
        {
            float dx = MathF.Abs(cell.Position.X - middle) / scale;
            float s = 1f - 0.4f * Math.Clamp(dx / 500f, 0f, 1f);
            cell.LocalScale = new Vector3(s, s, 1);
        }
    }
}
