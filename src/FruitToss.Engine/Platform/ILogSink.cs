namespace FruitToss.Engine.Platform;

/// <summary>Where developer log lines go (console, a file, a test recorder).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
