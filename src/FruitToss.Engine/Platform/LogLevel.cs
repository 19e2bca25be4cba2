namespace FruitToss.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
