using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.UI;

public sealed class AutoPlayerLoopTests
{
    [Fact]
    public void Ten_minutes_from_a_fresh_start_go_round_the_whole_loop_through_the_buttons()
    {
        var s = new ScreenHost(seed: 7);
        var player = s.Host.Runtime.Scene.Roots.Select(r => r.GetComponent<AutoPlayer>()).First(p => p != null)!;
        player.Enabled = true;
        int collects = 0, freeGold = 0;
        bool wasCollected = false;
        float cooldown = 0;

        for (int frame = 0; frame < 60 * 600; frame++)
        {
            s.Host.Step();
            collects += s.Summary.IsCollected && !wasCollected ? 1 : 0;
            wasCollected = s.Summary.IsCollected;
            freeGold += s.Main.offlineCounter > cooldown ? 1 : 0;
            cooldown = s.Main.offlineCounter;
        }
        int upgrades = DataManager.fruitValueLevel + DataManager.knifeReloadLevel + DataManager.knifeCapacitytLevel - 3;

        Assert.True(DataManager.level >= 4, $"reached level {DataManager.level}");
        Assert.True(upgrades >= 1, "no upgrade bought");
        // Each upgrade was bought on its card, each level ended on its summary's collect button
        // (the last may still be showing when the time is up), and the free gold was taken.
        Assert.Equal(upgrades, s.Sounds.Count(p => p == "Sounds/ui_btn_upg"));
        Assert.True(collects >= DataManager.level - 2, $"{collects} collects by level {DataManager.level}");
        Assert.True(freeGold >= collects / 2, $"free gold taken {freeGold} times in {collects} visits");
    }
}
