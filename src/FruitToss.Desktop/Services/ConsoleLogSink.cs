using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Log lines on standard output, errors included (prefixed "ERROR"). Colour tags become terminal
/// colours when the output is a terminal, and are stripped when it is piped or redirected.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private const string RedError = AnsiText.Escape + "1;31mERROR" + AnsiText.Escape + "0m ";
    private const string YellowWarning = AnsiText.Escape + "33mWARNING" + AnsiText.DefaultForeground + " ";

    private readonly TextWriter _output;
    private readonly bool _colors;

    public ConsoleLogSink() : this(Console.Out, colors: !Console.IsOutputRedirected)
    {
    }

    public ConsoleLogSink(TextWriter output, bool colors)
    {
        _output = output;
        _colors = colors;
    }

    public void Write(LogLevel level, string message)
    {
        var prefix = (level, _colors) switch
        {
            (LogLevel.Error, true) => RedError,
            (LogLevel.Error, false) => "ERROR ",
            (LogLevel.Warning, true) => YellowWarning,
            (LogLevel.Warning, false) => "WARNING ",
            _ => "",
        };
        var body = _colors ? AnsiText.FromRichText(message) : RichTextParser.Strip(message);
        _output.WriteLine(prefix + body);
    }
}
