using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>Building a scroll view in code.</summary>
public sealed partial class ScrollRect
{
    /// <summary>
    /// Makes a scroll view of <paramref name="size"/> canvas units under <paramref name="parent"/>
    /// (anchored at its centre; move it with its rect transform): the view object with this
    /// component, a "Viewport" child that fills it from its top-left corner, clips to itself and catches
    /// the pointer, and a "Content" child of the viewport with its pivot at its top-left corner, as wide
    /// as the view when it scrolls vertically only and as tall when horizontally only. Add the rows
    /// under <see cref="Content"/>, with a layout group and a <see cref="ContentSizeFitter"/> on it.
    /// </summary>
    public static ScrollRect Create(Transform parent, string name, Vector2 size, bool horizontal = false, bool vertical = true)
    {
        var runtime = parent.GameObject.Runtime;
        var view = new GameObject(runtime, name, parent, isUi: true);
        view.RectTransform!.SizeDelta = size;

        var viewport = new GameObject(runtime, "Viewport", view.Transform, isUi: true).RectTransform!;
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.Pivot = new Vector2(0, 1);
        viewport.SizeDelta = Vector2.Zero;
        viewport.AnchoredPosition = Vector2.Zero;
        // Invisible, but it catches presses on the gaps between rows so they scroll too.
        viewport.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.GameObject.AddComponent<RectMask>();

        var content = new GameObject(runtime, "Content", viewport, isUi: true).RectTransform!;
        content.Pivot = new Vector2(0, 1);
        content.AnchorMin = new Vector2(0, vertical && !horizontal ? 1 : horizontal && !vertical ? 0 : 1);
        content.AnchorMax = new Vector2(vertical && !horizontal ? 1 : 0, 1);
        content.SizeDelta = new Vector2(vertical && !horizontal ? 0 : size.X, horizontal && !vertical ? 0 : size.Y);
        content.AnchoredPosition = Vector2.Zero;

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }
}
