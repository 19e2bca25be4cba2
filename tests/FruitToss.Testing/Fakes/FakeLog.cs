using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records every log line; <see cref="Output"/> (a test's output writer) also sees them as they come.</summary>
public sealed class FakeLog : ILogSink
{
    public readonly record struct Line(LogLevel Level, string Message);

    public List<Line> Lines { get; } = new();

    /// <summary>Where to echo each line, e.g. xunit's ITestOutputHelper.WriteLine.</summary>
    public Action<string>? Output { get; set; }

    public IEnumerable<string> Errors => Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);

    /// <summary>The lines that are neither warnings nor errors (the debug trace and info lines).</summary>
    public IEnumerable<string> Infos => Lines.Where(e => e.Level is LogLevel.Debug or LogLevel.Info).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        Lines.Add(new Line(level, message));
        Output?.Invoke($"[{level}] {message}");
    }

    /// <summary>Whether any line of any level contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Lines.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => Lines.Clear();

    private IEnumerable<string> Messages(LogLevel level) =>
        Lines.Where(e => e.Level == level).Select(e => e.Message);
}
