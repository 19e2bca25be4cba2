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
    /// <summary>A key went down, with Shift held or not.</summary>
    void KeyPressed(Key key, bool shift = false);

    /// <summary>A key went down and stays held (<paramref name="down"/>), or came up. Going down is a press too.</summary>
    void KeyChanged(Key key, bool down, bool shift = false);

    /// <summary>A gamepad button went down or came up.</summary>
    void PadButtonChanged(PadButton button, bool down);

    /// <summary>The gamepad's left stick is at <paramref name="stick"/> (each axis -1 to 1, up and right positive).</summary>
    void PadStickMoved(Vector2 stick);

    /// <summary>The gamepad went away (<paramref name="connected"/> false) or came (back).</summary>
    void PadConnectionChanged(bool connected);

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the player).</summary>
    void WheelTurned(float notches);
    void TextTyped(char c);
    void FocusChanged(bool hasFocus);
}
