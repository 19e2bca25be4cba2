using System.Diagnostics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Bench;

/// <summary>
/// Opening the knife shop in the real game scene, without drawing: the cells pop in one a frame, the
/// bar fills, and the draw result's confetti falls. The shop has been opened once before (its cells
/// are built at its first showing), so each opening measured is one a player makes again and again.
/// </summary>
public sealed class ShopOpening
{
    /// <summary>Frames measured after each opening: the pop-in, the bar's half second and the confetti falling past the bottom and fading.</summary>
    public const int FramesAfterOpening = 240;

    private readonly UI_KnifeShopManager _shop;

    public ShopOpening()
    {
        Runtime = BenchGame.Build();
        Frames(10);
        _shop = GameManager.Instance!.uiManager!.knifeShop!;
        // The first showing builds the cells and wakes the confetti; warm both up.
        for (int i = 0; i < 3; i++)
        {
            OpenOnce(null);
        }
    }

    public Runtime Runtime { get; }

    /// <summary>Bytes allocated on the opening frame, and per frame over the frames after it (mean and worst).</summary>
    public (long Opening, double MeanAfter, long WorstAfter, double MsPerFrame) Measure(int openings)
    {
        long opening = 0, total = 0, worst = 0;
        var watch = new Stopwatch();
        for (int n = 0; n < openings; n++)
        {
            var (first, after, most) = OpenOnce(watch);
            opening = Math.Max(opening, first);
            total += after;
            worst = Math.Max(worst, most);
        }
        return (opening, total / (double)(openings * FramesAfterOpening), worst, watch.Elapsed.TotalMilliseconds / (openings * (FramesAfterOpening + 1)));
    }

    private (long Opening, long After, long Worst) OpenOnce(Stopwatch? watch)
    {
        GC.Collect();
        watch?.Start();
        long before = GC.GetAllocatedBytesForCurrentThread();
        _shop.Open();
        _shop.drawPanel!.SetActive(true);
        Frames(1);
        long opening = GC.GetAllocatedBytesForCurrentThread() - before;
        long after = 0, worst = 0;
        for (int i = 0; i < FramesAfterOpening; i++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            long used = GC.GetAllocatedBytesForCurrentThread() - b;
            after += used;
            worst = Math.Max(worst, used);
        }
        watch?.Stop();
        _shop.drawPanel.SetActive(false);
        _shop.Close();
        Frames(5);
        return (opening, after, worst);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
        }
    }
}
