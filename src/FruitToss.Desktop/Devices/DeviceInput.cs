using FruitToss.Desktop.Hosting;
using FruitToss.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace FruitToss.Desktop.Devices;

/// <summary>
/// Reads the mouse, touch screen, keyboard and gamepads once a frame and feeds the engine's input
/// source: the left mouse button and the first finger are the primary pointer, in view pixels with the
/// origin bottom-left. Keys go down and come up as held keys, with the editing and arrow keys
/// repeating while held. F11 is the host's own (full screen) and is not passed on. The gamepads are
/// <see cref="Gamepads"/>.
/// </summary>
public sealed class DeviceInput
{
    private static readonly (Keys Device, Key Game)[] KeyMap =
    {
        (Keys.Escape, Key.Escape),
        (Keys.R, Key.R),
        (Keys.Enter, Key.Enter),
        (Keys.Back, Key.Backspace),
        (Keys.Space, Key.Space),
        (Keys.OemTilde, Key.BackQuote),
        (Keys.P, Key.P),
        (Keys.Delete, Key.Delete),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.Home, Key.Home),
        (Keys.End, Key.End),
        (Keys.Tab, Key.Tab),
        (Keys.F12, Key.F12),
        (Keys.Up, Key.Up),
        (Keys.Down, Key.Down),
        (Keys.A, Key.A),
        (Keys.D, Key.D),
    };

    /// <summary>Editing and arrow keys that repeat while held: after half a second, twenty times a second.</summary>
    private static readonly (Keys Device, Key Game)[] Repeating =
    {
        (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete), (Keys.Left, Key.Left), (Keys.Right, Key.Right),
        (Keys.Up, Key.Up), (Keys.Down, Key.Down),
    };

    private const int RepeatAfterPolls = 30;
    private const int RepeatEveryPolls = 3;

    private readonly int[] _heldPolls = new int[Repeating.Length];

    /// <summary>MonoGame's wheel counts this much per notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private KeyboardState _previousKeys;
    private int? _wheel;
    private bool _mouseDown;
    private int? _touchId;

    /// <summary>The gamepads, read with the keys.</summary>
    public Gamepads Gamepads { get; } = new();

    /// <summary>Reads the devices; returns whether F11 went down (the host toggles full screen).</summary>
    /// <param name="pointer">False while the built-in player holds the pointer: then only keys are read.</param>
    public bool Poll(IInputSink source, ViewLayout view, int windowWidth, int windowHeight, bool windowActive, bool pointer = true)
    {
        var keys = Keyboard.GetState();
        bool fullScreenToggle = false;
        source.FocusChanged(windowActive);
        if (windowActive)
        {
            bool shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
            foreach (var (device, game) in KeyMap)
            {
                bool down = keys.IsKeyDown(device);
                if (down != _previousKeys.IsKeyDown(device))
                {
                    source.KeyChanged(game, down, shift);
                }
            }
            for (int i = 0; i < Repeating.Length; i++)
            {
                int held = _heldPolls[i] = keys.IsKeyDown(Repeating[i].Device) ? _heldPolls[i] + 1 : 0;
                if (held > RepeatAfterPolls && (held - RepeatAfterPolls) % RepeatEveryPolls == 0)
                {
                    source.KeyPressed(Repeating[i].Game, shift);
                }
            }
            fullScreenToggle = keys.IsKeyDown(Keys.F11) && !_previousKeys.IsKeyDown(Keys.F11);
        }
        else
        {
            Array.Clear(_heldPolls);
            // Keys let go while another window has the keyboard come up here.
            foreach (var (device, game) in KeyMap)
            {
                if (_previousKeys.IsKeyDown(device))
                {
                    source.KeyChanged(game, false);
                }
            }
            keys = default;
        }
        _previousKeys = keys;
        Gamepads.Poll(source, windowActive);

        if (pointer && !PollTouch(source, view, windowWidth, windowHeight))
        {
            PollMouse(source, view, windowWidth, windowHeight);
        }
        return fullScreenToggle;
    }

    /// <summary>Typed characters from the window; control characters come as keys instead.</summary>
    public static void OnTextInput(IInputSink source, char c)
    {
        if (!char.IsControl(c))
        {
            source.TextTyped(c);
        }
    }

    /// <summary>MonoGame reports the buttons only while the pointer is over the window, so another window's clicks never land here.</summary>
    private void PollMouse(IInputSink source, ViewLayout view, int windowWidth, int windowHeight)
    {
        var mouse = Mouse.GetState();
        var at = view.ToView(mouse.X, mouse.Y);
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        if (_wheel is { } last && mouse.ScrollWheelValue != last && inside)
        {
            source.WheelTurned((mouse.ScrollWheelValue - last) / WheelUnitsPerNotch);
        }
        _wheel = mouse.ScrollWheelValue;
        bool down = mouse.LeftButton == ButtonState.Pressed;
        if (down && !_mouseDown)
        {
            if (inside)
            {
                _mouseDown = true;
                source.PointerPressed(at);
            }
        }
        else if (!down && _mouseDown)
        {
            _mouseDown = false;
            source.PointerReleased(at);
        }
        else if (inside || _mouseDown)
        {
            source.PointerMoved(at);
        }
    }

    /// <summary>Follows the first finger; false when no finger is on the screen (the mouse then counts).</summary>
    private bool PollTouch(IInputSink source, ViewLayout view, int windowWidth, int windowHeight)
    {
        if (!TouchPanel.GetCapabilities().IsConnected)
        {
            return false;
        }
        TouchPanel.DisplayWidth = windowWidth;
        TouchPanel.DisplayHeight = windowHeight;
        var touches = TouchPanel.GetState();
        foreach (var touch in touches)
        {
            var at = view.ToView(touch.Position.X, touch.Position.Y);
            if (_touchId == null && touch.State == TouchLocationState.Pressed)
            {
                _touchId = touch.Id;
                source.PointerPressed(at);
                return true;
            }
            if (touch.Id != _touchId)
            {
                continue;
            }
            if (touch.State is TouchLocationState.Released or TouchLocationState.Invalid)
            {
                _touchId = null;
                source.PointerReleased(at);
            }
            else
            {
                source.PointerMoved(at);
            }
            return true;
        }
        if (_touchId != null)
        {
            // The finger vanished without a release (window lost focus, say).
            _touchId = null;
            source.PointerReleased(source.Position);
            return true;
        }
        return false;
    }
}
