/*
 * Covers the log sinks: the file sink with its session hold and its one kept older log, the
 * console sink with its two streams, and the fan-out. File tests write through a sink on a temp
 * folder and compare the lines on disk. Console tests write to StringWriters instead of the real
 * terminal. No process-wide slot is touched, so this class needs no shared collection.
 */
using FruitToss.Desktop.Services;
using FruitToss.Engine.Platform;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes whole lines comparable; the 250 milliseconds appear as ".250".
    /// </summary>
    private static readonly DateTime Noon = new(2024, 5, 6, 12, 0, 1, 250);
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheLogFileHasNoColourTagsAndATimeAndLevelOnEveryLine()
    {
        using var sink = FileLogSink.Open(_folder.Path, () => Noon);
        sink.Write(LogLevel.Info, "<color=#FF0000>BOSS关</color> level <color=yellow>10</color>");
        // A line break inside a message starts a new log line with its own time and level, so one
        // write gives two lines here.
        sink.Write(LogLevel.Error, "first line\nsecond line");
        sink.Write(LogLevel.Warning, "a <b> that is no colour tag");
        sink.Write(LogLevel.Debug, "12 1.1 13.200001");

        // Read while the sink is still open: every line must already be on disk.
        Assert.Equal(
            new[]
            {
                "2024-05-06 12:00:01.250 INFO  BOSS关 level 10",
                "2024-05-06 12:00:01.250 ERROR first line",
                "2024-05-06 12:00:01.250 ERROR second line",
                "2024-05-06 12:00:01.250 WARN  a <b> that is no colour tag",
                "2024-05-06 12:00:01.250 DEBUG 12 1.1 13.200001",
            },
            ReadLines(sink.FilePath));
    }

    [Fact]
    public void AHeldLogStartsWithTheSessionLineAndKeepsWhatCameBeforeIt()
    {
        using (var sink = FileLogSink.Open(_folder.Path, () => Noon, holdUntilStart: true))
        {
            sink.Write(LogLevel.Debug, "Seed 7");
            sink.Write(LogLevel.Warning, "store moved aside");
            // Until Begin is called the file exists but stays empty, since the session line has to
            // come first even though these messages were written earlier.
            Assert.Empty(ReadLines(sink.FilePath));

            sink.Begin("Fruit Toss 1.0, window 540x960");
            sink.Write(LogLevel.Debug, "overHeadY: 6");

            Assert.Equal(
                new[]
                {
                    "2024-05-06 12:00:01.250 INFO  Fruit Toss 1.0, window 540x960",
                    "2024-05-06 12:00:01.250 DEBUG Seed 7",
                    "2024-05-06 12:00:01.250 WARN  store moved aside",
                    "2024-05-06 12:00:01.250 DEBUG overHeadY: 6",
                },
                ReadLines(sink.FilePath));
        }

        // Closed before it began (the window never opened): nothing held is lost.
        using (var sink = FileLogSink.Open(_folder.Path, () => Noon, holdUntilStart: true))
        {
            sink.Write(LogLevel.Error, "no display");
        }
        Assert.Equal(["2024-05-06 12:00:01.250 ERROR no display"], ReadLines(_folder.File(FileLogSink.FileName)));
    }

    /// <summary>
    /// The threshold governs standard output alone: at Warning it stays empty, at Debug it gets "d"
    /// and "i" without a level prefix. Warnings and errors go to standard error in both cases.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, "", "WARNING w\nERROR e\n")]
    [InlineData(LogLevel.Debug, "d\ni\n", "WARNING w\nERROR e\n")]
    public void TheTerminalShowsWarningsAndErrorsOnStandardErrorAndTheRestOnlyWhenVerbose(LogLevel shown, string output, string errors)
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var sink = new ConsoleLogSink(new ConsoleLogSink.Stream(stdout, false), new ConsoleLogSink.Stream(stderr, false), shown);

        sink.Write(LogLevel.Debug, "d");
        sink.Write(LogLevel.Info, "i");
        sink.Write(LogLevel.Warning, "w");
        sink.Write(LogLevel.Error, "e");

        // StringWriter ends lines the way the platform does, so the endings are unified before
        // comparing.
        Assert.Equal(output, stdout.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(errors, stderr.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ThePreviousRunsLogIsKeptAsLogDot1()
    {
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // The sink is disposed at the end of each pass, so the file is closed before the next
            // Open moves it aside.
            using var sink = FileLogSink.Open(_folder.Path, () => Noon);
            sink.Write(LogLevel.Info, run);
        }

        // After three runs the current file holds just the third and the previous file just the
        // second. The first is gone: one older log is kept, and runs are not appended to each
        // other.
        Assert.EndsWith("third run", Assert.Single(ReadLines(_folder.File(FileLogSink.FileName))));
        Assert.EndsWith("second run", Assert.Single(ReadLines(_folder.File(FileLogSink.PreviousFileName))));
    }

    [Fact]
    public void TheConsoleStripsTagsWhenRedirectedAndColoursThemOnATerminal()
    {
        var plain = new StringWriter();
        var terminal = new StringWriter();
        foreach (var (writer, colors) in new[] { (plain, false), (terminal, true) })
        {
            var sink = new ConsoleLogSink(writer, colors);
            sink.Write(LogLevel.Info, "gold <color=#ff8000>+500</color>");
            sink.Write(LogLevel.Error, "boom");
        }

        Assert.Equal($"gold +500{Environment.NewLine}ERROR boom{Environment.NewLine}", plain.ToString());
        var coloured = terminal.ToString();
        // #ff8000 is 255, 128, 0 in decimal, which gives the 24-bit colour sequence; code 39 then
        // returns the text to the terminal's default colour.
        Assert.Contains("gold \u001b[38;2;255;128;0m+500\u001b[39m", coloured);
        Assert.Contains("ERROR", coloured);
        Assert.DoesNotContain("<color", coloured);
    }

    [Fact]
    public void TheFanOutReachesEverySink()
    {
        var a = new FakeLog();
        var b = new FakeLog();

        new FanOutLogSink(a, b).Write(LogLevel.Warning, "w");

        // Both fakes must have recorded the same lines, and the single-line check rules out that
        // both are merely empty.
        Assert.Equal(a.Lines, b.Lines);
        Assert.Single(a.Lines);
    }

    private static string[] ReadLines(string path)
    {
        // The sink may still have the file open for writing, so the reader must allow sharing for
        // writes or the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Dropping empty entries keeps the final line break from adding an extra, empty line.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
