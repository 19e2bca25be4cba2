using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI: the topmost raycast target under it receives the press, the
/// release, the click (down and up on it) and drags; each goes to the nearest handler at or above it.
/// A press that moves past <see cref="DragThreshold"/> becomes a drag: the pressed element is let go
/// and no click follows, so dragging a list by one of its buttons scrolls it without pressing the
/// button. The mouse wheel goes to the nearest scroll handler under the pointer.
/// Runs at the start of frame step 3, before the updates.
/// </summary>
public sealed class PointerEvents
{
    private readonly Runtime _runtime;
    private GameObject? _pressed;
    private IDragHandler? _drag;
    private Vector2 _lastPosition;
    private Vector2 _pressStart;
    private bool _dragging;

    internal PointerEvents(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Whether the current press began on a UI element (then it is not a touch of the arena).</summary>
    public bool PressIsOverUI { get; private set; }

    /// <summary>Screen pixels the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>What the last press landed on (null: nothing of the UI).</summary>
    public GameObject? PressedObject { get; private set; }

    /// <summary>Whether the current press has become a drag.</summary>
    public bool IsDragging => _dragging;

    internal void Dispatch()
    {
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        if (input.PointerDown)
        {
            Press(pos);
        }
        else if (input.PointerHeld && _drag != null && pos != _lastPosition)
        {
            Move(pos);
        }
        if (input.PointerUp)
        {
            Release(pos);
        }
        if (input.WheelDelta != 0 && Raycast(pos) is { } over)
        {
            FindHandler<IScrollHandler>(over)?.OnScroll(pos, input.WheelDelta);
        }
    }

    private void Press(Vector2 pos)
    {
        var hit = Raycast(pos);
        PressIsOverUI = hit != null;
        PressedObject = hit;
        _pressed = hit;
        _drag = hit != null ? FindHandler<IDragHandler>(hit) : null;
        _dragging = false;
        _lastPosition = _pressStart = pos;
        if (hit != null)
        {
            _drag?.OnDragPress(pos);
            FindHandler<IPointerDownHandler>(hit)?.OnPointerDown(pos);
        }
    }

    private void Move(Vector2 pos)
    {
        if (!_dragging && Vector2.Distance(pos, _pressStart) >= DragThreshold)
        {
            _dragging = true;
            // The press turns into a drag: whatever was pressed is let go, and will not be clicked.
            if (_pressed is { IsDestroyed: false } pressed)
            {
                FindHandler<IPointerUpHandler>(pressed)?.OnPointerUp(pos);
            }
            _pressed = null;
            _drag!.OnBeginDrag(pos);
        }
        if (_dragging)
        {
            _drag!.OnDrag(pos, pos - _lastPosition);
        }
        _lastPosition = pos;
    }

    private void Release(Vector2 pos)
    {
        var pressed = _pressed;
        _pressed = null;
        if (_dragging)
        {
            _drag?.OnEndDrag(pos);
        }
        if (pressed != null && !pressed.IsDestroyed)
        {
            FindHandler<IPointerUpHandler>(pressed)?.OnPointerUp(pos);
            var hit = Raycast(pos);
            if (!_dragging && hit != null && IsSameOrAncestor(pressed, hit))
            {
                FindHandler<IPointerClickHandler>(pressed)?.OnPointerClick(pos);
            }
        }
        _drag = null;
        _dragging = false;
    }

    /// <summary>The topmost UI element under a screen point that catches the pointer.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        // The highest sorting order wins; of equal orders, the canvas made first.
        GameObject? best = null;
        int bestOrder = int.MinValue;
        foreach (var canvas in _runtime.Canvases)
        {
            if (!canvas.IsActiveAndEnabled || (best != null && canvas.SortingOrder <= bestOrder))
            {
                continue;
            }
            var hit = RaycastTree(canvas.GameObject, screenPoint);
            if (hit != null)
            {
                best = hit;
                bestOrder = canvas.SortingOrder;
            }
        }
        return best;
    }

    private static GameObject? RaycastTree(GameObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }
        if (obj.GetComponent<CanvasGroup>() is { ShutsOutPointer: true })
        {
            return null;
        }
        // Nothing inside a mask catches the pointer outside the mask's rectangle.
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && obj.RectTransform != null && !obj.RectTransform.Contains(point))
        {
            return null;
        }
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i].GameObject, point);
            if (hit != null)
            {
                return hit;
            }
        }
        var graphic = obj.GetComponent<Graphic>();
        if (graphic != null && graphic.Enabled && graphic.RaycastTarget && graphic.Rect.Contains(point))
        {
            return obj;
        }
        return null;
    }

    private static T? FindHandler<T>(GameObject obj) where T : class
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    internal static bool IsSameOrAncestor(GameObject ancestor, GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
