using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// Sizes its object to hold what the layout group on it places: the content of a scroll view grows
/// with its rows. The object grows away from its pivot (a top pivot grows downwards). Anchors that
/// stretch in a fitted direction are collapsed to their middle, keeping the rectangle where it was.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SetDirty();
        }
    }

    internal override int OrderOnObject => 0;

    internal override void Apply()
    {
        if (GetComponent<LayoutGroup>() is not { } group)
        {
            return;
        }
        var preferred = group.PreferredSize;
        var rect = Rect;
        var size = rect.Size;
        if (_horizontalFit == FitMode.PreferredSize)
        {
            size.X = preferred.X;
        }
        if (_verticalFit == FitMode.PreferredSize)
        {
            size.Y = preferred.Y;
        }
        SetSize(rect, size);
    }

    private void SetSize(RectTransform rect, Vector2 size)
    {
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        var position = rect.LocalPosition;
        if (_horizontalFit == FitMode.PreferredSize && min.X != max.X)
        {
            min.X = max.X = min.X + (max.X - min.X) * rect.Pivot.X;
        }
        if (_verticalFit == FitMode.PreferredSize && min.Y != max.Y)
        {
            min.Y = max.Y = min.Y + (max.Y - min.Y) * rect.Pivot.Y;
        }
        if (min != rect.AnchorMin || max != rect.AnchorMax)
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.LocalPosition = position;
        }
        // With collapsed anchors the size delta in a fitted direction is the size itself.
        var parentSize = rect.Parent is RectTransform parent ? parent.Size : Vector2.Zero;
        rect.SizeDelta = size - (max - min) * parentSize;
    }
}
