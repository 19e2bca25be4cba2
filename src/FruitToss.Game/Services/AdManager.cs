using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// The game's one way to ads. Whoever shows the level reward ad, a full view runs the same chain:
/// the watched-ads total and the shop's ad count go up, the requester's reward runs, the next ad is
/// requested and a toast thanks the player. Without an adapter in the scene every request is skipped.
/// </summary>
public sealed class AdManager : Component
{
    public const int FullScreenAdsToSkip = 4;

    /// <summary>Full-screen ads still to skip before one may be loaded.</summary>
    public int fullScreenAdCounter { get; private set; } = FullScreenAdsToSkip;

    private static UnionADManager? Adapter => UnionADManager.Instance;

    /// <summary>
    /// Asks for the level reward ad, once per use: while one is held or on its way nothing is asked,
    /// since the adapter would only refuse the request or let the later ad replace the earlier.
    /// Every request carries the same reward (the summary's tripled collect), so the ad held is as
    /// good as a new one. One closed before its end is asked for again with the same reward, so the
    /// buttons that offer it (the summary's x3, the shop's ad draw) work again once it has loaded,
    /// instead of waiting for the next return to the main screen.
    /// </summary>
    public void LoadRewardAd_Level(Action? onComplete)
    {
        if (Adapter is not { } adapter || adapter.IsRewardAdLoaded_Level() || adapter.IsRewardAdLoading_Level())
        {
            return;
        }
        adapter.LoadRewardAd_Level(() => OnComplete(onComplete), () => LoadRewardAd_Level(onComplete));
    }

    public void ShowRewardAd_Level() => Adapter?.ShowRewardAd_Level();

    public bool IsRewardAdLoaded_Level() => Adapter?.IsRewardAdLoaded_Level() ?? false;

    /// <summary>Runs once for each level reward ad watched to the end.</summary>
    public void OnComplete(Action? callback)
    {
        SaveManager.SetTotalWatchAd(SaveManager.GetTotalWatchAd() + 1);
        SaveManager.SetShopAdsDraw(SaveManager.GetShopAdsDraw() + 1);
        // The fifth ad pays for a knife draw: the knives button's dot says so at once, also when
        // the ad was watched from the shop and the main screen is not entered again, and an open
        // shop counts it on its ad button without waiting for the next ad to load.
        var screens = GameManager.Instance?.uiManager;
        screens?.main?.UpdateRedPoints();
        if (screens?.knifeShop is { IsOpen: true } shop)
        {
            shop.UpdateDrawBtns();
        }
        callback?.Invoke();
        LoadRewardAd_Level(LevelRewardCallback);
        Message.ShowAndroidToastMessage(LocalizationManager.Instance.GetValue(TextKeys.InfoAdCompleted));
    }

    /// <summary>The reward every level reward ad is loaded with: the summary panel's tripled collect.</summary>
    public static Action? LevelRewardCallback =>
        GameManager.Instance?.uiManager?.game?.summaryPanel is { } panel ? panel.OnAdCollectcCallback : null;

    public void LoadBanner() => Adapter?.LoadNativeBannerAd();

    public void ShowBanner() => Adapter?.ShowNativeBannerAd();

    public void CountFullScreenAdCounter() => fullScreenAdCounter--;

    public void ResetFullScreenAdCounter() => fullScreenAdCounter = FullScreenAdsToSkip;

    public void LoadFullScreenAd(Action? onSkip, Action? onComplete)
    {
        if (fullScreenAdCounter > 0)
        {
            return;
        }
        Debug.Log("fullScreenAdLeft:" + fullScreenAdCounter);
        Adapter?.LoadFullScreenVideoAd(onSkip, () => OnComplete(onComplete));
    }

    public void ShowFullScreenAd()
    {
        fullScreenAdCounter = FullScreenAdsToSkip;
        Adapter?.ShowFullScreenVideoAd();
    }
}
