using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// A list: children one under the other from the top, in hierarchy order, <see cref="Spacing"/>
/// apart. With <see cref="ChildControlWidth"/> every child is as wide as the free width.
/// </summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private bool _childControlWidth;

    /// <summary>Stretches every child to the width inside the padding.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set
        {
            _childControlWidth = value;
            SetDirty();
        }
    }

    protected override Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children)
    {
        float width = 0, height = 0;
        foreach (var child in children)
        {
            var size = child.Size;
            width = MathF.Max(width, size.X);
            height += size.Y;
        }
        if (children.Count > 1)
        {
            height += Spacing * (children.Count - 1);
        }
        return new Vector2(width + Padding.Horizontal, height + Padding.Vertical);
    }

    protected override void Place(IReadOnlyList<RectTransform> children)
    {
        var own = Rect.Size;
        float innerWidth = own.X - Padding.Horizontal;
        float total = ComputePreferredSize(children).Y - Padding.Vertical;
        float y = Padding.Top + (own.Y - Padding.Vertical - total) * AlignmentFromTop;
        foreach (var child in children)
        {
            var size = child.Size;
            if (_childControlWidth)
            {
                size.X = innerWidth;
            }
            float x = Padding.Left + (innerWidth - size.X) * AlignmentX;
            SetChildTopLeft(child, x, y, size);
            y += size.Y + Spacing;
        }
    }
}
