using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>The carousel's pointer handling and its geometry.</summary>
public sealed partial class SnapCarousel
{
    /// <summary>A pointer held still this long (seconds) before it lets go settles without a fling.</summary>
    private const float StillBeforeRelease = 0.1f;

    /// <summary>The longest a settle after a fling takes, in seconds.</summary>
    private const float LongestSettle = 1f;

    public void OnDragPress(Vector2 position)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _held = true;
        _gliding = false; // a touch stops the row where it is
        _velocity = 0;
        PointerDown?.Invoke();
    }

    public void OnBeginDrag(Vector2 position)
    {
        if (Content == null || !IsActiveAndEnabled)
        {
            return;
        }
        _dragging = true;
        _gliding = false;
        _pointerStart = ToViewportX(position);
        _contentStart = ContentX;
        _previousX = ContentX;
        _lastDragMove = Runtime.Clock.UnscaledTime;
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (!_dragging || Content == null)
        {
            return;
        }
        CollectItems();
        float x = _contentStart + ToViewportX(position) - _pointerStart;
        if (_items.Count > 0)
        {
            // The first item's snap position is the right end, the last one's the left end.
            float right = SnapOf(0), left = SnapOf(_items.Count - 1), view = ViewRect.Rect.Z;
            if (x > right)
            {
                x = right + Spring.Rubber(x - right, view);
            }
            else if (x < left)
            {
                x = left + Spring.Rubber(x - left, view);
            }
        }
        SetContentX(x);
        _lastDragMove = Runtime.Clock.UnscaledTime;
    }

    public void OnEndDrag(Vector2 position)
    {
        if (!_dragging)
        {
            return;
        }
        _dragging = false;
        _held = false;
        bool still = Runtime.Clock.UnscaledTime - _lastDragMove > StillBeforeRelease;
        Settle(still ? 0 : _velocity);
    }

    /// <summary>
    /// The wheel steps through the items, one a notch, as the arrows of a desktop carousel do: rolled
    /// away it shows the earlier ones, as a horizontal list scrolls. Notches turned while it glides add up.
    /// </summary>
    public void OnScroll(Vector2 position, float notches)
    {
        if (Content == null || !IsActiveAndEnabled || _dragging || notches == 0)
        {
            return;
        }
        int steps = Math.Max(1, (int)MathF.Round(MathF.Abs(notches)));
        int from = _gliding ? TargetIndex : ClosestIndex;
        ScrollTo(from - Math.Sign(notches) * steps, SettleTime);
    }

    /// <summary>
    /// Settles on the item nearest to where the row would come to rest coasting at
    /// <paramref name="velocity"/> (slowing as a scroll view does), over a time that carries the
    /// release speed on.
    /// </summary>
    private void Settle(float velocity)
    {
        CollectItems();
        if (_items.Count == 0)
        {
            return;
        }
        float x = ContentX;
        float coast = velocity / -MathF.Log(ScrollRect.DecelerationRate);
        int index = ClosestTo(x + coast);
        float distance = MathF.Abs(SnapOf(index) - x);
        // An ease-out of this length starts at about the release speed (three times the mean speed).
        float duration = MathF.Abs(velocity) > 1 ? Math.Clamp(3 * distance / MathF.Abs(velocity), SettleTime, LongestSettle) : SettleTime;
        ScrollTo(index, distance < 0.01f ? 0 : duration);
    }

    private void ApplyPendingStart()
    {
        if (_pendingStart is not { } start || Content == null)
        {
            return;
        }
        Runtime.Layout.ForceUpdate();
        CollectItems();
        if (_items.Count == 0)
        {
            return;
        }
        _pendingStart = null;
        ScrollTo(start, 0);
    }

    private float ContentX => Content?.LocalPosition.X ?? 0;

    private void SetContentX(float x)
    {
        if (Content != null)
        {
            var p = Content.LocalPosition;
            Content.LocalPosition = p with { X = x };
        }
    }

    private float ToViewportX(Vector2 screen) => ViewRect.InverseTransformPoint(new Vector3(screen, 0)).X;

    /// <summary>The content x that puts item <paramref name="index"/>'s centre on the viewport's centre.</summary>
    private float SnapOf(int index) => ContentX + ViewCentreX() - ItemCentreX(_items[index]);

    /// <summary>The item whose snap position is nearest <paramref name="contentX"/>; ties go to the earlier.</summary>
    private int ClosestTo(float contentX)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _items.Count; i++)
        {
            float d = MathF.Abs(SnapOf(i) - contentX);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    private float ViewCentreX()
    {
        var r = ViewRect.Rect;
        return r.X + r.Z / 2;
    }

    private float ItemCentreX(RectTransform item)
    {
        var r = item.Rect;
        var world = item.TransformPoint(new Vector3(r.X + r.Z / 2, r.Y + r.W / 2, 0));
        return ViewRect.InverseTransformPoint(world).X;
    }

    private void CollectItems()
    {
        _items.Clear();
        if (Content == null)
        {
            return;
        }
        var children = Content.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed && child is RectTransform rect)
            {
                _items.Add(rect);
            }
        }
    }
}
