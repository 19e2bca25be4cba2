using FruitToss.Engine;
using FruitToss.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;
using XnaGamePad = Microsoft.Xna.Framework.Input.GamePad;

namespace FruitToss.Desktop.Devices;

/// <summary>
/// The gamepads through MonoGame's <c>GamePad</c> (SDL's controller database), read once a frame: a
/// pad plugged in is picked up and one pulled out dropped on the frame it happens, without a restart.
/// Every pad's buttons feed the same game buttons; the stick is the one of the pad that moved it last.
/// <see cref="LastUsed"/> is the pad that played last, the one vibration goes to.
/// </summary>
public sealed class Gamepads
{
    private static readonly (Buttons Device, PadButton Game)[] ButtonMap =
    {
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.Up), (Buttons.DPadDown, PadButton.Down),
        (Buttons.DPadLeft, PadButton.Left), (Buttons.DPadRight, PadButton.Right),
    };

    /// <summary>The stick is passed on in steps of this much, so its jitter neither floods a recording nor wakes an idle game.</summary>
    private const float StickStep = 0.05f;

    private static readonly int PadCount = Math.Min(4, XnaGamePad.MaximumGamePadCount);

    private readonly GamePadState[] _previous = new GamePadState[PadCount];
    private readonly bool[] _connected = new bool[PadCount];
    private Vector2 _stick;

    /// <summary>The index of the pad that played last (0 until one has).</summary>
    public int LastUsed { get; private set; }

    public void Poll(IInputSink source, bool windowActive)
    {
        for (int i = 0; i < _previous.Length; i++)
        {
            var state = XnaGamePad.GetState((PlayerIndex)i);
            var before = _previous[i];
            if (state.IsConnected != _connected[i])
            {
                _connected[i] = state.IsConnected;
                Debug.Log(state.IsConnected
                    ? $"Gamepad {i + 1} connected: {XnaGamePad.GetCapabilities(i).DisplayName}"
                    : $"Gamepad {i + 1} disconnected");
                if (!state.IsConnected)
                {
                    // The input source lets go of its buttons and stick.
                    _stick = Vector2.Zero;
                    source.PadConnectionChanged(false);
                }
                else
                {
                    source.PadConnectionChanged(true);
                }
            }
            if (state.IsConnected && windowActive)
            {
                Read(source, i, state, before);
            }
            else if (state.IsConnected)
            {
                // While another window has the focus the pad's presses are not ours.
                LetGo(source, before);
                state = default;
            }
            _previous[i] = state;
        }
    }

    private void Read(IInputSink source, int index, GamePadState state, GamePadState before)
    {
        foreach (var (device, game) in ButtonMap)
        {
            bool down = state.IsButtonDown(device);
            if (down != before.IsButtonDown(device))
            {
                source.PadButtonChanged(game, down);
                LastUsed = index;
            }
        }
        var stick = Stepped(state.ThumbSticks.Left);
        if (stick != Stepped(before.ThumbSticks.Left) && stick != _stick)
        {
            _stick = stick;
            source.PadStickMoved(stick);
            LastUsed = index;
        }
    }

    private static Vector2 Stepped(Microsoft.Xna.Framework.Vector2 raw) =>
        new(MathF.Round(raw.X / StickStep) * StickStep, MathF.Round(raw.Y / StickStep) * StickStep);

    private void LetGo(IInputSink source, GamePadState before)
    {
        foreach (var (device, game) in ButtonMap)
        {
            if (before.IsButtonDown(device))
            {
                source.PadButtonChanged(game, false);
            }
        }
        if (_stick != Vector2.Zero)
        {
            _stick = Vector2.Zero;
            source.PadStickMoved(Vector2.Zero);
        }
    }
}
