using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>Helpers for scroll views.</summary>
public static class ScrollRectExt
{
    /// <summary>
    /// The content position that brings <paramref name="child"/>, a direct child of the content, to
    /// the viewport's origin: −(the viewport's local position + the child's local position). Pending
    /// layouts run first, so a list built this frame gives its real positions. With a viewport that
    /// fills the scroll view from its top-left corner (as <see cref="ScrollRect.Create"/> makes it)
    /// this puts the child's pivot at the height of the scroll view's pivot.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollRect instance, RectTransform child)
    {
        instance.GameObject.Runtime.Layout.ForceUpdate();
        // Without a separate viewport the scroll view is its own viewport, at its own origin.
        var viewport = instance.Viewport != null ? instance.Viewport.LocalPosition : Vector3.Zero;
        var local = child.LocalPosition;
        return -(new Vector2(viewport.X, viewport.Y) + new Vector2(local.X, local.Y));
    }
}
