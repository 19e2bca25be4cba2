using System.Buffers;
using System.Globalization;
using System.Text;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;
using Microsoft.Win32.SafeHandles;

namespace FruitToss.Desktop.Services;

/// <summary>
/// The log file fruit-toss.log in the data folder: colour tags stripped, every line with its time
/// and level, written line by line so a crash keeps what led to it. The previous run's log is kept
/// as fruit-toss.log.1. Opened with holdUntilStart, it keeps what is written in memory until
/// <see cref="Begin"/> puts the session's first line at the top, so the log always starts with it.
/// Lines the file cannot take (a full disk) are kept in memory, in order, and written with the
/// first line that goes through again, as the store saves its changes once it can.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "fruit-toss.log";
    public const string PreviousFileName = FileName + ".1";

    /// <summary>Characters of unwritten lines kept at most; the lines after them are counted, not kept.</summary>
    internal const int DefaultUnwrittenLimit = 1 << 20;

    private const int UnwrittenChunk = 16 * 1024;

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int TimeLength = 23;
    private const int LevelWidth = 5;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly SearchValues<char> NotPlain = SearchValues.Create("<\r\n\f\u0085\u2028\u2029");

    // The runtime may report a crash from another thread while the game logs.
    private readonly object _gate = new();
    private readonly Func<DateTime> _clock;
    private readonly WriteAt _write;
    private readonly int _unwrittenLimit;
    private readonly StringBuilder _unwritten = new();
    private SafeFileHandle? _file;
    private List<string>? _held;
    private long _length;
    private int _leftOut;
    private char[] _line = new char[256];
    private byte[] _bytes = new byte[1024];

    /// <summary>Writes <paramref name="bytes"/> at <paramref name="offset"/> of the file, all of them or throwing.</summary>
    internal delegate void WriteAt(SafeFileHandle file, ReadOnlySpan<byte> bytes, long offset);

    private FileLogSink(string filePath, SafeFileHandle file, Func<DateTime> clock, bool holdUntilStart, WriteAt write, int unwrittenLimit)
    {
        FilePath = filePath;
        _file = file;
        _clock = clock;
        _held = holdUntilStart ? new List<string>() : null;
        _write = write;
        _unwrittenLimit = unwrittenLimit;
    }

    public string FilePath { get; }

    /// <summary>Starts a new log in <paramref name="folder"/>, moving the last one to fruit-toss.log.1.</summary>
    public static FileLogSink Open(string folder, Func<DateTime>? clock = null, bool holdUntilStart = false) =>
        Open(folder, clock, holdUntilStart, RandomAccess.Write, DefaultUnwrittenLimit);

    /// <summary>The same writing through <paramref name="write"/>: tests make the disk fill up and free again.</summary>
    internal static FileLogSink Open(string folder, Func<DateTime>? clock, bool holdUntilStart, WriteAt write, int unwrittenLimit)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        return new FileLogSink(path, file, clock ?? (() => DateTime.Now), holdUntilStart, write, unwrittenLimit);
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_held != null)
            {
                _held.Add(Format(level, message));
            }
            else if (!IsPlainLine(message) || !TryWritePlainLine(level, message))
            {
                WriteText(Format(level, message));
            }
        }
    }

    /// <summary>Writes <paramref name="firstLine"/> (an info line), then whatever was held for it.</summary>
    public void Begin(string firstLine)
    {
        lock (_gate)
        {
            var held = _held;
            _held = null;
            WriteText(Format(LogLevel.Info, firstLine));
            WriteAll(held);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            WriteAll(_held);
            _held = null;
            if (_file != null && HasUnwritten)
            {
                TryWriteUnwritten();
            }
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Nothing to strip and no line to break, as most lines during play are (a kill's gold).</summary>
    private static bool IsPlainLine(string message) => message.AsSpan().IndexOfAny(NotPlain) < 0;

    /// <summary>
    /// A plain line as <see cref="Format"/> would make it, put together in a kept buffer and written
    /// in one write, making nothing new; false (nothing written) when the time does not fit.
    /// </summary>
    private bool TryWritePlainLine(LogLevel level, string message)
    {
        if (_file is null)
        {
            return true;
        }
        int length = TimeLength + 1 + LevelWidth + 1 + message.Length + 1;
        if (_line.Length < length)
        {
            _line = new char[Math.Max(length, _line.Length * 2)];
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
        Write(line[..n]);
        return true;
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

    private void WriteAll(List<string>? texts)
    {
        foreach (var text in texts ?? [])
        {
            WriteText(text);
        }
    }

    private void WriteText(string text) => Write(text.AsSpan());

    /// <summary>
    /// Whole lines to the end of the file, after any that are still waiting; lines the file cannot
    /// take now wait in memory for the next write.
    /// </summary>
    private void Write(ReadOnlySpan<char> text)
    {
        if (_file is null)
        {
            return;
        }
        if (HasUnwritten && !TryWriteUnwritten())
        {
            Keep(text);
            return;
        }
        try
        {
            WriteBytes(text);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"The log file {FilePath} cannot be written now ({e.Message}); its lines are kept and written once it can be again.");
            Keep(text);
        }
    }

    private bool HasUnwritten => _unwritten.Length > 0 || _leftOut > 0;

    /// <summary>The lines kept while the file could not be written, oldest first; false when it still cannot.</summary>
    private bool TryWriteUnwritten()
    {
        try
        {
            // A write that failed half way may have left part of a line: it is written over.
            RandomAccess.SetLength(_file!, _length);
            while (_unwritten.Length > 0)
            {
                int n = Math.Min(_unwritten.Length, UnwrittenChunk);
                if (n < _unwritten.Length && char.IsHighSurrogate(_unwritten[n - 1]))
                {
                    n--;
                }
                WriteBytes(_unwritten.ToString(0, n));
                _unwritten.Remove(0, n);
            }
            if (_leftOut > 0)
            {
                WriteBytes(Format(LogLevel.Warning, $"{_leftOut} lines of the log are left out here: the file could not be written and memory kept only the lines before them."));
                _leftOut = 0;
            }
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Keeps a text the file could not take; once memory has kept its share, later lines are only counted.</summary>
    private void Keep(ReadOnlySpan<char> text)
    {
        if (_leftOut == 0 && _unwritten.Length + text.Length <= _unwrittenLimit)
        {
            _unwritten.Append(text);
        }
        else
        {
            _leftOut += Math.Max(1, text.Count('\n'));
        }
    }

    /// <summary>The text as UTF-8 at the end of the file; the end moves only when all of it is there.</summary>
    private void WriteBytes(ReadOnlySpan<char> text)
    {
        int most = Utf8.GetMaxByteCount(text.Length);
        if (_bytes.Length < most)
        {
            _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        }
        int count = Utf8.GetBytes(text, _bytes);
        _write(_file!, _bytes.AsSpan(0, count), _length);
        _length += count;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN",
        LogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
