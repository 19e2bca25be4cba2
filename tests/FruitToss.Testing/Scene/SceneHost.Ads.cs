using FruitToss.Game.DeviceServices;
using FruitToss.Game.Gameplay;
using FruitToss.Testing.Fakes;

namespace FruitToss.Testing;

/// <summary>The fake ad network and the steps a player takes around ads.</summary>
public partial class SceneHost
{
    public FakeAdNetwork Network => Host.Fakes.Ads;
    public UnionADManager Adapter => UnionADManager.Instance!;
    public AdManager Ads => Game.adManager!;

    /// <summary>Plays through to an open summary panel of a level that earned this much; the start-up's ad is loaded first.</summary>
    public void FinishLevel(long gold, long diamond, bool loadAd = true)
    {
        if (loadAd && Network.PendingRewardLoads.Count > 0)
        {
            Network.FinishRewardLoad();
        }
        Game.OnGame();
        Host.Step();
        Hud.OpenSummeryPanel(new LevelManager.LevelSummary(3, true, gold, diamond, 5, 1, 3));
        // The panel grows in before its buttons can be pressed.
        StepSeconds(0.5f);
    }

    /// <summary>Presses the x3 button and watches the ad it shows to the end.</summary>
    public void WatchForTriple(bool verified = true)
    {
        Tap(Summary.adCollectBtn!);
        Network.LastShownReward.Watch(verified);
    }
}
