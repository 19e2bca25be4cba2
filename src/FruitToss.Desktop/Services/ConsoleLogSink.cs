using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Log lines in the terminal: warnings and errors on standard error (prefixed "WARNING" and
/// "ERROR"), and, when asked for (--verbose), every other line on standard output. Colour tags
/// become terminal colours on a terminal, and are stripped when the stream is piped or redirected.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private const string RedError = AnsiText.Escape + "1;31mERROR" + AnsiText.Escape + "0m ";
    private const string YellowWarning = AnsiText.Escape + "33mWARNING" + AnsiText.DefaultForeground + " ";

    private readonly Stream _output;
    private readonly Stream _errors;
    private readonly LogLevel _shown;

    /// <summary>The process's own streams; <paramref name="verbose"/> shows the debug and info lines too.</summary>
    public ConsoleLogSink(bool verbose)
        : this(new Stream(Console.Out, !Console.IsOutputRedirected), new Stream(Console.Error, !Console.IsErrorRedirected),
            verbose ? LogLevel.Debug : LogLevel.Warning)
    {
    }

    /// <summary>Every line of every level to one writer.</summary>
    public ConsoleLogSink(TextWriter output, bool colors)
        : this(new Stream(output, colors), new Stream(output, colors), LogLevel.Debug)
    {
    }

    /// <summary>Lines below <paramref name="shown"/> are left out; warnings and errors go to <paramref name="errors"/>.</summary>
    public ConsoleLogSink(Stream output, Stream errors, LogLevel shown)
    {
        _output = output;
        _errors = errors;
        _shown = shown;
    }

    /// <summary>A writer and whether it is a terminal that shows colours.</summary>
    public readonly record struct Stream(TextWriter Writer, bool Colors);

    public void Write(LogLevel level, string message)
    {
        if (level < _shown)
        {
            return;
        }
        var stream = level >= LogLevel.Warning ? _errors : _output;
        var prefix = (level, stream.Colors) switch
        {
            (LogLevel.Error, true) => RedError,
            (LogLevel.Error, false) => "ERROR ",
            (LogLevel.Warning, true) => YellowWarning,
            (LogLevel.Warning, false) => "WARNING ",
            _ => "",
        };
        var body = stream.Colors ? AnsiText.FromRichText(message) : RichTextParser.Strip(message);
        stream.Writer.WriteLine(prefix + body);
    }
}
