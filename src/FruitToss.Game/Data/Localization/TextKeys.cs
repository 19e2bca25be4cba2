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
    public const string InfoShareSoon = "info_share_soon";

    /// <summary>The toasts of a full-screen ad after a level; "{0}" is the gold paid.</summary>
    public const string InfoAdFeeHalf = "info_ad_fee_half";
    public const string InfoAdFeeFull = "info_ad_fee_full";

    /// <summary>What the settings' switches read.</summary>
    public const string SettingOn = "ui_setting_on";
    public const string SettingOff = "ui_setting_off";

    /// <summary>A count of seconds, "{0}" the number, in the ad's countdown.</summary>
    public const string AdSeconds = "ui_ad_seconds";

    // What the ad adapter's status line shows for the events it logs in Chinese.
    public const string AdStatusLoaded = "ui_ad_status_loaded";
    public const string AdStatusLoadFirst = "ui_ad_status_load_first";
    public const string AdStatusDownloading = "ui_ad_status_downloading";
    public const string AdStatusDownloadPaused = "ui_ad_status_download_paused";
    public const string AdStatusDownloadFailed = "ui_ad_status_download_failed";
    public const string AdStatusDownloadFinished = "ui_ad_status_download_finished";
    public const string AdStatusInstalled = "ui_ad_status_installed";

    // The desktop host's own texts: the notice of a store that cannot save ("{0}" the reason) and
    // its reasons, and the toast with an address to open by hand.
    public const string SaveProblem = "ui_save_problem";
    public const string SaveDiskFull = "ui_save_disk_full";
    public const string SaveReadOnly = "ui_save_read_only";
    public const string SaveCannotOpen = "ui_save_cannot_open";
    public const string SaveNotWritten = "ui_save_not_written";
    public const string SaveNotAllowed = "ui_save_not_allowed";
    public const string OpenAddress = "ui_open_address";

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
        GameKills, GameCriticals, GameBestCombo, CollectionKills, InfoQuit, InfoAdCompleted, InfoShareSoon,
        InfoAdFeeHalf, InfoAdFeeFull, SettingOn, SettingOff, AdSeconds, AdStatusLoaded, AdStatusLoadFirst,
        AdStatusDownloading, AdStatusDownloadPaused, AdStatusDownloadFailed, AdStatusDownloadFinished, AdStatusInstalled,
        SaveProblem, SaveDiskFull, SaveReadOnly, SaveCannotOpen, SaveNotWritten, SaveNotAllowed, OpenAddress,
    ];
}
