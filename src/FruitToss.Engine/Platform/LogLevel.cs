namespace FruitToss.Engine.Platform;

/// <summary>
/// How much a log line matters. <see cref="Debug"/> is the developer's trace (<c>Debug.Log</c>);
/// <see cref="Info"/> is for the few lines a session is read by, such as its first line.
/// </summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
