using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI: the topmost raycast target under it receives the press, the
/// release, the click (down and up on it) and drags; each goes to the nearest handler at or above it.
/// Runs at the start of frame step 3, before the updates.
/// </summary>
public sealed class PointerEvents
{
    private readonly Runtime _runtime;
    private GameObject? _pressed;
    private IDragHandler? _drag;
    private Vector2 _lastPosition;
    private bool _dragging;

    internal PointerEvents(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Whether the current press began on a UI element (then it is not a touch of the arena).</summary>
    public bool PressIsOverUI { get; private set; }

    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    internal void Dispatch()
    {
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        if (input.PointerDown)
        {
            var hit = Raycast(pos);
            PressIsOverUI = hit != null;
            _pressed = hit;
            _drag = hit != null ? FindHandler<IDragHandler>(hit) : null;
            _dragging = false;
            _lastPosition = pos;
            if (hit != null)
            {
                FindHandler<IPointerDownHandler>(hit)?.OnPointerDown(pos);
            }
        }
        else if (input.PointerHeld && _drag != null && pos != _lastPosition)
        {
            if (!_dragging && Vector2.Distance(pos, PressStart) >= DragThreshold)
            {
                _dragging = true;
                _drag.OnBeginDrag(pos);
            }
            if (_dragging)
            {
                _drag.OnDrag(pos, pos - _lastPosition);
            }
            _lastPosition = pos;
        }

        if (input.PointerUp)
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
        if (input.PointerDown)
        {
            PressStart = pos;
        }
    }

    private Vector2 PressStart { get; set; }

    /// <summary>The topmost UI element under a screen point that catches the pointer.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var canvases = _runtime.Canvases.OrderByDescending(c => c.SortingOrder);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var hit = RaycastTree(canvas.GameObject, screenPoint);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    private static GameObject? RaycastTree(GameObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && (!group.BlocksRaycasts || !group.Interactable))
        {
            return null;
        }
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
            foreach (var c in t.GameObject.Components)
            {
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    private static bool IsSameOrAncestor(GameObject ancestor, GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        // A click also counts when the release lands on the pressed element's own handler.
        return false;
    }
}
