using System.Numerics;

namespace FruitToss.Engine.Input;

/// <summary>Where device events go between frames: the input source itself, or something that passes them on to it.</summary>
public interface IInputSink
{
    /// <summary>Where the pointer is now, in view pixels.</summary>
    Vector2 Position { get; }

    void PointerPressed(Vector2 position);
    void PointerMoved(Vector2 position);
    void PointerReleased(Vector2 position);
    void KeyPressed(Key key);
    void TextTyped(char c);
    void FocusChanged(bool hasFocus);
}
