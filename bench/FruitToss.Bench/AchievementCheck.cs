using System.Diagnostics;
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Progression;
using FruitToss.Game.Scene;

namespace FruitToss.Bench;

/// <summary>
/// The achievement check that runs inside every statistic save, over the shipped tables and a real
/// store with a mid-game save in it (some knives and fruits owned, nothing left to reach), so every
/// call walks every row and both counting groups, as it does on each kill of a level.
/// </summary>
public sealed class AchievementCheck : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruit-toss-bench-" + Guid.NewGuid().ToString("N"));
    private readonly SqlitePreferenceStore _store;

    public AchievementCheck()
    {
        GameScene.ResetStatics();
        Directory.CreateDirectory(_folder);
        _store = SqlitePreferenceStore.Open(_folder);
        PlayerPrefs.Store = _store;
        _ = new Runtime(seed: 5);
        SaveManager.SetTotalKills(420);
        SaveManager.UnlockKnife(3);
        SaveManager.UnlockKnife(7);
        SaveManager.SetCollection(1, 2);
        SaveManager.SetCollection(2, 1);
        SaveManager.SetCollection(5, 2);
        // Everything reachable now is reached, so the calls measured below change nothing.
        AchievementManager.CheckAchievement();
        AchievementManager.unlockedQueue.Clear();
    }

    public int Rows => ConfigManager.Instance.achievementDic.Count;

    public void Call() => AchievementManager.CheckAchievement();

    /// <summary>Nanoseconds and bytes allocated per call, over <paramref name="calls"/> calls after a warm-up.</summary>
    public (double Nanoseconds, double Bytes) Measure(int calls)
    {
        for (int i = 0; i < 20_000; i++)
        {
            Call();
        }
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < calls; i++)
        {
            Call();
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds * 1e6 / calls, bytes / (double)calls);
    }

    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
