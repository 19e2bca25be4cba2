using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;

namespace FruitToss.Desktop.Demo;

/// <summary>Keeps the two side walls just outside the view's left and right edges as the window changes.</summary>
public sealed class DemoWalls : Component
{
    public Transform? Left { get; set; }
    public Transform? Right { get; set; }
    public float Thickness { get; set; } = 1f;

    public override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }
        float x = camera.HalfWidth + Thickness / 2f;
        Place(Left, -x);
        Place(Right, x);
    }

    private static void Place(Transform? wall, float x)
    {
        if (wall != null && MathF.Abs(wall.Position.X - x) > 1e-4f)
        {
            wall.Position = new Vector3(x, wall.Position.Y, 0);
        }
    }
}
