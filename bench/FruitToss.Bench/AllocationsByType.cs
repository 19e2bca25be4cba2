using System.Diagnostics.Tracing;

namespace FruitToss.Bench;

/// <summary>
/// What levels played by the built-in player allocate, by type: the runtime samples allocations by
/// their bytes (an object is picked with a chance that grows with its size, about once per 100 KB),
/// so over a long run the samples of each type share out the bytes as the types do. The levels from <see cref="PlayedLevels.FirstLevel"/> to
/// <see cref="LastLevel"/> are played again and again, so the run stays on the levels the played
/// bench measures. The listener's own event objects show up too (System.Diagnostics.Tracing types).
/// </summary>
public sealed class AllocationsByType : EventListener
{
    public const int LastLevel = 28;

    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _listening;

    public int Ticks { get; private set; }

    /// <summary>Plays <paramref name="frames"/> frames after a warm-up; the bytes per frame, and the share of each type.</summary>
    public (double BytesPerFrame, IReadOnlyList<(string Type, double BytesPerFrame)> ByType) Measure(int frames)
    {
        var played = new PlayedLevels();
        for (int i = 0; i < 3600; i++)
        {
            played.Frame();
        }
        _listening = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            if (!played.InPlay && FruitToss.Game.Data.DataManager.level > LastLevel)
            {
                FruitToss.Game.Data.DataManager.SetLevel(PlayedLevels.FirstLevel, true);
            }
            played.Frame();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The events come in on the runtime's own thread a little later.
        Thread.Sleep(2000);
        _listening = false;
        lock (_gate)
        {
            long sampled = Math.Max(1, _bytes.Values.Sum());
            double perFrame = bytes / (double)frames;
            var byType = _bytes.OrderByDescending(kv => kv.Value)
                .Select(kv => (kv.Key, perFrame * kv.Value / sampled))
                .ToList();
            return (perFrame, byType);
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The allocation-sampling keyword: one event per sampled object, with its type.
            EnableEvents(eventSource, EventLevel.Informational, (EventKeywords)0x80000000000);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!_listening || eventData.EventName != "AllocationSampled" || eventData.PayloadNames == null || eventData.Payload == null)
        {
            return;
        }
        int type = eventData.PayloadNames.IndexOf("TypeName");
        string name = type >= 0 ? eventData.Payload[type]?.ToString() ?? "?" : "?";
        lock (_gate)
        {
            // Each sample stands for the same number of bytes, whatever its object's size.
            _bytes[name] = _bytes.GetValueOrDefault(name) + 1;
            Ticks++;
        }
    }
}
