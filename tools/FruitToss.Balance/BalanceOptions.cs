/*
 * Turns the command line into one checked set of options for the balance runs. Parse starts from
 * defaults and walks the arguments as name and value pairs, handing each value to the parser for
 * its option. It stops at the first bad pair, returning null and a message, so a caller gets
 * either complete options or an error. When an option is repeated, the last value wins.
 */
using System.Globalization;

namespace FruitToss.Balance;

/// <summary>The tool's command line: <c>--levels 1-60 --skills novice,casual,expert --out DIR --seed N --attempts K</c>.</summary>
public sealed record BalanceOptions(LevelRange Levels, IReadOnlyList<Skill> Skills, string OutDir, int Seed, int MaxAttempts)
{
    public const string Usage =
        "usage: dotnet run --project tools/FruitToss.Balance -- [--levels 1-60] [--skills novice,casual,expert] [--out DIR] [--seed N] [--attempts K]";

    /// <summary>The options, or null with <paramref name="error"/> saying which one is wrong and what it accepts.</summary>
    public static BalanceOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var levels = new LevelRange(1, 60);
        IReadOnlyList<Skill> skills = Skill.Presets;
        string outDir = "balance-report";
        int seed = 1, attempts = 5;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Null when the name is the last argument; each option then fails and reports what it
            // takes.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // A failed parse may already have overwritten its variable, which does not matter
            // because the method then returns null.
            bool ok = name switch
            {
                "--levels" => value != null && LevelRange.TryParse(value, out levels),
                "--skills" => value != null && TryParseSkills(value, out skills),
                "--out" => TryParseFolder(value, ref outDir),
                "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
                "--attempts" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out attempts) && attempts >= 1,
                _ => false,
            };
            if (!ok)
            {
                error = name switch
                {
                    "--levels" => "--levels takes a range of levels such as 1-60",
                    "--skills" => "--skills takes a comma-separated list of " + string.Join(", ", Skill.Presets.Select(s => s.Name)),
                    "--out" => "--out takes a folder",
                    "--seed" => "--seed takes an integer",
                    "--attempts" => "--attempts takes a whole number of 1 or more",
                    _ => $"unknown option '{name}'",
                };
                return null;
            }
            // Steps over the value just used; the loop's own increment moves past the name.
            i++;
        }
        return new BalanceOptions(levels, skills, outDir, seed, attempts);
    }

    private static bool TryParseFolder(string? value, ref string folder)
    {
        // A value starting with -- is taken as the next option, so "--out --seed 5" is an error
        // and not a folder named "--seed".
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            return false;
        }
        folder = value;
        return true;
    }

    private static bool TryParseSkills(string text, out IReadOnlyList<Skill> skills)
    {
        // Unknown names stay in this list as nulls, so the final check can reject the whole text;
        // the filtered list alone would hide them. Empty entries are dropped: "novice,,expert"
        // gives two skills, but "," gives none and fails.
        var found = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Skill.Find).ToList();
        skills = found.OfType<Skill>().ToList();
        return found.Count > 0 && found.All(s => s != null);
    }
}
