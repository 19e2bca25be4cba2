using FruitToss.Desktop.Devices;

namespace FruitToss.Desktop.CommandLine;

/// <summary>What the command line asked for, checked and ready to use.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Where saves go; null means the player's usual data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The engine's random seed; null means one picked from the clock (and logged).</summary>
    public int? Seed { get; init; }

    /// <summary>Run this many frames as fast as possible, then exit; null for a normal session.</summary>
    public int? Frames { get; init; }

    /// <summary>With <see cref="Frames"/>: the PNG the last frame is written to.</summary>
    public string? Screenshot { get; init; }

    public InputScript? InputScript { get; init; }

    /// <summary>Where the session's input is written as an input script, to be played again with the same seed.</summary>
    public string? Record { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>The size came from --window, so the window opens at it whatever the display.</summary>
    public bool WindowGiven { get; init; }
    public bool Dev { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Show the host's demo scene instead of the game (the window checks use it).</summary>
    public bool Demo { get; init; }

    /// <summary>The terminal shows every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The advertising network the game gets.</summary>
    public AdsMode Ads { get; init; } = AdsMode.House;

    /// <summary>Length of the house video clip, in seconds.</summary>
    public float AdSeconds { get; init; } = AdOptions.DefaultSeconds;

    public bool IsHeadless => Frames != null;

    /// <summary>
    /// The window is fitted to the display, and left where the player left it last time, unless
    /// --window gives its size or the run is one of --frames (a test's or a screenshot's, which must
    /// come out the same on every display; <see cref="WindowWidth"/> × <see cref="WindowHeight"/> then).
    /// </summary>
    public bool FitsWindowToDisplay => !WindowGiven && !IsHeadless;
}
