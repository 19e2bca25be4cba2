using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Children are laid out in canvas units on a reference of
/// 1080 × 1920 that scales uniformly to the view (the smaller of the two ratios), so the canvas
/// is at least the reference in both directions; its positions come out in screen pixels.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public int SortingOrder { get; set; }

    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Makes a canvas object with a full-view rectangle.</summary>
    public static Canvas Create(Runtime runtime, string name, int sortingOrder = 0)
    {
        var obj = new GameObject(runtime, name, null, isUi: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.FitToScreen();
        return canvas;
    }

    public override void Awake()
    {
        if (!Runtime.Canvases.Contains(this))
        {
            Runtime.Canvases.Add(this);
        }
        FitToScreen();
    }

    public override void OnDestroy() => Runtime.Canvases.Remove(this);

    /// <summary>Computes every pending UI layout now (they otherwise run at the end of the frame).</summary>
    public static void ForceUpdateCanvases() => Runtime.Current.Layout.ForceUpdate();

    /// <summary>Canvas size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Screen pixels per canvas unit on <paramref name="screen"/>: what every canvas scales by there.</summary>
    public static float ScaleOn(ScreenInfo screen) => Math.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y);

    internal void FitToScreen()
    {
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        ScaleFactor = ScaleOn(Runtime.Screen);
        var rect = Rect;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.RootSize = screen / ScaleFactor;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rect.LocalPosition = new Vector3(screen / 2f, 0);
    }
}
