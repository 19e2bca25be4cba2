using System.Diagnostics;
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Scene;

namespace FruitToss.Bench;

/// <summary>
/// The statistic saves of a level on the real SQLite store in a temporary folder, as the game makes
/// them: the total of thrown knives on every throw, and on every kill the total of kills and the
/// fruit's own kill count. Each is a commit of its own, as in play.
/// </summary>
public sealed class StatisticSaves : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruit-toss-bench-" + Guid.NewGuid().ToString("N"));
    private readonly SqlitePreferenceStore _store;
    private int _shots;
    private int _kills;

    public StatisticSaves()
    {
        GameScene.ResetStatics();
        Directory.CreateDirectory(_folder);
        _store = SqlitePreferenceStore.Open(_folder);
        PlayerPrefs.Store = _store;
        _ = new Runtime(seed: 5);
    }

    /// <summary>One throw and one kill: three saves.</summary>
    public void ThrowAndKill()
    {
        SaveManager.SetTotalShoot(++_shots);
        SaveManager.SetTotalKills(++_kills);
        SaveManager.SetCollectionKilledAmount(1 + _kills % 5, _kills);
    }

    /// <summary>Microseconds and bytes allocated per save, over <paramref name="rounds"/> throws and kills after a warm-up.</summary>
    public (double Microseconds, double Bytes) Measure(int rounds)
    {
        for (int i = 0; i < 2000; i++)
        {
            ThrowAndKill();
        }
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < rounds; i++)
        {
            ThrowAndKill();
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds * 1e3 / (3.0 * rounds), bytes / (3.0 * rounds));
    }

    /// <summary>Bytes allocated per save of the store alone (no achievement check), over <paramref name="saves"/> saves.</summary>
    public double StoreBytesPerSave(int saves)
    {
        for (int i = 0; i < 2000; i++)
        {
            _store.SetInt(SaveManager.TOTAL_SHOOTS, ++_shots);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < saves; i++)
        {
            _store.SetInt(SaveManager.TOTAL_SHOOTS, ++_shots);
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)saves;
    }

    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
