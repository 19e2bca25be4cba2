using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

public sealed partial class UI_Main
{
    /// <summary>
    /// The payout a level left when the last game ended before its collect, paid at this start:
    /// coins and diamonds fly from the knife to the counters, as a collect would have flown them.
    /// </summary>
    public void FlyLeftOverPayout(long gold, long diamond)
    {
        if (GameManager.Instance?.effectManager is not { } effects || knifeImg == null)
        {
            return;
        }
        var from = ScreenPoint(knifeImg.Transform);
        if (gold > 0 && goldIconAnim != null)
        {
            effects.FlyGold(from, ScreenPoint(goldIconAnim.Transform), Rand.Range(3, 5), UI_Game_SummaryPanel.FlyTime,
                UI_Game_SummaryPanel.FlyStartOffset, 1f, GoldLanded);
        }
        if (diamond > 0 && diamondIconAnim != null)
        {
            effects.FlyDiamond(from, ScreenPoint(diamondIconAnim.Transform), UI_Game_SummaryPanel.PlainDiamondIcons,
                UI_Game_SummaryPanel.FlyTime, UI_Game_SummaryPanel.FlyStartOffset, 1f, DiamondLanded);
        }
        if (gold > 0 || diamond > 0)
        {
            PlaySound(UI_Game_SummaryPanel.CollectSound);
        }
    }
}
