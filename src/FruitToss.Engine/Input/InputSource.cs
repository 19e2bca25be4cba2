using System.Numerics;
using System.Text;

namespace FruitToss.Engine.Input;

/// <summary>
/// Collects device events between frames and turns them into one snapshot per frame. The desktop
/// host feeds it from the mouse, touch and keyboard; tests feed it the same way.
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

    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the player).</summary>
    public void WheelTurned(float notches) => _wheel += notches;

    public void TextTyped(char c) => _text.Append(c);

    public void FocusChanged(bool hasFocus) => _hasFocus = hasFocus;

    /// <summary>The frame's snapshot; a pointer that went down is also held on that frame.</summary>
    public InputSnapshot TakeSnapshot()
    {
        bool quiet = !_pressedSinceLast && !_releasedSinceLast && _keys.Count == 0 && _text.Length == 0 && _wheel == 0;
        if (quiet && _idle.PointerHeld == _isDown && _idle.PointerPosition == _position && _idle.HasFocus == _hasFocus)
        {
            return _idle;
        }
        var snapshot = new InputSnapshot
        {
            PointerDown = _pressedSinceLast,
            PointerHeld = _isDown || _pressedSinceLast,
            PointerUp = _releasedSinceLast,
            PointerPosition = _position,
            KeysDown = _keys.Count == 0 ? Array.Empty<Key>() : _keys.ToArray(),
            Text = _text.ToString(),
            HasFocus = _hasFocus,
            WheelDelta = _wheel,
            Shift = _shift,
        };
        _pressedSinceLast = _releasedSinceLast = false;
        _wheel = 0;
        _shift = false;
        _keys.Clear();
        _text.Clear();
        if (quiet)
        {
            _idle = snapshot;
        }
        return snapshot;
    }
}
