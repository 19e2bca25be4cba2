using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>Receives the primary pointer going down on it (screen position).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(Vector2 position);
}

/// <summary>Receives the pointer going up after it went down on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(Vector2 position);
}

/// <summary>Receives a click: down and up on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(Vector2 position);
}

/// <summary>
/// Receives the moves of a pointer that went down on it (or on anything under it), until it goes up.
/// The drag begins once the pointer has moved past <see cref="PointerEvents.DragThreshold"/>; from then
/// on the press is no click any more.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pointer went down over the handler; a drag may follow.</summary>
    void OnDragPress(Vector2 position)
    {
    }

    void OnBeginDrag(Vector2 position);
    void OnDrag(Vector2 position, Vector2 delta);
    void OnEndDrag(Vector2 position);
}

/// <summary>Receives the mouse wheel turned while the pointer is over it (notches, positive away from the player).</summary>
public interface IScrollHandler
{
    void OnScroll(Vector2 position, float notches);
}
