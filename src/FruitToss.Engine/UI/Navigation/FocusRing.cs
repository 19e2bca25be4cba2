using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// The visible focus: a bright gold frame between two thin dark ones round the focused button, on a
/// canvas of its own above every screen, so it reads on light and dark faces alike. Made the first
/// time the focus shows.
/// </summary>
internal sealed class FocusRing
{
    public const int SortingOrder = 100;

    /// <summary>Each frame: how far outside the button's edge it starts, how thick it is (canvas units), its colour.</summary>
    private static readonly (float Outset, float Thickness, Color Color)[] Frames =
    {
        (12, 4, new Color(0, 0, 0, 0.6f)),
        (8, 8, new Color(1f, 0.84f, 0.15f)),
        (0, 3, new Color(0, 0, 0, 0.45f)),
    };

    private readonly Canvas _canvas;
    private readonly RectTransform _root;

    public FocusRing(Runtime runtime)
    {
        _canvas = Canvas.Create(runtime, "FocusRing", SortingOrder);
        var root = new GameObject(runtime, "Ring", _canvas.Transform, isUi: true);
        _root = root.RectTransform!;
        foreach (var (outset, thickness, color) in Frames)
        {
            var frame = new GameObject(runtime, "Frame", _root, isUi: true);
            frame.RectTransform!.Stretch(-outset, -outset, -outset, -outset);
            Bar(frame, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, thickness), Vector2.Zero, color);
            Bar(frame, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, thickness), Vector2.Zero, color);
            // The sides run between the top and bottom bars, so the corners close.
            var between = new Vector2(0, thickness);
            Bar(frame, new Vector2(0, 0), new Vector2(0, 1), new Vector2(thickness, -2 * thickness), between, color);
            Bar(frame, new Vector2(1, 0), new Vector2(1, 1), new Vector2(thickness, -2 * thickness), between, color);
        }
        root.SetActive(false);
    }

    public void Show(ScreenRect rect)
    {
        float scale = _canvas.ScaleFactor;
        var screen = _canvas.Size * scale;
        _root.AnchoredPosition = (rect.Centre - screen / 2) / scale;
        _root.SizeDelta = rect.Size / scale;
        if (!_root.GameObject.ActiveSelf)
        {
            _root.GameObject.SetActive(true);
        }
    }

    public void Hide()
    {
        if (_root.GameObject.ActiveSelf)
        {
            _root.GameObject.SetActive(false);
        }
    }

    /// <summary>A flat bar along one edge of <paramref name="frame"/>, between the anchors, inside it.</summary>
    private static void Bar(GameObject frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 offset, Color color)
    {
        var bar = new GameObject(frame.Runtime, "Bar", frame.Transform, isUi: true);
        var rect = bar.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = anchorMin;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        bar.AddComponent(new Image { Color = color, RaycastTarget = false });
    }
}
