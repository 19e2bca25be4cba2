/*
 * Lets game code ask the host for a vibration through Services.Vibrator, timed in milliseconds.
 */
namespace FruitToss.Engine.Platform;

public interface IVibrator
{
    void Vibrate(long milliseconds);
}
