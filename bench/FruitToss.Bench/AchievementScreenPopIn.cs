using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Bench;

/// <summary>
/// The achievements screen opening again and again in the real scene, without drawing: each
/// opening refreshes the bars and pops them in one per frame. Measures the frames of the pop-in
/// after its first, which should allocate nothing.
/// </summary>
public sealed class AchievementScreenPopIn
{
    private const float Frame = 1f / 60f;
    private readonly UI_AchievementManager _screen;

    public AchievementScreenPopIn()
    {
        Runtime = BenchGame.Build();
        Step(2);
        _screen = GameManager.Instance!.uiManager!.achievement!;
        // The first opening builds the bars at the screen's first frame.
        _screen.Open();
        Step(120);
        _screen.Close();
        Step(2);
    }

    public Runtime Runtime { get; }

    public int Bars => _screen.Bars.Count;

    /// <summary>Bytes allocated over as many frames with the screen open and still, for comparison.</summary>
    public long IdleBytes { get; private set; }

    /// <summary>Bytes allocated per frame over the pop-in frames after each opening's first, averaged over <paramref name="openings"/> openings.</summary>
    public double BytesPerPopInFrame(int openings)
    {
        long bytes = 0;
        int frames = 0;
        for (int i = 0; i < openings; i++)
        {
            _screen.Open();
            Step(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(Bars);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames += Bars;
            Step(60);
            long idle = GC.GetAllocatedBytesForCurrentThread();
            Step(Bars);
            IdleBytes += GC.GetAllocatedBytesForCurrentThread() - idle;
            _screen.Close();
            Step(2);
        }
        return bytes / (double)frames;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(InputSnapshot.Empty, Frame);
        }
    }
}
