using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Bench;

/// <summary>
/// The real game played by the built-in player, as a person plays it: real level schedules from
/// <see cref="FirstLevel"/> on, the summary and the main screen between levels, through the same
/// pointer path as a player's. Unlike the busy level, this is what a level costs in steady play.
/// </summary>
public sealed class PlayedLevels
{
    public const int FirstLevel = 16;

    private readonly InputSource _input = new();
    private readonly GameManager _game;

    public PlayedLevels(int seed = 7)
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Runtime = BenchGame.Build(seed);
        Runtime.InputFeed = _input;
        foreach (var root in Runtime.Scene.Roots)
        {
            if (root.GetComponent<AutoPlayer>() is { } player)
            {
                player.Enabled = true;
            }
        }
        Frame();
        _game = GameManager.Instance!;
        DataManager.SetLevel(FirstLevel, true);
    }

    public Runtime Runtime { get; }

    /// <summary>Whether a level is under way (started and not yet summed up), as against the screens around it.</summary>
    public bool InPlay => _game.levelManager is { isLevelStart: true, LastSummary: null };

    public void Frame() => Runtime.Frame(_input.TakeSnapshot(), 1f / 60f);
}
