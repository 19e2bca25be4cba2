/*
 * Damages a copy of the program's tables or settings, starts that copy on a data folder of its
 * own, and judges the run by exit code, error stream and log. xUnit builds one ProgramCopy for the
 * whole class but a new test object per case, and runs these cases one after another, so each case
 * may edit the shared copy as long as Dispose restores it. A table the game cannot play must end
 * in exit code 1. An excessive payout, a missing text or a refused link must be reported while the
 * run still ends with 0.
 */
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A copy of the installed program whose shipped tables or settings are damaged: what it says, and whether it starts.</summary>
public sealed class BrokenContentTests : IClassFixture<ProgramCopy>, IDisposable
{
    /// <summary>
    /// Shared by the cases and owned by xUnit, which is why Dispose restores it but does not
    /// dispose it.
    /// </summary>
    private readonly ProgramCopy _install;
    /// <summary>
    /// New for each case, so the log read afterwards holds the lines of that case's run only.
    /// </summary>
    private readonly TempFolder _temp = new();

    public BrokenContentTests(ProgramCopy install)
    {
        ProgramRun.RequireDisplay();
        _install = install;
    }

    /// <summary>
    /// Runs after a failed case too. Without the restore, the next case would start with this one's
    /// damage still in place and fail for the wrong reason.
    /// </summary>
    public void Dispose()
    {
        _install.Restore();
        _temp.Dispose();
    }

    private string Data => _temp.File("data");

    /// <summary>
    /// Read from disk at each use, and the file exists only once the program has written it, so use
    /// this after the run has ended.
    /// </summary>
    private string LogFile => File.ReadAllText(Path.Combine(Data, "fruit-toss.log"));

    [Fact]
    public void A_cell_of_the_wrong_type_stops_start_up_with_file_row_and_column_and_exit_code_1()
    {
        // SetCell returns the row it changed, and the message is checked against that number, so
        // the test does not depend on where the row stands in the table.
        int row = _install.SetCell("Fruit", "price", "lots");

        var run = ProgramRun.RunProgram(_install.Program, "--frames", "5", "--data-dir", Data);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Fruit.csv", run.Errors);
        Assert.Contains($"row {row}", run.Errors);
        Assert.Contains("price", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors + run.Output); // no stack trace for the player
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("Fruit.csv"));
        Assert.DoesNotContain("Fruit.csv", run.Output); // said once, not again by the console log
        Assert.Contains("Fruit.csv", LogFile);
    }

    /// <summary>One shipped cell made absurd (or a table left with its header only), and the words the refusal must hold.</summary>
    public static TheoryData<string, string?, string, string> AbsurdValues => new()
    {
        // table, column (null: only the header is kept), the cell's new text, words of the message
        { "FruitValue", "value", "-1", "the multiplier -1 would make every kill take gold" },
        { "Achievement", "reward", "-100", "the reward -100, which would take diamonds" },
        { "Level", "force", "1e30", "the force 1E+30 is outside 0 to 2000" },
        { "KnifeAmount", "value", "1000000", "a capacity of 1000000 knives never runs out; expected at most 99" },
        { "KnifeReload", "value", "0", "a reload time of 0 s refills the store at once" },
        { "KnifeReload", "value", "-1", "a reload time of -1 s refills the store at once" },
        { "LevelCommon", "amount", "8;6", "the range \"8;6\" has its lower end last; expected the lower end first, such as 6;8" },
        { "LevelCommon", "interval", "0;0", "the range \"0;0\" launches every fruit at once" },
        { "Level", "direction", "2", "the direction 2 is no side; expected -1 (left), 0 (either side) or 1 (right)" },
        { "Level", "angle", "720", "the angle 720 is outside -90 to 90 degrees from vertical" },
        { "FruitValue", null, "", "the table holds no row; expected a row with the ID 1" },
        { "LocalizationEN", null, "", "the table holds no text" },
    };

    /// <summary>
    /// Each row of AbsurdValues becomes a case of its own. A new rule for a table needs only a new
    /// row there, as long as its refusal is a single line in the same form.
    /// </summary>
    [Theory]
    [MemberData(nameof(AbsurdValues))]
    public void A_table_value_the_game_cannot_play_stops_start_up_naming_file_row_and_column(string table, string? column, string value, string words)
    {
        // A null column means there is no cell to change, so the table is cut down to its header.
        // Either helper returns the row number that the message must name.
        int row = column == null ? _install.KeepHeaderOnly(table) : _install.SetCell(table, column, value);

        var run = ProgramRun.RunProgram(_install.Program, "--frames", "5", "--data-dir", Data);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Single fails on a repeated message as well as on a missing one, and hands back the line
        // so that the place and the reason are both checked on it.
        var line = Assert.Single(run.Errors.Split('\n'), l => l.Contains($"{table}.csv"));
        // With a null column the message names the column that was looked for: "ID" for
        // FruitValue, "key" for the other header-only table, LocalizationEN. Another header-only
        // row whose message names a different column needs its own branch here.
        Assert.StartsWith($"Table {table}.csv, row {row}, column \"{column ?? (table == "FruitValue" ? "ID" : "key")}\": ", line);
        Assert.Contains(words, line);
        Assert.DoesNotContain("   at ", run.Errors + run.Output);
    }

    /// <summary>
    /// The bound is reached from both sides: a price of 2000000000, which still fits an int, and a
    /// multiplier of 1e30, which is beyond even a long. Both must end at the same 999999.
    /// </summary>
    [Theory]
    [InlineData("Fruit", "price", "2000000000")]
    [InlineData("FruitValue", "value", "1e30")]
    public void A_very_large_price_or_multiplier_pays_at_most_the_bound_said_once_in_the_log(string table, string column, string value)
    {
        _install.SetCell(table, column, value);

        // Level 1 opens with an apple (fruit 1, the first row of Fruit.csv); the built-in player cuts it and more.
        var run = ProgramRun.RunProgram(_install.Program, "--frames", "900", "--autoplay", "--seed", "3", "--ads", "none", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The 900 frames leave time for several kills, so finding a single line shows that the
        // warning is not repeated for each of them.
        var bounded = LogFile.Split('\n').Where(l => l.Contains("A kill would pay more than 999999 gold", StringComparison.Ordinal)).ToList();
        Assert.Single(bounded);
        Assert.Contains("it pays 999999", bounded[0]);
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("A kill would pay more than 999999 gold", StringComparison.Ordinal)); // a warning: on the terminal too
    }

    [Fact]
    public void A_text_missing_from_english_shows_the_chinese_text_and_is_said_once()
    {
        var lines = _install.Lines("Tables/LocalizationEN.csv");
        // The commas on both sides make the match cover the whole field, so a key such as
        // ui_main_level_2 would keep its row.
        _install.Write("Tables/LocalizationEN.csv", lines.Where(l => !l.Contains(",ui_main_level,", StringComparison.Ordinal)));

        var run = ProgramRun.RunProgram(_install.Program, "--frames", "30", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        const string said = "The text \"ui_main_level\" is missing from LocalizationEN.csv; the Chinese text is shown.";
        Assert.Single(LogFile.Split('\n'), l => l.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_configured_link_the_opener_would_refuse_is_said_at_start_up_naming_the_setting()
    {
        var lines = _install.Lines("config.json");
        // Each replacement calls for a different refusal: a bad character in the ID, a scheme that
        // is not allowed, and an IPv6 host that carries the IPv4 loopback address in its last 32
        // bits. Replace changes nothing when its text is not found, so if the shipped config.json
        // is reworded, these strings must follow or the checks below fail.
        _install.Write("config.json", lines.Select(l => l
            .Replace("\"applicationId\": \"com.fruittoss.game\"", "\"applicationId\": \"com.x%0a\"", StringComparison.Ordinal)
            .Replace("\"weibo\": \"https://weibo.com/fruittoss\"", "\"weibo\": \"file:///etc/passwd\"", StringComparison.Ordinal)
            .Replace("\"bilibili\": \"https://space.bilibili.com/3493118720\"", "\"bilibili\": \"https://[64:ff9b::7f00:1]/\"", StringComparison.Ordinal)));

        var run = ProgramRun.RunProgram(_install.Program, "--frames", "5", "--data-dir", Data);

        // A refused link is only reported; the game still starts and ends normally.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("config.json, \"profilePages.weibo\": the link \"file:///etc/passwd\" is refused: only https and market links are opened, not file:", run.Errors);
        Assert.Contains("config.json, \"profilePages.bilibili\": the link \"https://[64:ff9b::7f00:1]/\" is refused: [64:ff9b::7f00:1] is not a public address", run.Errors);
        Assert.Contains("config.json, \"applicationId\": the link \"market://details?id=com.x%0a\" is refused", run.Errors);
        // This word is in none of the replacements above, so finding it would mean that a setting
        // left as shipped was reported too.
        Assert.DoesNotContain("wesing", run.Errors);
    }
}
