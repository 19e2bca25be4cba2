/*
 * Maps two opposite corners of an element's local rectangle through its transform and keeps them
 * as the minimum and maximum, from which centre and size follow.
 */
using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>A UI element's rectangle in screen pixels (origin bottom-left), rotation ignored.</summary>
internal readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static ScreenRect Of(Component component) => Of(component.GameObject.RectTransform!);

    public static ScreenRect Of(RectTransform rect)
    {
        // X and Y are the local corner, Z and W the width and height.
        var r = rect.Rect;
        var a = rect.TransformPoint(new Vector3(r.X, r.Y, 0));
        var b = rect.TransformPoint(new Vector3(r.X + r.Z, r.Y + r.W, 0));
        // A mirrored transform swaps the corners, so each axis is sorted to keep Size from going
        // negative.
        return new ScreenRect(new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }
}
