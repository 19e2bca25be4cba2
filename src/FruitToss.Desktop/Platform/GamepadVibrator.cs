using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// Vibration on the desktop: the gamepad that played last (<see cref="Pad"/>, told by the host) rumbles
/// for the time asked, when it is connected.
/// </summary>
public sealed class GamepadVibrator : IVibrator
{
    private float _remaining;
    private PlayerIndex _rumbling;

    /// <summary>The index of the pad that played last.</summary>
    public int Pad { get; set; }

    public bool IsRumbling => _remaining > 0;

    public void Vibrate(long milliseconds)
    {
        var pad = (PlayerIndex)Pad;
        if (milliseconds <= 0 || !GamePad.GetState(pad).IsConnected)
        {
            return;
        }
        if (_remaining > 0 && pad != _rumbling)
        {
            GamePad.SetVibration(_rumbling, 0f, 0f);
        }
        if (GamePad.SetVibration(pad, 1f, 1f))
        {
            _rumbling = pad;
            _remaining = Math.Max(_remaining, milliseconds / 1000f);
        }
    }

    /// <summary>Stops the rumble once its time is up; called every host frame.</summary>
    public void Tick(float seconds)
    {
        if (_remaining <= 0)
        {
            return;
        }
        _remaining -= seconds;
        if (_remaining <= 0)
        {
            _remaining = 0;
            GamePad.SetVibration(_rumbling, 0f, 0f);
        }
    }
}
