using System.Numerics;
using System.Text;

namespace FruitToss.Engine.Input;

/// <summary>
/// Collects device events between frames and turns them into one snapshot per frame. The desktop
/// host feeds it from the mouse, touch, keyboard and gamepad; tests feed it the same way. A press of
/// the pad's B is also a press of the back key (Escape) and one of Start a press of P, so whatever
/// reads those keys answers the pad as well.
/// </summary>
public sealed class InputSource : IInputSink
{
    private readonly List<Key> _keys = new();
    private readonly StringBuilder _text = new();
    private bool _pressedSinceLast;
    private bool _releasedSinceLast;
    private bool _isDown;
    private float _wheel;
    private bool _shift;
    private Vector2 _position;
    private bool _hasFocus = true;
    private InputSnapshot _idle = InputSnapshot.Empty;
    private readonly List<Key> _held = new();
    private Key[] _heldKeys = Array.Empty<Key>();
    private readonly List<PadButton> _padDown = new();
    private readonly List<PadButton> _padHeldList = new();
    private PadButton[] _padHeld = Array.Empty<PadButton>();
    private Vector2 _stick;
    private bool _padLost;

    // Snapshots are taken in turn from these, never the last one handed out nor the idle one.
    private readonly InputSnapshot[] _kept = [new(), new(), new()];
    private InputSnapshot? _last;

    public Vector2 Position => _position;
    public bool IsDown => _isDown;

    public void PointerPressed(Vector2 position)
    {
        _position = position;
        if (!_isDown)
        {
            _isDown = true;
            _pressedSinceLast = true;
        }
    }

    public void PointerMoved(Vector2 position) => _position = position;

    public void PointerReleased(Vector2 position)
    {
        _position = position;
        if (_isDown)
        {
            _isDown = false;
            _releasedSinceLast = true;
        }
    }

    /// <summary>A key went down with Shift held (or not).</summary>
    public void KeyPressed(Key key, bool shift = false)
    {
        _keys.Add(key);
        _shift |= shift;
    }

    public void KeyChanged(Key key, bool down, bool shift = false)
    {
        if (down)
        {
            KeyPressed(key, shift);
            if (!_held.Contains(key))
            {
                _held.Add(key);
                _heldKeys = _held.ToArray();
            }
        }
        else if (_held.Remove(key))
        {
            _heldKeys = _held.ToArray();
        }
    }

    public void PadButtonChanged(PadButton button, bool down)
    {
        if (!down)
        {
            if (_padHeldList.Remove(button))
            {
                _padHeld = _padHeldList.ToArray();
            }
            return;
        }
        _padDown.Add(button);
        if (!_padHeldList.Contains(button))
        {
            _padHeldList.Add(button);
            _padHeld = _padHeldList.ToArray();
        }
        if (button == PadButton.B)
        {
            KeyPressed(Key.Escape);
        }
        else if (button == PadButton.Start)
        {
            KeyPressed(Key.P);
        }
    }

    public void PadStickMoved(Vector2 stick) => _stick = stick;

    /// <summary>A pad that goes away lets go of its buttons and stick.</summary>
    public void PadConnectionChanged(bool connected)
    {
        if (connected)
        {
            return;
        }
        _padLost = true;
        _padHeldList.Clear();
        _padHeld = Array.Empty<PadButton>();
        _stick = Vector2.Zero;
    }

    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the player).</summary>
    public void WheelTurned(float notches) => _wheel += notches;

    public void TextTyped(char c) => _text.Append(c);

    public void FocusChanged(bool hasFocus) => _hasFocus = hasFocus;

    /// <summary>
    /// The frame's snapshot; a pointer that went down is also held on that frame. While nothing
    /// happens (no press, release, key, text or wheel, the pointer still) it is the same snapshot
    /// as last frame's; otherwise it is another one than last frame's (see <see cref="InputSnapshot"/>
    /// for how long one stays as it was).
    /// </summary>
    public InputSnapshot TakeSnapshot()
    {
        bool quiet = !_pressedSinceLast && !_releasedSinceLast && _keys.Count == 0 && _text.Length == 0 && _wheel == 0
            && _padDown.Count == 0 && !_padLost;
        if (quiet && _idle.PointerHeld == _isDown && _idle.PointerPosition == _position && _idle.HasFocus == _hasFocus
            && ReferenceEquals(_idle.KeysHeld, _heldKeys) && ReferenceEquals(_idle.PadButtonsHeld, _padHeld) && _idle.PadStick == _stick)
        {
            _last = _idle;
            return _idle;
        }
        var snapshot = Free();
        snapshot.Set(
            down: _pressedSinceLast,
            held: _isDown || _pressedSinceLast,
            up: _releasedSinceLast,
            position: _position,
            keys: _keys.Count == 0 ? Array.Empty<Key>() : _keys.ToArray(),
            text: _text.ToString(),
            hasFocus: _hasFocus,
            wheel: _wheel,
            shift: _shift,
            new PadAndHeldKeys(_heldKeys, _padDown.Count == 0 ? Array.Empty<PadButton>() : _padDown.ToArray(), _padHeld, _stick, _padLost));
        _padDown.Clear();
        _padLost = false;
        _pressedSinceLast = _releasedSinceLast = false;
        _wheel = 0;
        _shift = false;
        _keys.Clear();
        _text.Clear();
        if (quiet)
        {
            _idle = snapshot;
        }
        _last = snapshot;
        return snapshot;
    }

    private InputSnapshot Free()
    {
        for (int i = 0; i < _kept.Length - 1; i++)
        {
            if (_kept[i] != _last && _kept[i] != _idle)
            {
                return _kept[i];
            }
        }
        // At most two are taken, so the last one is free.
        return _kept[^1];
    }
}
