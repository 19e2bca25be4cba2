namespace FruitToss.Engine.Hosting;

/// <summary>
/// How the program was started, as far as the game cares: set once by the host before the scene is
/// built, read by game code (the debug console, the self-playing mode).
/// </summary>
public static class LaunchOptions
{
    /// <summary>Started with --dev: the debug console may be opened.</summary>
    public static bool Dev { get; set; }

    /// <summary>Started with --autoplay: the game plays itself.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>Started with --frames: a bounded run for tests and tools, not a person playing.</summary>
    public static bool Headless { get; set; }
}
