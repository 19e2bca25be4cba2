using FruitToss.Game.Data;

namespace FruitToss.Game.Progression;

/// <summary>
/// What the achievement check walks, worked out once per registry: the rows in table order with
/// the statistic each measures, and the knife and fruit IDs the two counting groups walk. The
/// check then only reads the current values.
/// </summary>
internal sealed class AchievementIndex
{
    private readonly Dictionary<int, AchievementStatistic> _statisticById;

    public AchievementIndex(ConfigManager registry, IReadOnlyList<(int[] Ids, AchievementStatistic Statistic)> groups)
    {
        Registry = registry;
        // The first group holding an ID decides, as the groups are tested in order.
        _statisticById = new Dictionary<int, AchievementStatistic>();
        foreach (var (ids, statistic) in groups)
        {
            foreach (int id in ids)
            {
                _statisticById.TryAdd(id, statistic);
            }
        }
        _statisticById.TryAdd(AchievementManager.ShareID, AchievementStatistic.Share);
        _statisticById.TryAdd(AchievementManager.RateID, AchievementStatistic.Rate);
        _statisticById.TryAdd(AchievementManager.SubscribeWeiboID, AchievementStatistic.SubscribeWeibo);
        _statisticById.TryAdd(AchievementManager.SubscribeBilibiliID, AchievementStatistic.SubscribeBilibili);
        _statisticById.TryAdd(AchievementManager.SubscribeWesingID, AchievementStatistic.SubscribeWesing);

        Rows = registry.achievementDic.Values.ToArray();
        Statistics = new AchievementStatistic[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            Statistics[i] = StatisticOf(Rows[i].ID);
        }
        KnifeIds = registry.knifeDic.Keys.ToArray();
        FruitIds = registry.fruitDic.Keys.ToArray();
    }

    public ConfigManager Registry { get; }

    /// <summary>The achievement rows in ascending sort.</summary>
    public Achievement[] Rows { get; }

    /// <summary>The statistic of each row of <see cref="Rows"/>, by index.</summary>
    public AchievementStatistic[] Statistics { get; }

    public int[] KnifeIds { get; }
    public int[] FruitIds { get; }

    public AchievementStatistic StatisticOf(int id) => _statisticById.GetValueOrDefault(id, AchievementStatistic.None);
}
