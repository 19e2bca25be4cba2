using FruitToss.Game.Data;

namespace FruitToss.Balance;

/// <summary>
/// Notes the level at which each achievement is first reached, and at which the diamonds earned so
/// far (level payouts plus the rewards of reached achievements, as a player collecting them would
/// have) first pay for one more knife draw.
/// </summary>
public sealed class MilestoneWatch
{
    public const int DrawPrice = 100;

    private readonly HashSet<int> _reachedIds = new();
    private readonly List<Milestone> _reached = new();
    private long _diamondsEarned;
    private int _drawsAffordable;

    public IReadOnlyList<Milestone> Reached => _reached;

    public void Add(long diamonds) => _diamondsEarned += diamonds;

    public void Check(int level)
    {
        foreach (var achievement in ConfigManager.Instance.achievementDic.Values.OrderBy(a => a.ID))
        {
            if (!_reachedIds.Contains(achievement.ID) && SaveManager.GetAchievement(achievement.ID) >= 1)
            {
                _reachedIds.Add(achievement.ID);
                _diamondsEarned += achievement.reward;
                _reached.Add(new Milestone("achievement", achievement.ID, achievement.name, level));
            }
        }
        int draws = ConfigManager.Instance.knifeDic.Count - 1;
        while (_drawsAffordable < draws && _diamondsEarned >= (long)DrawPrice * (_drawsAffordable + 1))
        {
            _drawsAffordable++;
            _reached.Add(new Milestone("draw", _drawsAffordable, "knife draw " + _drawsAffordable, level));
        }
    }
}
