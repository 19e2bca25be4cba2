using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Engine.UI;

/// <summary>A step of the focus.</summary>
public enum FocusMove
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// Turns a frame's input into steps of the focus: a press of an arrow key (the keyboard repeats them
/// while held), of the d-pad, or the left stick pushed past half way; the d-pad and the stick repeat
/// while held, after <see cref="RepeatAfter"/> seconds every <see cref="RepeatEvery"/> seconds of real time.
/// </summary>
internal sealed class NavigationKeys
{
    public const float StickThreshold = 0.5f;
    public const float RepeatAfter = 0.45f;
    public const float RepeatEvery = 0.12f;

    private FocusMove _held;
    private float _heldFor;
    private float _nextRepeat;

    /// <summary>Reads this frame's step; <paramref name="unscaledDelta"/> is the frame's real time.</summary>
    public FocusMove Read(InputSnapshot input, float unscaledDelta)
    {
        var key = FromKeys(input);
        var held = HeldOnPad(input);
        if (held != _held)
        {
            _held = held;
            _heldFor = 0;
            _nextRepeat = RepeatAfter;
            return key != FocusMove.None ? key : held;
        }
        if (key != FocusMove.None)
        {
            return key;
        }
        if (held == FocusMove.None)
        {
            return FocusMove.None;
        }
        _heldFor += unscaledDelta;
        if (_heldFor < _nextRepeat)
        {
            return FocusMove.None;
        }
        _nextRepeat += RepeatEvery;
        return held;
    }

    private static FocusMove FromKeys(InputSnapshot input)
    {
        var keys = input.KeysDown;
        for (int i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.Up:
                    return FocusMove.Up;
                case Key.Down:
                    return FocusMove.Down;
                case Key.Left:
                    return FocusMove.Left;
                case Key.Right:
                    return FocusMove.Right;
            }
        }
        return FocusMove.None;
    }

    private static FocusMove HeldOnPad(InputSnapshot input)
    {
        if (input.GetPadButton(PadButton.Up))
        {
            return FocusMove.Up;
        }
        if (input.GetPadButton(PadButton.Down))
        {
            return FocusMove.Down;
        }
        if (input.GetPadButton(PadButton.Left))
        {
            return FocusMove.Left;
        }
        if (input.GetPadButton(PadButton.Right))
        {
            return FocusMove.Right;
        }
        Vector2 stick = input.PadStick;
        if (stick.Length() < StickThreshold)
        {
            return FocusMove.None;
        }
        return Math.Abs(stick.X) > Math.Abs(stick.Y)
            ? stick.X > 0 ? FocusMove.Right : FocusMove.Left
            : stick.Y > 0 ? FocusMove.Up : FocusMove.Down;
    }
}
