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

    /// <summary>The groups in the order they are tested: the first that holds an ID decides what it measures.</summary>
    private static readonly (int[] Ids, AchievementStatistic Statistic)[] Groups =
    [
        (achievementIDs_fruitValueLevel, AchievementStatistic.FruitValueLevel),
        (achievementIDs_knifeReloadLevel, AchievementStatistic.KnifeReloadLevel),
        (achievementIDs_knifeCapacityLevel, AchievementStatistic.KnifeCapacityLevel),
        (achievementIDs_totalKill, AchievementStatistic.TotalKill),
        (achievementIDs_unlockedWeapon, AchievementStatistic.UnlockedWeapon),
        (achievementIDs_collectedFruit, AchievementStatistic.CollectedFruit),
        (achievementIDs_critical, AchievementStatistic.Critical),
        (achievementIDs_combo, AchievementStatistic.Combo),
        (achievementIDs_totalWatchAd, AchievementStatistic.TotalWatchAd),
    ];

    public const int ShareID = 91;
    public const int RateID = 92;
    public const int SubscribeWeiboID = 101;
    public const int SubscribeBilibiliID = 102;
    public const int SubscribeWesingID = 103;

    /// <summary>Reached and not yet announced; the achievements screen peeks and dequeues it.</summary>
    public static Queue<Achievement> unlockedQueue { get; private set; } = new();

    private static AchievementIndex? _index;

    /// <summary>The current value of the statistic achievement <paramref name="id"/> measures; 0 for an ID of no group.</summary>
    public static int GetAchievementValue(int id)
    {
        var index = Index();
        return Measure(index, index.StatisticOf(id));
    }

    /// <summary>
    /// Every achievement, in table order, whose statistic has reached its target and whose saved
    /// state is still 0 becomes 1, is queued, asks for its notice and refreshes the main screen's red
    /// dots. It runs inside every statistic save, so it reads the values and builds nothing.
    /// </summary>
    public static void CheckAchievement()
    {
        var index = Index();
        var rows = index.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (Measure(index, index.Statistics[i]) < row.value || SaveManager.GetAchievement(row.ID) != 0)
            {
                continue;
            }
            SaveManager.SetAchievement(row.ID, 1);
            unlockedQueue.Enqueue(row);
            var screens = GameManager.Instance?.uiManager;
            screens?.achievement?.ShowUnlockedBar();
            screens?.main?.UpdateRedPoints();
        }
    }

    /// <summary>The statistic's value now, read afresh; the two counting groups walk their whole table.</summary>
    private static int Measure(AchievementIndex index, AchievementStatistic statistic) => statistic switch
    {
        AchievementStatistic.FruitValueLevel => DataManager.fruitValueLevel,
        AchievementStatistic.KnifeReloadLevel => DataManager.knifeReloadLevel,
        AchievementStatistic.KnifeCapacityLevel => DataManager.knifeCapacitytLevel,
        AchievementStatistic.TotalKill => SaveManager.GetTotalKills(),
        AchievementStatistic.UnlockedWeapon => CountUnlockedKnives(index.KnifeIds),
        AchievementStatistic.CollectedFruit => CountCollectedFruits(index.FruitIds),
        AchievementStatistic.Critical => SaveManager.GetTotalCriticals(),
        AchievementStatistic.Combo => SaveManager.GetBestCombo(),
        AchievementStatistic.TotalWatchAd => SaveManager.GetTotalWatchAd(),
        AchievementStatistic.Share => SaveManager.GetValue(SaveManager.SHARE),
        AchievementStatistic.Rate => SaveManager.GetValue(SaveManager.RATE),
        AchievementStatistic.SubscribeWeibo => SaveManager.GetValue(SaveManager.SUBSCRIBE_WEIBO),
        AchievementStatistic.SubscribeBilibili => SaveManager.GetValue(SaveManager.SUBSCRIBE_BILIBILI),
        AchievementStatistic.SubscribeWesing => SaveManager.GetValue(SaveManager.SUBSCRIBE_WESING),
        _ => 0,
    };

    private static int CountUnlockedKnives(int[] ids)
    {
        int count = 0;
        foreach (int id in ids)
        {
            if (SaveManager.IsKnifeUnlocked(id))
            {
                count++;
            }
        }
        return count;
    }

    private static int CountCollectedFruits(int[] ids)
    {
        int count = 0;
        foreach (int id in ids)
        {
            if (SaveManager.GetCollection(id) > 0)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Built on first use, and again only when another registry is installed (tests). Its ID arrays
    /// also serve the red dots, which walk the tables without an enumerator per call.
    /// </summary>
    internal static AchievementIndex Index()
    {
        var registry = ConfigManager.Instance;
        if (_index == null || !ReferenceEquals(_index.Registry, registry))
        {
            _index = new AchievementIndex(registry, Groups);
        }
        return _index;
    }

    /// <summary>Drops announcements not yet shown (a new headless host starts clean).</summary>
    internal static void ResetQueue() => unlockedQueue = new Queue<Achievement>();
}
