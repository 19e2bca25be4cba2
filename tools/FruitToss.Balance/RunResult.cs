/*
 * Carries one skill's finished run to the reports.
 */
namespace FruitToss.Balance;

/// <summary>What one skill did over the level range.</summary>
public sealed record RunResult(
    Skill Skill,
    IReadOnlyList<LevelAttempt> Attempts,
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyList<int> SkippedLevels,
    int UpgradesBought,
    long Frames,
    TimeSpan WallTime)
{
    /// <summary>
    /// Gives 0 when no level was won, which cannot be mistaken for a level because parsed ranges
    /// start at 1.
    /// </summary>
    public int FurthestWon => Attempts.Where(a => a.Won).Select(a => a.Level).DefaultIfEmpty(0).Max();

    public double WinRate => Attempts.Count == 0 ? 0 : Attempts.Count(a => a.Won) / (double)Attempts.Count;
}
