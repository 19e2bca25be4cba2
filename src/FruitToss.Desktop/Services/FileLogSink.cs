using System.Buffers;
using System.Globalization;
using System.Text;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Services;

/// <summary>
/// The log file fruit-toss.log in the data folder: colour tags stripped, every line with its time
/// and level, flushed line by line so a crash keeps what led to it. The previous run's log is kept
/// as fruit-toss.log.1. Opened with holdUntilStart, it keeps what is written in memory until
/// <see cref="Begin"/> puts the session's first line at the top, so the log always starts with it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "fruit-toss.log";
    public const string PreviousFileName = FileName + ".1";

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int TimeLength = 23;
    private const int LevelWidth = 5;

    private readonly Func<DateTime> _clock;
    private TextWriter? _writer;
    private List<string>? _held;

    private FileLogSink(string filePath, TextWriter writer, Func<DateTime> clock, bool holdUntilStart)
    {
        FilePath = filePath;
        _writer = writer;
        _clock = clock;
        _held = holdUntilStart ? new List<string>() : null;
    }

    public string FilePath { get; }

    /// <summary>Starts a new log in <paramref name="folder"/>, moving the last one to fruit-toss.log.1.</summary>
    public static FileLogSink Open(string folder, Func<DateTime>? clock = null, bool holdUntilStart = false)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        // Synchronized because the runtime may report a crash from another thread.
        return new FileLogSink(path, TextWriter.Synchronized(writer), clock ?? (() => DateTime.Now), holdUntilStart);
    }

    public void Write(LogLevel level, string message)
    {
        if (_held != null)
        {
            _held.Add(Format(level, message));
            return;
        }
        if (!IsPlainLine(message) || !TryWriteLine(level, message))
        {
            WriteText(Format(level, message));
        }
    }

    /// <summary>Nothing to strip and no line to break, as most lines during play are (a kill's gold).</summary>
    private static bool IsPlainLine(string message) => message.AsSpan().IndexOfAny(NotPlain) < 0;

    private static readonly SearchValues<char> NotPlain = SearchValues.Create("<\r\n\f\u0085\u2028\u2029");

    // Each thread writes its plain lines through a buffer of its own: the runtime may report a crash
    // from another thread while the game logs.
    [ThreadStatic]
    private static char[]? _line;

    /// <summary>
    /// A plain line as <see cref="Format"/> would make it, written straight from a kept buffer in
    /// one write; false (nothing written) when the time does not fit.
    /// </summary>
    private bool TryWriteLine(LogLevel level, string message)
    {
        if (_writer is null)
        {
            return true;
        }
        int length = TimeLength + 1 + LevelWidth + 1 + message.Length + 1;
        if (_line == null || _line.Length < length)
        {
            _line = new char[Math.Max(length, 256)];
        }
        var line = _line.AsSpan();
        if (!_clock().TryFormat(line, out int n, TimeFormat, CultureInfo.InvariantCulture) || n != TimeLength)
        {
            return false;
        }
        line[n++] = ' ';
        var name = LevelName(level);
        name.CopyTo(line[n..]);
        line.Slice(n + name.Length, LevelWidth - name.Length).Fill(' ');
        n += LevelWidth;
        line[n++] = ' ';
        message.CopyTo(line[n..]);
        n += message.Length;
        line[n++] = '\n';
        try
        {
            _writer.Write(_line, 0, n);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _writer = null;
            Console.Error.WriteLine($"The log file {FilePath} can no longer be written ({e.Message}); logging to the console only.");
        }
        return true;
    }

    /// <summary>Writes <paramref name="firstLine"/> (an info line), then whatever was held for it.</summary>
    public void Begin(string firstLine)
    {
        var held = _held;
        _held = null;
        WriteText(Format(LogLevel.Info, firstLine));
        WriteAll(held);
    }

    private string Format(LogLevel level, string message)
    {
        var head = $"{_clock().ToString(TimeFormat, CultureInfo.InvariantCulture)} {LevelName(level),-LevelWidth} ";
        var text = new StringBuilder();
        foreach (var line in RichTextParser.Strip(message).ReplaceLineEndings("\n").Split('\n'))
        {
            text.Append(head).Append(line).Append('\n');
        }
        return text.ToString();
    }

    private void WriteText(string text)
    {
        if (_writer is null)
        {
            return;
        }
        try
        {
            _writer.Write(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _writer = null;
            Console.Error.WriteLine($"The log file {FilePath} can no longer be written ({e.Message}); logging to the console only.");
        }
    }

    public void Dispose()
    {
        WriteAll(_held);
        _held = null;
        _writer?.Dispose();
        _writer = null;
    }

    private void WriteAll(List<string>? texts)
    {
        foreach (var text in texts ?? [])
        {
            WriteText(text);
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN",
        LogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
