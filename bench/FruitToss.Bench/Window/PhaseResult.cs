namespace FruitToss.Bench.Window;

/// <summary>One scene's tallies: the game's, the small-texture floor's and the replayed frame's.</summary>
public sealed class PhaseResult(string name)
{
    public string Name { get; } = name;
    public FrameTally Game { get; } = new();
    public FrameTally Floor { get; } = new();
    public FrameTally Replay { get; } = new();

    /// <summary>Pixels that came out different when a game frame was replayed: 0 when the floor draws the same picture.</summary>
    public int ReplayDiffers { get; set; } = -1;

    /// <summary>Pixels that came out different when the frame was drawn with nothing left out as hidden: 0 when leaving it out changes nothing.</summary>
    public int AllDrawnDiffers { get; set; } = -1;

    /// <summary>Primitives left out as hidden over the measured game frames.</summary>
    public long Hidden { get; set; }

    /// <summary>The game frame's pixels written and how many of them are fully transparent texels.</summary>
    public PixelCount? Pixels { get; set; }
}
