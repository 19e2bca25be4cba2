using FruitToss.Engine.Platform;
using FruitToss.Game.Data;

namespace FruitToss.Game.Feedback;

/// <summary>Buzzes the device through the platform's vibrator, only while the vibration setting is on.</summary>
public static class Vibration
{
    public static void Vibrate(long milliseconds)
    {
        if (SaveManager.GetVibration())
        {
            Services.Vibrator.Vibrate(milliseconds);
        }
    }

    /// <summary>Patterns are not supported by the desktop vibrator; the pattern's total buzz time is used.</summary>
    public static void Vibrate(long[] pattern, int repeat)
    {
        if (!SaveManager.GetVibration() || pattern.Length == 0)
        {
            return;
        }
        long total = 0;
        // Odd entries are the buzzes; even ones are the pauses between them.
        for (int i = 1; i < pattern.Length; i += 2)
        {
            total += pattern[i];
        }
        if (total > 0)
        {
            Services.Vibrator.Vibrate(total);
        }
    }

    /// <summary>A default short buzz.</summary>
    public static void Vibrate() => Vibrate(400);

    public static void Cancel()
    {
    }

    public static bool HasVibrator() => true;

    public static bool isAndroid() => true;
}
