using System.Globalization;
using FruitToss.Engine;
using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using FruitToss.Game.Progression;

namespace FruitToss.Game.Data;

/// <summary>
/// The saved-progress format: one accessor pair per key of the preference store. It keeps nothing
/// itself; every read and write goes to the store at once. Setters of values that achievements
/// measure run the achievement check right after writing.
/// </summary>
public static class SaveManager
{
    public const string LEVEL = "level";
    public const string EQUIPPED_KNIFE_ID = "equippted_knife_id";
    public const string GOLD = "gold";
    public const string DIAMOND = "diamond";
    public const string ABILITY_SPEED = "ability_speed";
    public const string ABILITY_VALUE = "ability_value";
    public const string ABILITY_RELOAD = "ability_reload";
    public const string ABILITY_CAPACITY = "ability_capacity";
    public const string KNIFE_ = "knife_";
    public const string BASIC_UNLOCKED_FRUIT = "basic_unlocked_fruit";
    public const string COLLECTION_ = "collection_";
    public const string COLLECTION_KILLED_AMOUNT = "collection_killed_amount_";
    public const string ACHIEVEMENT_ = "achievement_";
    public const string SHOP_AD_DRAW = "shop_ad_draw";
    public const string TOTAL_KILLS = "total_kills";
    public const string TOTAL_WATCHED_ADS = "total_watched_ads";
    public const string TOTAL_SHOOTS = "total_shoots";
    public const string TOTAL_CRITICALS = "total_criticals";
    public const string BEST_COMBO = "total_best_combo";
    public const string SUBSCRIBE_WEIBO = "subscribe_weibo";
    public const string SUBSCRIBE_BILIBILI = "subscribe_bilibili";
    public const string SUBSCRIBE_WESING = "subscribe_wesing";
    public const string SHARE = "share";
    public const string RATE = "rate";
    public const string SOUND = "sound";
    public const string VIBRATION = "vibration";
    public const string LANGUAGE = "language";
    public const string OLD_PLAYER = "old_player";

    private const string DefaultBasicFruits = "1,2,3,4";

    // The key families read inside the achievement check, which runs in every statistic save.
    private static readonly IdKeys KnifeKeys = new(KNIFE_);
    private static readonly IdKeys CollectionKeys = new(COLLECTION_);
    private static readonly IdKeys AchievementKeys = new(ACHIEVEMENT_);
    private static readonly IdKeys CollectionKilledKeys = new(COLLECTION_KILLED_AMOUNT);

    public static void SetLevel(int value) => SetChecked(LEVEL, value);
    public static int GetLevel() => PlayerPrefs.GetInt(LEVEL, 1);

    public static void SetEquipedKnifeID(int id) => PlayerPrefs.SetInt(EQUIPPED_KNIFE_ID, id);
    public static int GetEquipedKnifeID() => PlayerPrefs.GetInt(EQUIPPED_KNIFE_ID, 1);

    public static void SetGold(long value) => SetAmount(GOLD, value);
    public static long GetGold() => GetAmount(GOLD);

    public static void SetDiamond(long value) => SetAmount(DIAMOND, value);
    public static long GetDiamond() => GetAmount(DIAMOND);

    public static void SetAbilityLevel_Value(int level) => SetChecked(ABILITY_VALUE, level);
    public static int GetAbilityLevel_Value() => PlayerPrefs.GetInt(ABILITY_VALUE, 1);

    public static void SetAbilityLevel_Reload(int level) => SetChecked(ABILITY_RELOAD, level);
    public static int GetAbilityLevel_Reload() => PlayerPrefs.GetInt(ABILITY_RELOAD, 1);

    public static void SetAbilityLevel_Capacity(int level) => SetChecked(ABILITY_CAPACITY, level);
    public static int GetAbilityLevel_Capacity() => PlayerPrefs.GetInt(ABILITY_CAPACITY, 1);

    public static void UnlockKnife(int id) => SetChecked(KnifeKeys[id], 1);

    /// <summary>Knife 1 is owned without a stored key.</summary>
    public static bool IsKnifeUnlocked(int id) => PlayerPrefs.GetInt(KnifeKeys[id], id == 1 ? 1 : 0) == 1;

    /// <summary>0 never killed, 1 killed and not yet viewed, 2 viewed.</summary>
    public static void SetCollection(int id, int value) => PlayerPrefs.SetInt(CollectionKeys[id], value);
    public static int GetCollection(int id) => PlayerPrefs.GetInt(CollectionKeys[id], 0);

    public static void SetCollectionKilledAmount(int id, int value) => PlayerPrefs.SetInt(CollectionKilledKeys[id], value);
    public static int GetCollectionKilledAmount(int id) => PlayerPrefs.GetInt(CollectionKilledKeys[id], 0);

    /// <summary>0 not yet reached, 1 reward waiting, 2 collected. Runs no check: the check writes it.</summary>
    public static void SetAchievement(int id, int value) => PlayerPrefs.SetInt(AchievementKeys[id], value);
    public static int GetAchievement(int id) => PlayerPrefs.GetInt(AchievementKeys[id], 0);

    public static void SetShopAdsDraw(int value) => SetChecked(SHOP_AD_DRAW, value);
    public static int GetShopAdsDraw() => PlayerPrefs.GetInt(SHOP_AD_DRAW, 0);

    public static void SetTotalKills(int value) => SetChecked(TOTAL_KILLS, value);
    public static int GetTotalKills() => PlayerPrefs.GetInt(TOTAL_KILLS, 0);

    public static void SetTotalWatchAd(int value) => SetChecked(TOTAL_WATCHED_ADS, value);
    public static int GetTotalWatchAd() => PlayerPrefs.GetInt(TOTAL_WATCHED_ADS, 0);

    public static void SetTotalShoot(int value) => SetChecked(TOTAL_SHOOTS, value);
    public static int GetTotalShoot() => PlayerPrefs.GetInt(TOTAL_SHOOTS, 0);

    public static void SetTotalCriticals(int value) => SetChecked(TOTAL_CRITICALS, value);
    public static int GetTotalCriticals() => PlayerPrefs.GetInt(TOTAL_CRITICALS, 0);

    public static void SetBestCombo(int value) => SetChecked(BEST_COMBO, value);
    public static int GetBestCombo() => PlayerPrefs.GetInt(BEST_COMBO, 0);

    /// <summary>Generic int access for the flags ("old_player", "share", "rate", "subscribe_…"); absent reads 0.</summary>
    public static int GetValue(string key) => PlayerPrefs.GetInt(key, 0);

    /// <summary>
    /// Runs the achievement check before it stores the value, so the new value counts from the
    /// next check on; the settings buttons check once more after saving.
    /// </summary>
    public static void SetValue(string key, int value)
    {
        AchievementManager.CheckAchievement();
        PlayerPrefs.SetInt(key, value);
    }

    /// <summary>Stored inverted: 0 (or absent) is on.</summary>
    public static void SetSound(bool on) => PlayerPrefs.SetInt(SOUND, on ? 0 : 1);
    public static bool GetSound() => PlayerPrefs.GetInt(SOUND, 0) == 0;

    public static void SetVibration(bool on) => PlayerPrefs.SetInt(VIBRATION, on ? 0 : 1);
    public static bool GetVibration() => PlayerPrefs.GetInt(VIBRATION, 0) == 0;

    public static void SetLanguage(int index) => PlayerPrefs.SetInt(LANGUAGE, index);

    /// <summary>The stored choice; until there is one, 1 (Chinese) on a Chinese system and 0 (English) elsewhere.</summary>
    public static int GetLanguage()
    {
        if (PlayerPrefs.HasKey(LANGUAGE))
        {
            return PlayerPrefs.GetInt(LANGUAGE, 0);
        }
        return Services.App.SystemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified
            or SystemLanguage.ChineseTraditional ? 1 : 0;
    }

    /// <summary>Stores the distinct IDs in first-seen order, joined by ",".</summary>
    public static void SetBasicUnlockedFruit(IEnumerable<int> ids) =>
        PlayerPrefs.SetString(BASIC_UNLOCKED_FRUIT, string.Join(",", ids.Distinct().Select(i => i.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The stored IDs; a piece that is not a whole number is skipped with a log line.</summary>
    public static List<int> GetBasicUnlockedFruit()
    {
        var ids = new List<int>();
        string text = PlayerPrefs.GetString(BASIC_UNLOCKED_FRUIT, DefaultBasicFruits);
        if (text.Length == 0)
        {
            return ids;
        }
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                ids.Add(id);
            }
            else
            {
                Debug.LogError($"Saved \"{BASIC_UNLOCKED_FRUIT}\" holds \"{piece}\", which is not a fruit ID; it is skipped.");
            }
        }
        return ids;
    }

    public static void DeleteKey(string key) => PlayerPrefs.DeleteKey(key);

    private static void SetChecked(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        AchievementManager.CheckAchievement();
    }

    private static void SetAmount(string key, long value)
    {
        PlayerPrefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        AchievementManager.CheckAchievement();
    }

    /// <summary>
    /// A stored amount that is not a 64-bit whole number reads as 0; the stored text is set aside
    /// first (with a log line naming the key), so the write of the 0 does not destroy it.
    /// </summary>
    internal static long GetAmount(string key)
    {
        string text = PlayerPrefs.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }
        PlayerPrefs.SetAside(key, SavedNumberWords.NotReadable(text), "0");
        return 0;
    }

    /// <summary>
    /// A saved value under the least the game takes for it (a level of -5) gives that least; the
    /// saved value is set aside first, so the write of the least does not destroy it.
    /// </summary>
    internal static long AtLeast(string key, long saved, long lowest)
    {
        if (saved >= lowest)
        {
            return saved;
        }
        PlayerPrefs.SetAside(key, SavedNumberWords.Below(lowest), lowest.ToString(CultureInfo.InvariantCulture));
        return lowest;
    }
}
