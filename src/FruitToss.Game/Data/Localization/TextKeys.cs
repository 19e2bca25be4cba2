namespace FruitToss.Game.Data;

/// <summary>The text keys the code looks up, and the prefixes of the keys built from table IDs.</summary>
public static class TextKeys
{
    public const string MainLevel = "ui_main_level";
    public const string MainUpgradeLevel = "ui_main_upg_level";
    public const string MainUpgradeMax = "ui_main_upg_max";
    public const string GameRemaining = "ui_game_remaining";
    public const string GameComplete = "ui_game_complete";
    public const string GameSuccess = "ui_game_success";
    public const string GameFail = "ui_game_fail";
    public const string GameKills = "ui_game_kills";
    public const string GameCriticals = "ui_game_criticals";
    public const string GameBestCombo = "ui_game_best_combo";
    public const string CollectionKills = "ui_collection_kills";
    public const string InfoQuit = "info_quit";
    public const string InfoAdCompleted = "info_ad_completed";

    /// <summary>Shown for a fruit not yet collected; deliberately absent from the tables, so it shows as itself.</summary>
    public const string UnknownFruit = "???";

    public const string KeywordPrefix = "keyword_";
    public const string FruitNamePrefix = "fruit_name_";
    public const string KnifeNamePrefix = "knife_name_";
    public const string AchievementNamePrefix = "ach_name_";
    public const string AchievementDescribePrefix = "ach_describe_";

    /// <summary>Every fixed key above that the tables must hold in both languages.</summary>
    public static IReadOnlyList<string> Fixed { get; } =
    [
        MainLevel, MainUpgradeLevel, MainUpgradeMax, GameRemaining, GameComplete, GameSuccess, GameFail,
        GameKills, GameCriticals, GameBestCombo, CollectionKills, InfoQuit, InfoAdCompleted,
    ];
}
