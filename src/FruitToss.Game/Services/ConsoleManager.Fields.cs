/*
 * Turns the text of a console field into a number, or into a warning that says why it was refused.
 * ReadLong and ReadInt return null after a refusal, so a caller that gets null has nothing left to
 * report. The "what" arguments are text keys from ConsoleTexts, which Caption translates before
 * Warn puts them into the line.
 */
using System.Globalization;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.DeviceServices;

/// <summary>Reading the console's fields, and its one-line warnings.</summary>
public sealed partial class ConsoleManager
{
    private long? ReadLong(InputField input, string what)
    {
        string text = input.Value.Trim();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }
        Refuse(text, what, 64);
        return null;
    }

    private int? ReadInt(InputField input, string what)
    {
        string text = input.Value.Trim();
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }
        Refuse(text, what, 32);
        return null;
    }

    private void Refuse(string text, string what, int bits)
    {
        // BigInteger has no fixed width, so it tells a number that is too large from text that is
        // no number: "3000000000" in a 32-bit field is too wide, "12.5" is not whole.
        bool isWholeNumber = System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        if (isWholeNumber)
        {
            Warn(ConsoleTexts.WarnTooWide, Caption(what), text, bits);
        }
        else
        {
            Warn(ConsoleTexts.WarnNotWholeNumber, Caption(what), text);
        }
    }

    private void Done(string what, long now) => Warn(ConsoleTexts.Done, Caption(what), now);

    /// <summary>One line in the warning label, in the current language.</summary>
    private void Warn(string key, params object[] args)
    {
        // The arguments fill the translated text by position, so each translation must use the
        // placeholders in the order the callers pass them.
        string line = string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetValue(key), args);
        if (warningTxt != null)
        {
            warningTxt.Value = line;
        }
    }

    private static string Caption(string key) => LocalizationManager.Instance.GetValue(key);
}
