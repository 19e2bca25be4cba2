/*
 * Holds the keywords ConsoleLayout passes to its labels, buttons and field placeholders, which
 * look their text up by them. Changing a value here means renaming its entry in both tables.
 */
namespace FruitToss.Game.Scene.Screens;

/// <summary>The keywords of the developer console's fixed texts ("keyword_" + keyword in both tables).</summary>
internal static class ConsoleKeywords
{
    public const string Dev = "console_dev";
    public const string Title = "console_title";
    public const string AddGold = "console_add_gold";
    public const string AddDiamonds = "console_add_diamonds";
    public const string SetLevel = "console_set_level";
    public const string Save = "console_save";
    public const string Wipe = "console_wipe";
    public const string LoadBanner = "console_load_banner";
    public const string ShowBanner = "console_show_banner";
    /// <summary>
    /// The hints go to the placeholders of the input fields; the keywords above go to the title and
    /// button captions.
    /// </summary>
    public const string GoldHint = "console_gold_hint";
    public const string DiamondsHint = "console_diamonds_hint";
    public const string LevelHint = "console_level_hint";
    public const string KeyHint = "console_key_hint";
    public const string ValueHint = "console_value_hint";
}
