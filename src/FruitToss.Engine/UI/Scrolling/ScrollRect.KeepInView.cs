using System.Numerics;

namespace FruitToss.Engine.UI;

public sealed partial class ScrollRect : IKeepsInView
{
    /// <summary>Canvas units left between a child brought into view and the viewport's edge.</summary>
    public const float KeepInViewMargin = 24f;

    /// <summary>Scrolls the least that shows <paramref name="target"/> (a child of the content, however deep) whole in the viewport.</summary>
    public void BringIntoView(RectTransform target)
    {
        if (Content == null)
        {
            return;
        }
        var view = ScreenRect.Of(ViewRect);
        var item = ScreenRect.Of(target);
        float unit = Math.Abs(ViewRect.LossyScale.Y);
        float margin = KeepInViewMargin * unit;
        var shift = Vector2.Zero;
        if (Vertical)
        {
            shift.Y = Shift(item.Min.Y, item.Max.Y, view.Min.Y + margin, view.Max.Y - margin);
        }
        if (Horizontal)
        {
            shift.X = Shift(item.Min.X, item.Max.X, view.Min.X + margin, view.Max.X - margin);
        }
        if (shift == Vector2.Zero || unit <= 0)
        {
            return;
        }
        // The content moves in its parent's units.
        var parentScale = Content.Parent?.LossyScale ?? Vector3.One;
        ContentPosition += new Vector2(shift.X / parentScale.X, shift.Y / parentScale.Y);
    }

    /// <summary>How far to move a span [lo, hi] to bring it within [min, max]; its top (or left) first when it does not fit.</summary>
    private static float Shift(float lo, float hi, float min, float max)
    {
        if (hi > max || hi - lo > max - min)
        {
            return max - hi;
        }
        return lo < min ? min - lo : 0;
    }
}
