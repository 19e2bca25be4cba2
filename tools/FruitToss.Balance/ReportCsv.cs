/*
 * Builds each table as text in memory and writes it in one go, replacing any file at that path.
 * Attempts go to one file per run, while milestones of all runs share a file, with the skill's
 * name in front of each row.
 */
using System.Globalization;
using System.Text;

namespace FruitToss.Balance;

/// <summary>Writes a run's attempts, one row each, and every run's milestones, as CSV with invariant numbers.</summary>
public static class ReportCsv
{
    public static void WriteAttempts(RunResult run, string path)
    {
        var text = new StringBuilder("level,attempt,won,seconds,gold,diamond,kills,criticals,best_combo,gold_before,next_upgrade_cost,fruit_value_level,knife_reload_level,knife_capacity_level\n");
        foreach (var a in run.Attempts)
        {
            // The order of these values must match the header above, as nothing else ties a value
            // to its column.
            text.AppendLine(string.Join(',',
                I(a.Level), I(a.Attempt), a.Won ? "1" : "0", a.Seconds.ToString("0.00", CultureInfo.InvariantCulture),
                I(a.Gold), I(a.Diamond), I(a.Kills), I(a.Criticals), I(a.BestCombo), I(a.GoldBefore), I(a.NextUpgradeCost),
                I(a.FruitValueLevel), I(a.KnifeReloadLevel), I(a.KnifeCapacityLevel)));
        }
        File.WriteAllText(path, text.ToString());
    }

    public static void WriteMilestones(IEnumerable<RunResult> runs, string path)
    {
        var text = new StringBuilder("skill,kind,id,name,level\n");
        foreach (var run in runs)
        {
            foreach (var m in run.Milestones)
            {
                text.AppendLine(string.Join(',', run.Skill.Name, m.Kind, I(m.Id), Quote(m.Name), I(m.Level)));
            }
        }
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// Takes a long so that both the int and the long columns pass through the same culture-free
    /// formatting.
    /// </summary>
    private static string I(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Quotes only when a comma, quote or line feed would break the row, doubling inner quotes: a
    /// "b" becomes "a ""b""".
    /// </summary>
    private static string Quote(string text) =>
        text.IndexOfAny([',', '"', '\n']) < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
