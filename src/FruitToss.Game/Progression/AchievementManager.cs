using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Progression;

/// <summary>
/// Decides when an achievement is reached: each ID measures one statistic against its row's target.
/// A reached achievement is saved as "reward waiting" exactly once and queued for its notice.
/// </summary>
public static class AchievementManager
{
    public static readonly int[] achievementIDs_fruitValueLevel = [1, 2, 3, 9];
    public static readonly int[] achievementIDs_knifeReloadLevel = [11, 12, 13, 19];
    public static readonly int[] achievementIDs_knifeCapacityLevel = [21, 22, 23, 29];
    public static readonly int[] achievementIDs_totalKill = [31, 32, 33, 34, 35, 36, 37];
    public static readonly int[] achievementIDs_unlockedWeapon = [41, 42, 43, 49];
    public static readonly int[] achievementIDs_collectedFruit = [51, 52, 53, 54, 59];
    public static readonly int[] achievementIDs_critical = [61, 62, 63, 64];
    public static readonly int[] achievementIDs_combo = [71, 72, 73, 74];
    public static readonly int[] achievementIDs_totalWatchAd = [81, 82, 83, 84];

    public const int ShareID = 91;
    public const int RateID = 92;
    public const int SubscribeWeiboID = 101;
    public const int SubscribeBilibiliID = 102;
    public const int SubscribeWesingID = 103;

    /// <summary>Reached and not yet announced; the achievements screen peeks and dequeues it.</summary>
    public static Queue<Achievement> unlockedQueue { get; private set; } = new();

    /// <summary>The current value of the statistic achievement <paramref name="id"/> measures; 0 for an ID of no group.</summary>
    public static int GetAchievementValue(int id)
    {
        if (achievementIDs_fruitValueLevel.Contains(id))
        {
            return DataManager.fruitValueLevel;
        }
        if (achievementIDs_knifeReloadLevel.Contains(id))
        {
            return DataManager.knifeReloadLevel;
        }
        if (achievementIDs_knifeCapacityLevel.Contains(id))
        {
            return DataManager.knifeCapacitytLevel;
        }
        if (achievementIDs_totalKill.Contains(id))
        {
            return SaveManager.GetTotalKills();
        }
        if (achievementIDs_unlockedWeapon.Contains(id))
        {
            return ConfigManager.Instance.knifeDic.Keys.Count(SaveManager.IsKnifeUnlocked);
        }
        if (achievementIDs_collectedFruit.Contains(id))
        {
            return ConfigManager.Instance.fruitDic.Keys.Count(fruitId => SaveManager.GetCollection(fruitId) > 0);
        }
        if (achievementIDs_critical.Contains(id))
        {
            return SaveManager.GetTotalCriticals();
        }
        if (achievementIDs_combo.Contains(id))
        {
            return SaveManager.GetBestCombo();
        }
        if (achievementIDs_totalWatchAd.Contains(id))
        {
            return SaveManager.GetTotalWatchAd();
        }
        return id switch
        {
            ShareID => SaveManager.GetValue(SaveManager.SHARE),
            RateID => SaveManager.GetValue(SaveManager.RATE),
            SubscribeWeiboID => SaveManager.GetValue(SaveManager.SUBSCRIBE_WEIBO),
            SubscribeBilibiliID => SaveManager.GetValue(SaveManager.SUBSCRIBE_BILIBILI),
            SubscribeWesingID => SaveManager.GetValue(SaveManager.SUBSCRIBE_WESING),
            _ => 0,
        };
    }

    /// <summary>
    /// Every achievement, in table order, whose statistic has reached its target and whose saved
    /// state is still 0 becomes 1, is queued, and refreshes the main screen's red dots.
    /// </summary>
    public static void CheckAchievement()
    {
        foreach (var row in ConfigManager.Instance.achievementDic.Values)
        {
            if (GetAchievementValue(row.ID) < row.value || SaveManager.GetAchievement(row.ID) != 0)
            {
                continue;
            }
            SaveManager.SetAchievement(row.ID, 1);
            unlockedQueue.Enqueue(row);
            // The achievements screen's notice joins here once that screen exists.
            GameManager.Instance?.uiManager?.main?.UpdateRedPoints();
        }
    }

    /// <summary>Drops announcements not yet shown (a new headless host starts clean).</summary>
    internal static void ResetQueue() => unlockedQueue = new Queue<Achievement>();
}
