/*
 * Holds the localization keys that ConsoleManager looks up for its warning line. The first four
 * name a field and are inserted as captions into other messages; the rest are whole messages, most
 * of them formatted with arguments.
 */
namespace FruitToss.Game.DeviceServices;

/// <summary>The text keys of the console's warning line; both tables hold each of them.</summary>
public static class ConsoleTexts
{
    public const string Gold = "console_gold";
    public const string Diamonds = "console_diamonds";
    public const string Level = "console_level";
    public const string Value = "console_value";
    public const string WarnNotWholeNumber = "console_warn_not_whole";
    /// <summary>
    /// Formatted with the caption, the typed text and the width in bits, in that order.
    /// </summary>
    public const string WarnTooWide = "console_warn_too_wide";
    public const string WarnLevelBelowOne = "console_warn_level_low";
    public const string WarnKeyEmpty = "console_warn_key_empty";
    public const string WarnKeyTooLong = "console_warn_key_long";
    public const string WipeConfirm = "console_wipe_confirm";
    public const string Wiped = "console_wiped";
    public const string Saved = "console_saved";
    public const string Done = "console_done";
}
