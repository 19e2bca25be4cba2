using ScottPlot;

namespace FruitToss.Balance;

/// <summary>
/// The report's pictures, one line or marker set per skill: win rate and length of each level, gold
/// earned against the next upgrade's price, and the level at which each milestone is reached. A skill
/// has one colour and one marker in every plot, and the legend stands beside the data, never on it.
/// </summary>
public static class ReportPlots
{
    /// <summary>How far apart the skills' win-rate lines are drawn, so two at 100 % stay two lines.</summary>
    private const double WinRateLift = 0.015;

    private static readonly Color[] SkillColours = [Color.FromHex("#1f77b4"), Color.FromHex("#ff7f0e"), Color.FromHex("#2ca02c"), Color.FromHex("#d62728"), Color.FromHex("#9467bd")];
    private static readonly MarkerShape[] SkillMarkers = [MarkerShape.FilledCircle, MarkerShape.FilledSquare, MarkerShape.FilledTriangleUp, MarkerShape.FilledDiamond];

    private const int Width = 1200;
    private const int Height = 650;
    private const string FontName = "Lato";

    /// <summary>
    /// The folder must already exist; the program creates it before any report is written.
    /// </summary>
    public static void WriteAll(IReadOnlyList<RunResult> runs, LevelRange levels, string folder)
    {
        // The game's own font, so the plots read the same on a machine without system fonts.
        string font = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Fonts", "Lato-Black.ttf");
        // Without the font file the plots are still drawn, in the library's default font.
        if (File.Exists(font))
        {
            Fonts.AddFontFile(FontName, font);
            Fonts.Default = FontName;
        }
        WinRate(runs, levels).SavePng(Path.Combine(folder, "win-rate.png"), Width, Height);
        LevelLength(runs, levels).SavePng(Path.Combine(folder, "level-length.png"), Width, Height);
        GoldAgainstUpgrades(runs, levels).SavePng(Path.Combine(folder, "gold-vs-upgrade.png"), Width, Height);
        // Taller than the others because every distinct milestone name takes a row of its own.
        Milestones(runs, levels).SavePng(Path.Combine(folder, "milestones.png"), Width, 1400);
    }

    private static Plot WinRate(IReadOnlyList<RunResult> runs, LevelRange levels)
    {
        var plot = Start("Win rate per level (each skill's line lifted 1.5 % from the next, so equal rates stay apart)", "level", "wins / attempts");
        foreach (var run in runs)
        {
            var byLevel = run.Attempts.GroupBy(a => a.Level).OrderBy(g => g.Key).ToList();
            double lift = (SkillIndex(run.Skill) - 1) * WinRateLift;
            Line(plot, run.Skill, run.Skill.Name, byLevel.Select(g => (double)g.Key), byLevel.Select(g => g.Count(a => a.Won) / (double)g.Count() + lift));
        }
        plot.Axes.SetLimits(levels.First - 0.5, levels.Last + 0.5, -0.05, 1.08);
        return plot;
    }

    private static Plot LevelLength(IReadOnlyList<RunResult> runs, LevelRange levels)
    {
        var plot = Start("Level length (mean over attempts)", "level", "seconds");
        foreach (var run in runs)
        {
            var byLevel = run.Attempts.GroupBy(a => a.Level).OrderBy(g => g.Key).ToList();
            Line(plot, run.Skill, run.Skill.Name, byLevel.Select(g => (double)g.Key), byLevel.Select(g => g.Average(a => (double)a.Seconds)));
        }
        plot.Axes.SetLimitsX(levels.First - 0.5, levels.Last + 0.5);
        return plot;
    }

    private static Plot GoldAgainstUpgrades(IReadOnlyList<RunResult> runs, LevelRange levels)
    {
        var plot = Start("Gold earned per level (solid) against the cheapest next upgrade (dashed)", "level", "gold");
        foreach (var run in runs)
        {
            var byLevel = run.Attempts.GroupBy(a => a.Level).OrderBy(g => g.Key).ToList();
            var xs = byLevel.Select(g => (double)g.Key).ToArray();
            Line(plot, run.Skill, run.Skill.Name + " earned", xs, byLevel.Select(g => (double)g.Sum(a => a.Gold)));
            var cost = Line(plot, run.Skill, run.Skill.Name + " next upgrade", xs, byLevel.Select(g => (double)Math.Max(0, g.First().NextUpgradeCost)));
            cost.LinePattern = LinePattern.Dashed;
            cost.MarkerSize = 0;
        }
        plot.Axes.SetLimitsX(levels.First - 0.5, levels.Last + 0.5);
        return plot;
    }

    private static Plot Milestones(IReadOnlyList<RunResult> runs, LevelRange levels)
    {
        var plot = Start("Level at which each achievement and knife draw is first reached", "level", "");
        var names = runs.SelectMany(r => r.Milestones).Select(m => m.Name).Distinct().ToList();
        var rows = names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => (double)p.i);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // Each skill a little above the last, so equal levels stay visible side by side.
            double lift = (i - (runs.Count - 1) / 2.0) * 0.22;
            var points = plot.Add.Scatter(run.Milestones.Select(m => (double)m.Level).ToArray(), run.Milestones.Select(m => rows[m.Name] + lift).ToArray());
            Dress(points, run.Skill);
            points.LegendText = run.Skill.Name;
            points.LineWidth = 0;
            points.MarkerSize = 9;
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(rows.Values.ToArray(), rows.Keys.ToArray());
        plot.Axes.SetLimits(levels.First - 0.5, levels.Last + 0.5, -1, Math.Max(1, names.Count));
        return plot;
    }

    private static Plot Start(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        // Every plot runs along the levels, and there is no level 2.5.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Edge.Right);
        return plot;
    }

    private static ScottPlot.Plottables.Scatter Line(Plot plot, Skill skill, string label, IEnumerable<double> xs, IEnumerable<double> ys)
    {
        var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray());
        Dress(line, skill);
        line.LegendText = label;
        line.LineWidth = 2;
        line.MarkerSize = 5;
        return line;
    }

    /// <summary>The skill's own colour and marker, the same in every plot whichever skills were asked for.</summary>
    private static void Dress(ScottPlot.Plottables.Scatter scatter, Skill skill)
    {
        int index = SkillIndex(skill);
        scatter.Color = SkillColours[index % SkillColours.Length];
        scatter.MarkerShape = SkillMarkers[index % SkillMarkers.Length];
    }

    private static int SkillIndex(Skill skill)
    {
        int index = Skill.Presets.ToList().FindIndex(p => p.Name == skill.Name);
        return index < 0 ? Skill.Presets.Count : index;
    }
}
