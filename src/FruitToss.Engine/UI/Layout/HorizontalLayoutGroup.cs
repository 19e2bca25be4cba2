using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// A row: children side by side from the left, in hierarchy order, <see cref="Spacing"/> apart
/// (a carousel's cells, say). With <see cref="ChildControlHeight"/> every child is as tall as the
/// free height.
/// </summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private bool _childControlHeight;

    /// <summary>Stretches every child to the height inside the padding.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set
        {
            _childControlHeight = value;
            SetDirty();
        }
    }

    protected override Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children)
    {
        float width = 0, height = 0;
        foreach (var child in children)
        {
            var size = child.Size;
            width += size.X;
            height = MathF.Max(height, size.Y);
        }
        if (children.Count > 1)
        {
            width += Spacing * (children.Count - 1);
        }
        return new Vector2(width + Padding.Horizontal, height + Padding.Vertical);
    }

    protected override void Place(IReadOnlyList<RectTransform> children)
    {
        var own = Rect.Size;
        float innerHeight = own.Y - Padding.Vertical;
        float total = ComputePreferredSize(children).X - Padding.Horizontal;
        float x = Padding.Left + (own.X - Padding.Horizontal - total) * AlignmentX;
        foreach (var child in children)
        {
            var size = child.Size;
            if (_childControlHeight)
            {
                size.Y = innerHeight;
            }
            float y = Padding.Top + (innerHeight - size.Y) * AlignmentFromTop;
            SetChildTopLeft(child, x, y, size);
            x += size.X + Spacing;
        }
    }
}
