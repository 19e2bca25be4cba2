using System.Numerics;

namespace FruitToss.Engine.Input;

/// <summary>
/// The input of one frame, fixed before anything runs. The pointer position is in screen pixels
/// of the view with the origin at the bottom-left.
/// </summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public bool PointerDown { get; init; }
    public bool PointerHeld { get; init; }
    public bool PointerUp { get; init; }
    public Vector2 PointerPosition { get; init; }
    public IReadOnlyList<Key> KeysDown { get; init; } = Array.Empty<Key>();
    public string Text { get; init; } = "";

    /// <summary>Whether the window has the keyboard and mouse focus; false while another window has it.</summary>
    public bool HasFocus { get; init; } = true;

    /// <summary>Mouse-wheel notches turned this frame: positive away from the player (scroll up).</summary>
    public float WheelDelta { get; init; }

    /// <summary>Whether Shift was held when this frame's keys went down (Shift+Tab moves focus back).</summary>
    public bool Shift { get; init; }

    public bool GetKeyDown(Key key)
    {
        foreach (var k in KeysDown)
        {
            if (k == key)
            {
                return true;
            }
        }
        return false;
    }
}
