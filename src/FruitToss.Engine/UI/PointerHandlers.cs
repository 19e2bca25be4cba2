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

/// <summary>Receives the moves of a pointer that went down on it, until it goes up.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 position);
    void OnDrag(Vector2 position, Vector2 delta);
    void OnEndDrag(Vector2 position);
}
