using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>The scroll view's bounds and its normalized position.</summary>
public sealed partial class ScrollRect
{
    /// <summary>Offsets smaller than this (canvas units) count as none, so a settled list stays still.</summary>
    private const float Settled = 0.001f;

    /// <summary>
    /// Where the content is, 0 to 1 in each direction: horizontally 0 shows its left end and 1 its
    /// right end; vertically 1 shows its top and 0 its bottom. Pending layouts run first. Setting it
    /// (clamped to 0…1) stops any coasting; a direction in which the content fits is left alone.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Runtime.Layout.ForceUpdate();
            return ReadNormalized();
        }
        set
        {
            Runtime.Layout.ForceUpdate();
            StopMovement();
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set
        {
            Runtime.Layout.ForceUpdate();
            StopMovement();
            SetNormalized(0, value);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set
        {
            Runtime.Layout.ForceUpdate();
            StopMovement();
            SetNormalized(1, value);
        }
    }

    private Vector2 ReadNormalized()
    {
        UpdateBounds();
        return new Vector2(ReadNormalized(0), ReadNormalized(1));
    }

    private float ReadNormalized(int axis)
    {
        float hidden = Get(_contentMax - _contentMin, axis) - Get(_viewMax - _viewMin, axis);
        float viewMin = Get(_viewMin, axis), contentMin = Get(_contentMin, axis);
        if (hidden <= Settled)
        {
            return viewMin > contentMin + Settled ? 1 : 0;
        }
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !float.IsFinite(value))
        {
            return;
        }
        UpdateBounds();
        float hidden = Get(_contentMax - _contentMin, axis) - Get(_viewMax - _viewMin, axis);
        if (hidden <= Settled)
        {
            return;
        }
        float wantedMin = Get(_viewMin, axis) - Math.Clamp(value, 0f, 1f) * hidden;
        float delta = wantedMin - Get(_contentMin, axis);
        var position = ContentPosition;
        Place(Set(position, axis, Get(position, axis) + delta));
    }

    /// <summary>
    /// The viewport's rectangle and the content's, in the viewport's space. Content smaller than the
    /// viewport counts as viewport-sized around its pivot, so a short list rests where its pivot puts it.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        var r = view.Rect;
        _viewMin = new Vector2(r.X, r.Y);
        _viewMax = _viewMin + new Vector2(r.Z, r.W);
        if (Content == null)
        {
            _contentMin = _viewMin;
            _contentMax = _viewMax;
            return;
        }
        var c = Content.Rect;
        var a = view.InverseTransformPoint(Content.TransformPoint(new Vector3(c.X, c.Y, 0)));
        var b = view.InverseTransformPoint(Content.TransformPoint(new Vector3(c.X + c.Z, c.Y + c.W, 0)));
        _contentMin = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        _contentMax = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var excess = (_viewMax - _viewMin) - (_contentMax - _contentMin);
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            _contentMin.X -= excess.X * pivot.X;
            _contentMax.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            _contentMin.Y -= excess.Y * pivot.Y;
            _contentMax.Y += excess.Y * (1 - pivot.Y);
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to be within its ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            if (min.X > _viewMin.X)
            {
                offset.X = _viewMin.X - min.X;
            }
            else if (max.X < _viewMax.X)
            {
                offset.X = _viewMax.X - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < _viewMax.Y)
            {
                offset.Y = _viewMax.Y - max.Y;
            }
            else if (min.Y > _viewMin.Y)
            {
                offset.Y = _viewMin.Y - min.Y;
            }
        }
        if (MathF.Abs(offset.X) < Settled)
        {
            offset.X = 0;
        }
        if (MathF.Abs(offset.Y) < Settled)
        {
            offset.Y = 0;
        }
        return offset;
    }
}
