using System.Diagnostics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene;

namespace FruitToss.Balance;

/// <summary>
/// One new player working through a range of levels: the real scene, headless, stepped at the game's
/// fixed 1/60 s as fast as the machine goes, with the built-in player pressing the real buttons
/// (collect, free gold, the cheapest affordable upgrade, start). A level lost
/// <see cref="MaxAttempts"/> times in a row is skipped, so a hard level does not end the run.
/// </summary>
public sealed class CampaignRun
{
    private const float FrameTime = 1f / 60f;

    // Ten minutes of play per attempt is far beyond any level; past it the run is stuck, not slow.
    private const int FramesPerAttemptLimit = 60 * 600;

    private readonly Skill _skill;
    private readonly LevelRange _levels;
    private readonly int _seed;
    private readonly List<LevelAttempt> _attempts = new();
    private readonly MilestoneWatch _milestones = new();
    private readonly List<int> _skipped = new();

    public CampaignRun(Skill skill, LevelRange levels, int seed)
    {
        _skill = skill;
        _levels = levels;
        _seed = seed;
    }

    public int MaxAttempts { get; init; } = 5;

    public RunResult Run()
    {
        var clock = Stopwatch.StartNew();
        var input = new InputSource();
        var runtime = StartScene(input);
        var player = runtime.Scene.Roots.Select(r => r.GetComponent<AutoPlayer>()).First(p => p != null)!;
        _skill.ApplyTo(player);
        player.Enabled = true;

        Step(runtime, input);
        DataManager.SetLevel(_levels.First, true);
        int upgradesAtStart = UpgradeTotal();

        long frames = 0;
        int framesInAttempt = 0;
        PendingAttempt? current = null;
        while (DataManager.level <= _levels.Last || current != null)
        {
            var game = GameManager.Instance!;
            var level = game.levelManager!;
            if (current == null && level.isLevelStart && level.LastSummary == null)
            {
                _milestones.Check(DataManager.level);
                current = PendingAttempt.Begin(DataManager.level, AttemptsAt(DataManager.level) + 1, runtime.Clock.UnscaledTime);
                framesInAttempt = 0;
            }
            else if (current != null && level.LastSummary is { } summary)
            {
                _attempts.Add(current.End(summary, runtime.Clock.UnscaledTime));
                _milestones.Add(summary.diamond);
                _milestones.Check(current.Level);
                current = null;
            }
            else if (current == null && game.status == GameManager.Status.Main && AttemptsAt(DataManager.level) >= MaxAttempts && !WonAt(DataManager.level))
            {
                _skipped.Add(DataManager.level);
                DataManager.SetLevel(DataManager.level + 1, true);
                continue;
            }
            if (current != null && ++framesInAttempt > FramesPerAttemptLimit)
            {
                throw new InvalidOperationException($"level {current.Level} did not end within {FramesPerAttemptLimit / 60} s of play ({_skill.Name})");
            }
            Step(runtime, input);
            frames++;
        }
        return new RunResult(_skill, _attempts, _milestones.Reached, _skipped, UpgradeTotal() - upgradesAtStart, frames, clock.Elapsed);
    }

    private Runtime StartScene(InputSource input)
    {
        GameScene.ResetStatics();
        Services.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        var runtime = new Runtime(_seed) { InputFeed = input };
        runtime.SetScreenSize(540, 960);
        Runtime.Current = runtime;
        GameScene.Build(runtime);
        return runtime;
    }

    private static void Step(Runtime runtime, InputSource input) => runtime.Frame(input.TakeSnapshot(), FrameTime);

    private int AttemptsAt(int level) => _attempts.Count(a => a.Level == level);

    private bool WonAt(int level) => _attempts.Any(a => a.Level == level && a.Won);

    private static int UpgradeTotal() => DataManager.fruitValueLevel + DataManager.knifeReloadLevel + DataManager.knifeCapacitytLevel;

    /// <summary>A level under way: what stood before its start.</summary>
    private sealed record PendingAttempt(int Level, int Attempt, float StartedAt, long GoldBefore, int NextUpgradeCost)
    {
        public static PendingAttempt Begin(int level, int attempt, float now) =>
            new(level, attempt, now, DataManager.gold, CheapestNextUpgrade());

        public LevelAttempt End(LevelManager.LevelSummary s, float now) =>
            new(Level, Attempt, s.isWin, now - StartedAt, s.gold, s.diamond, s.kill, s.critical, s.combo,
                GoldBefore, NextUpgradeCost, DataManager.fruitValueLevel, DataManager.knifeReloadLevel, DataManager.knifeCapacitytLevel);

        /// <summary>The lowest price among the three upgrades' next levels; −1 when all are at the top.</summary>
        private static int CheapestNextUpgrade()
        {
            int best = -1;
            for (int type = 0; type < 3; type++)
            {
                int cost = DataManager.UpgradeLevel(type, false);
                if (cost >= 0 && (best < 0 || cost < best))
                {
                    best = cost;
                }
            }
            return best;
        }
    }
}
