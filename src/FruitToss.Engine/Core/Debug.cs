using FruitToss.Engine.Platform;

namespace FruitToss.Engine;

/// <summary>The developer log. Lines may carry &lt;color=...&gt; tags; sinks decide how to show them.</summary>
public static class Debug
{
    public static void Log(object? message) => Services.Log.Write(LogLevel.Debug, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Services.Log.Write(LogLevel.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Services.Log.Write(LogLevel.Error, message?.ToString() ?? "Null");
}
