using System.Numerics;

namespace FruitToss.Engine.Input;

/// <summary>
/// The input of one frame, fixed before anything runs. The pointer position is in screen pixels
/// of the view with the origin at the bottom-left.
/// </summary>
/// <remarks>
/// Nothing outside the engine can change a snapshot. The <see cref="InputSource"/> does take its
/// snapshots in turn from a few it keeps, so one it hands out stays as it was only until
/// <see cref="InputSource.TakeSnapshot"/> has been called twice more: enough for the frame that
/// reads it and for comparing it with the next frame's. To keep one longer, keep a <see cref="Copy"/>.
/// </remarks>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    private bool _pointerDown;
    private bool _pointerHeld;
    private bool _pointerUp;
    private Vector2 _pointerPosition;
    private IReadOnlyList<Key> _keysDown = Array.Empty<Key>();
    private string _text = "";
    private bool _hasFocus = true;
    private float _wheelDelta;
    private bool _shift;
    private IReadOnlyList<Key> _keysHeld = Array.Empty<Key>();
    private IReadOnlyList<PadButton> _padDown = Array.Empty<PadButton>();
    private IReadOnlyList<PadButton> _padHeld = Array.Empty<PadButton>();
    private Vector2 _padStick;
    private bool _padLost;

    public bool PointerDown { get => _pointerDown; init => _pointerDown = value; }
    public bool PointerHeld { get => _pointerHeld; init => _pointerHeld = value; }
    public bool PointerUp { get => _pointerUp; init => _pointerUp = value; }
    public Vector2 PointerPosition { get => _pointerPosition; init => _pointerPosition = value; }
    public IReadOnlyList<Key> KeysDown { get => _keysDown; init => _keysDown = value; }
    public string Text { get => _text; init => _text = value; }

    /// <summary>Whether the window has the keyboard and mouse focus; false while another window has it.</summary>
    public bool HasFocus { get => _hasFocus; init => _hasFocus = value; }

    /// <summary>Mouse-wheel notches turned this frame: positive away from the player (scroll up).</summary>
    public float WheelDelta { get => _wheelDelta; init => _wheelDelta = value; }

    /// <summary>Whether Shift was held when this frame's keys went down (Shift+Tab moves focus back).</summary>
    public bool Shift { get => _shift; init => _shift = value; }

    /// <summary>Keys held down now (those the devices report as held: a key pressed and let go within the frame is in <see cref="KeysDown"/> only).</summary>
    public IReadOnlyList<Key> KeysHeld { get => _keysHeld; init => _keysHeld = value; }

    /// <summary>Gamepad buttons that went down this frame.</summary>
    public IReadOnlyList<PadButton> PadButtonsDown { get => _padDown; init => _padDown = value; }

    /// <summary>Gamepad buttons held now (one that went down this frame included).</summary>
    public IReadOnlyList<PadButton> PadButtonsHeld { get => _padHeld; init => _padHeld = value; }

    /// <summary>The gamepad's left stick, each axis -1 to 1 with up and right positive; zero at rest or without a pad.</summary>
    public Vector2 PadStick { get => _padStick; init => _padStick = value; }

    /// <summary>Whether the gamepad went away this frame.</summary>
    public bool PadLost { get => _padLost; init => _padLost = value; }

    public bool GetKey(Key key) => Contains(_keysHeld, key);

    public bool GetPadButtonDown(PadButton button) => Contains(_padDown, button);

    public bool GetPadButton(PadButton button) => Contains(_padHeld, button);

    private static bool Contains<T>(IReadOnlyList<T> list, T item) where T : struct, Enum
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], item))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A snapshot of the same input that nothing will change, to keep beyond the next frame.</summary>
    public InputSnapshot Copy() => (InputSnapshot)MemberwiseClone();

    public bool GetKeyDown(Key key) => Contains(_keysDown, key);

    /// <summary>The input source writing this frame's input into a snapshot it takes again.</summary>
    internal void Set(bool down, bool held, bool up, Vector2 position, IReadOnlyList<Key> keys, string text, bool hasFocus, float wheel, bool shift,
        in PadAndHeldKeys more)
    {
        _keysHeld = more.KeysHeld;
        _padDown = more.PadDown;
        _padHeld = more.PadHeld;
        _padStick = more.Stick;
        _padLost = more.Lost;
        _pointerDown = down;
        _pointerHeld = held;
        _pointerUp = up;
        _pointerPosition = position;
        _keysDown = keys;
        _text = text;
        _hasFocus = hasFocus;
        _wheelDelta = wheel;
        _shift = shift;
    }
}

/// <summary>The held keys and the gamepad's part of a frame, as the input source hands them to a snapshot.</summary>
internal readonly record struct PadAndHeldKeys(IReadOnlyList<Key> KeysHeld, IReadOnlyList<PadButton> PadDown, IReadOnlyList<PadButton> PadHeld, Vector2 Stick, bool Lost);
