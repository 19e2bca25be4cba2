using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>Building a carousel in code.</summary>
public sealed partial class SnapCarousel
{
    /// <summary>
    /// Makes a carousel of <paramref name="size"/> canvas units under <paramref name="parent"/>
    /// (anchored at its centre): the object with this component, a "Viewport" child that fills it,
    /// catches the pointer and clips to itself, and a "Content" row in it, as tall as the view, whose
    /// <see cref="HorizontalLayoutGroup"/> (centred vertically, <paramref name="spacing"/> apart) and
    /// <see cref="ContentSizeFitter"/> place and hold the items put under <see cref="Content"/>.
    /// </summary>
    public static SnapCarousel Create(Transform parent, string name, Vector2 size, float spacing = 0)
    {
        var runtime = parent.GameObject.Runtime;
        var view = new GameObject(runtime, name, parent, isUi: true);
        view.RectTransform!.SizeDelta = size;

        var viewport = new GameObject(runtime, "Viewport", view.Transform, isUi: true).RectTransform!;
        viewport.Stretch();
        viewport.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.GameObject.AddComponent<RectMask>();

        var content = new GameObject(runtime, "Content", viewport, isUi: true).RectTransform!;
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(size.X, 0);
        content.AnchoredPosition = Vector2.Zero;
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var carousel = view.AddComponent<SnapCarousel>();
        carousel.Viewport = viewport;
        carousel.Content = content;
        return carousel;
    }
}
