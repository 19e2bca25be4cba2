using FruitToss.Engine.Platform;

namespace FruitToss.Desktop.Services;

/// <summary>Hands every log line to each of its sinks in turn (the console and the log file).</summary>
public sealed class FanOutLogSink : ILogSink
{
    private readonly ILogSink[] _sinks;

    public FanOutLogSink(params ILogSink[] sinks)
    {
        _sinks = sinks;
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
        {
            sink.Write(level, message);
        }
    }
}
