/*
 * Reduces each run to one row of totals and means, returned as text for the console. The column
 * widths in the row format match the header strings, so the two must be changed together.
 */
using System.Globalization;
using System.Text;

namespace FruitToss.Balance;

/// <summary>One line per skill: how far it got, how often it won, what it earned and bought.</summary>
public static class SummaryTable
{
    public static string Format(IReadOnlyList<RunResult> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("skill    | levels won | attempts | win rate | mean s/level | gold earned | upgrades | achievements | draws | skipped | frames/s");
        text.AppendLine("---------|------------|----------|----------|--------------|-------------|----------|--------------|-------|---------|---------");
        foreach (var run in runs)
        {
            // Counts each level once, however many winning attempts it has.
            int levelsWon = run.Attempts.Where(a => a.Won).Select(a => a.Level).Distinct().Count();
            // Average throws on an empty list, so a run without attempts shows 0.
            double meanSeconds = run.Attempts.Count == 0 ? 0 : run.Attempts.Average(a => a.Seconds);
            long gold = run.Attempts.Sum(a => a.Gold);
            int achievements = run.Milestones.Count(m => m.Kind == "achievement");
            int draws = run.Milestones.Count(m => m.Kind == "draw");
            // The floor of a millisecond prevents a division by zero when a run takes no
            // measurable time.
            double fps = run.Frames / Math.Max(0.001, run.WallTime.TotalSeconds);
            // Fixes the culture so that decimal and percent signs do not depend on the machine.
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{run.Skill.Name,-8} | {levelsWon,10} | {run.Attempts.Count,8} | {run.WinRate,8:P0} | {meanSeconds,12:0.0} | {gold,11} | {run.UpgradesBought,8} | {achievements,12} | {draws,5} | {run.SkippedLevels.Count,7} | {fps,8:0}"));
        }
        return text.ToString();
    }
}
