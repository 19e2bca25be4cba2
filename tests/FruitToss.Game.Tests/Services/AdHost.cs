using FruitToss.Game.DeviceServices;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.UI;
using FruitToss.Testing.Fakes;

namespace FruitToss.Game.Tests.Services;

/// <summary>The whole scene on the fake ad network, with a few steps a player takes around ads.</summary>
internal sealed class AdHost
{
    public AdHost() => Screen = new ScreenHost();

    public ScreenHost Screen { get; }
    public FakeAdNetwork Network => Screen.Host.Fakes.Ads;
    public UnionADManager Adapter => UnionADManager.Instance!;
    public AdManager Ads => Screen.Game.adManager!;
    public FakeLog Log => Screen.Host.Fakes.Log;

    /// <summary>Plays through to an open summary panel of a level that earned this much; the start-up's ad is loaded first.</summary>
    public void FinishLevel(long gold, long diamond, bool loadAd = true)
    {
        if (loadAd && Network.PendingRewardLoads.Count > 0)
        {
            Network.FinishRewardLoad();
        }
        Screen.Game.OnGame();
        Screen.Host.Step();
        Screen.Hud.OpenSummeryPanel(new LevelManager.LevelSummary(3, true, gold, diamond, 5, 1, 3));
        // The panel grows in before its buttons can be pressed.
        Screen.StepSeconds(0.5f);
    }

    /// <summary>Presses the x3 button and watches the ad it shows to the end.</summary>
    public void WatchForTriple(bool verified = true)
    {
        Screen.Tap(Screen.Summary.adCollectBtn!);
        Network.LastShownReward.Watch(verified);
    }
}
