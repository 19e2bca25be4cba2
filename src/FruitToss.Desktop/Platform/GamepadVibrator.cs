using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace FruitToss.Desktop.Platform;

/// <summary>Vibration on the desktop: the first gamepad rumbles for the time asked, when one is connected.</summary>
public sealed class GamepadVibrator : IVibrator
{
    private float _remaining;

    public bool IsRumbling => _remaining > 0;

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0 || !GamePad.GetState(PlayerIndex.One).IsConnected)
        {
            return;
        }
        if (GamePad.SetVibration(PlayerIndex.One, 1f, 1f))
        {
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
            GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
        }
    }
}
