using System.Numerics;

namespace FruitToss.Engine.Rendering;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> world units from the view's centre to its
/// top edge. Screen points are pixels of the view, origin bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f, 1f);

    /// <summary>Offset added by screen shakes, on top of the object's position.</summary>
    public Vector2 ShakeOffset { get; set; }

    public static Camera? Main => Runtime.Current.MainCamera;

    private float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, Runtime.Screen.Height);

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + ShakeOffset;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var screenSize = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        var world = Center + (screen - screenSize / 2f) * UnitsPerPixel;
        return new Vector3(world, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var screenSize = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        return (new Vector2(world.X, world.Y) - Center) / UnitsPerPixel + screenSize / 2f;
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => OrthographicSize * Runtime.Screen.Width / Math.Max(1, Runtime.Screen.Height);

    public override void Awake()
    {
        Runtime.MainCamera ??= this;
    }

    public override void OnDestroy()
    {
        if (Runtime.MainCamera == this)
        {
            Runtime.MainCamera = null;
        }
    }
}
