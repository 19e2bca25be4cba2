/*
 * Plays the chosen levels once per skill, one after another, then writes the reports and prints
 * the summary table. Each skill's attempts are saved as soon as its run ends, so they survive a
 * later run that throws.
 */
using FruitToss.Balance;

var options = BalanceOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine("balance: " + error);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}

Directory.CreateDirectory(options.OutDir);
var runs = new List<RunResult>();
for (int i = 0; i < options.Skills.Count; i++)
{
    var skill = options.Skills[i];
    Console.Error.WriteLine($"playing levels {options.Levels} as {skill.Name}...");
    // Each skill gets its own seed, by its place in the list: seed 10 with three skills gives 10,
    // 11 and 12.
    var run = new CampaignRun(skill, options.Levels, options.Seed + i) { MaxAttempts = options.MaxAttempts }.Run();
    runs.Add(run);
    ReportCsv.WriteAttempts(run, Path.Combine(options.OutDir, $"run-{skill.Name}.csv"));
}
ReportCsv.WriteMilestones(runs, Path.Combine(options.OutDir, "milestones.csv"));
ReportPlots.WriteAll(runs, options.Levels, options.OutDir);
Console.WriteLine(SummaryTable.Format(runs));
Console.WriteLine($"report written to {Path.GetFullPath(options.OutDir)}");
return 0;
