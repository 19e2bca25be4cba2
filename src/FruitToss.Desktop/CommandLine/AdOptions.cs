/*
 * Turns the text given to --ads and --ad-seconds into a value, or into null with the problem set
 * to what is wrong. Both readers fit OptionValue.Reader, whose caller joins that problem and the
 * matching Takes text into one refusal line.
 */
using System.Globalization;
using FruitToss.Desktop.Ads;

namespace FruitToss.Desktop.CommandLine;

/// <summary>Reads the values of --ads and --ad-seconds.</summary>
public static class AdOptions
{
    public const string ModeTakes = "house, none or fail";
    public const float MaxSeconds = 600;
    public static readonly string SecondsTakes = $"a clip length in seconds, above 0 and up to {MaxSeconds}";

    public static AdsMode? ReadMode(string text, out string problem)
    {
        problem = "";
        switch (text.Trim().ToLowerInvariant())
        {
            case "house":
                return AdsMode.House;
            case "none":
                return AdsMode.None;
            case "fail":
                return AdsMode.Fail;
            default:
                problem = $"'{text}' is not a choice";
                return null;
        }
    }

    public static float? ReadSeconds(string text, out string problem)
    {
        problem = "";
        // Read as a double: a number too large for a float (1e308) is still a number, only out of range.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || double.IsNaN(seconds))
        {
            problem = $"'{text}' is not a number";
            return null;
        }
        // The range is checked on the double, before the cast: 600.00001 is refused here, though
        // as a float it would round to 600. Infinity parses as a number and is refused here too.
        if (seconds <= 0 || seconds > MaxSeconds)
        {
            problem = $"{text} is out of range";
            return null;
        }
        return (float)seconds;
    }

    public static float DefaultSeconds => HouseAdNetwork.DefaultClipSeconds;
}
