/*
 * Copies the built program into a temporary folder, spoils one price in the copy's Fruit.csv and
 * starts that copy. The run must end with exit code 1 and name the file, row and column once in
 * the errors and also in the log. Working on a copy leaves the tables that other tests use intact.
 */
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A copy of the installed program whose shipped tables are damaged refuses to start, clearly.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public BrokenContentTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_cell_of_the_wrong_type_stops_start_up_with_file_row_and_column_and_exit_code_1()
    {
        var install = CopyOfProgram();
        var table = Path.Combine(install, "assets", "Tables", "Fruit.csv");
        var lines = File.ReadAllLines(table).ToList();
        // Lines starting with # are comments, so the first other line holds the column names.
        int header = lines.FindIndex(l => !l.StartsWith('#'));
        var columns = lines[header].Split(',');
        int priceColumn = Array.IndexOf(columns, "price");
        int row = lines.FindIndex(header + 1, l => !l.StartsWith('#') && l.Length > 0);
        var cells = lines[row].Split(',');
        cells[priceColumn] = "lots";
        lines[row] = string.Join(',', cells);
        File.WriteAllLines(table, lines);

        var run = ProgramRun.RunProgram(Path.Combine(install, "FruitToss.dll"), "--frames", "5", "--data-dir", _temp.File("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Fruit.csv", run.Errors);
        // The index is zero-based over the whole file, comments and header included: a spoiled
        // line at index 3 must be reported as row 4.
        Assert.Contains($"row {row + 1}", run.Errors);
        Assert.Contains("price", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors + run.Output); // no stack trace for the player
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("Fruit.csv"));
        Assert.DoesNotContain("Fruit.csv", run.Output); // said once, not again by the console log
        Assert.Contains("Fruit.csv", File.ReadAllText(Path.Combine(_temp.File("data"), "fruit-toss.log")));
    }

    private string CopyOfProgram()
    {
        var source = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
        var target = _temp.File("install");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder layout, so assets/Tables sits beside the copied
            // FruitToss.dll.
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }
}
