using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// The panel that ends every level: the outcome and the level's numbers, and the payout. Collecting
/// flies the icons towards the main screen's counters, returns to the main status after 0.5 s and
/// credits the balances 0.5 s after that. One payout per opening.
/// </summary>
public sealed class UI_Game_SummaryPanel : Component
{
    public const string CollectSound = "ui_collect";
    public const float CloseDelay = 0.5f;
    public const float GainDelay = 0.5f;
    public const int RewardedMultiplier = 3;
    public const int RewardedGoldIcons = 20;
    public const int RewardedDiamondIcons = 10;
    public const int PlainDiamondIcons = 2;
    public const float FlyTime = 1.5f;
    public static readonly Vector2 FlyStartOffset = new(200, 200);

    public static readonly Color WinColor = Color.Green;
    public static readonly Color FailColor = Color.Red;

    public Text? levelTxt;
    public Text? statusTxt;
    public Text? goldTxt;
    public Text? diamondTxt;
    public Transform? flyingGoldBornPoint;
    public Transform? flyingGoldEndPoint;
    public Transform? flyingDiamondBornPoint;
    public Transform? flyingDiamondEndPoint;
    public Text? killsTxt;
    public Text? criticalsTxt;
    public Text? bestComboTxt;
    public Button? adCollectBtn;
    public Button? collectBtn;

    // The banner behind the level caption: one look for a win, one for a fail.
    public Image? bannerImg;
    public Sprite? winBannerSpr;
    public Sprite? failBannerSpr;

    private readonly KnownTexts<(string Caption, int Count)> _countTexts = new(static k => k.Caption + " x" + k.Count, 64);
    private long gold;
    private long diamond;
    private bool isCollected;

    public bool IsCollected => isCollected;

    public void Open(int level, bool isWin, long gold, long diamond, int kills, int criticals, int bestCombo)
    {
        isCollected = false;
        this.gold = gold;
        this.diamond = diamond;
        // With a space, as on the main screen: "LEVEL12" read as a typo.
        levelTxt?.UpdateLocalText(TextKeys.MainLevel, " " + level);
        if (statusTxt != null)
        {
            statusTxt.Color = isWin ? WinColor : FailColor;
            statusTxt.UpdateLocalText(isWin ? TextKeys.GameSuccess : TextKeys.GameFail);
        }
        if (bannerImg != null)
        {
            bannerImg.Sprite = (isWin ? winBannerSpr : failBannerSpr) ?? bannerImg.Sprite;
        }
        if (goldTxt != null)
        {
            goldTxt.Value = gold.ToString(CultureInfo.InvariantCulture);
        }
        if (diamondTxt != null)
        {
            diamondTxt.Value = diamond.ToString(CultureInfo.InvariantCulture);
        }
        SetCount(killsTxt, TextKeys.GameKills, kills);
        SetCount(criticalsTxt, TextKeys.GameCriticals, criticals);
        SetCount(bestComboTxt, TextKeys.GameBestCombo, bestCombo);
        if (adCollectBtn != null)
        {
            // Decided here only. Without an ad manager in the scene no level reward ad can be loaded.
            adCollectBtn.Interactable = (gold > 0 || diamond > 0) && IsRewardAdLoaded();
        }
        GameObject.SetActive(true);
    }

    /// <summary>"Kills x12": the counts of one level come back in later ones, so their texts are kept.</summary>
    private void SetCount(Text? text, string captionKey, int count)
    {
        if (text != null)
        {
            text.Value = _countTexts[(LocalizationManager.Instance.GetValue(captionKey), count)];
        }
    }

    public void OnCollectBtn() => Collect(false);

    /// <summary>Shows the level reward ad; its full view pays the tripled collect through <see cref="OnAdCollectcCallback"/>.</summary>
    public void OnAdCollectBtn()
    {
        if (adCollectBtn is { Interactable: true } && !isCollected)
        {
            AdManager?.ShowRewardAd_Level();
        }
    }

    /// <summary>The reward of a level reward ad watched to the end, wherever it was shown.</summary>
    public void OnAdCollectcCallback() => Collect(true);

    public void Collect(bool isRewarded)
    {
        if (isCollected)
        {
            return;
        }
        isCollected = true;
        if (isRewarded)
        {
            gold *= RewardedMultiplier;
            diamond *= RewardedMultiplier;
        }
        PendingPayout.Keep(gold, diamond);
        if (gold > 0)
        {
            FlyGold(isRewarded ? RewardedGoldIcons : Rand.Range(3, 5));
        }
        if (diamond > 0)
        {
            FlyDiamond(isRewarded ? RewardedDiamondIcons : PlainDiamondIcons);
        }
        UI_Main.PlaySound(CollectSound);
        Invoke(nameof(Close), CloseDelay);
    }

    public void FlyGold(int amount)
    {
        if (GameManager.Instance?.effectManager is { } effects && flyingGoldBornPoint != null && flyingGoldEndPoint != null)
        {
            effects.FlyGold(UI_Main.ScreenPoint(flyingGoldBornPoint), UI_Main.ScreenPoint(flyingGoldEndPoint), amount, FlyTime,
                FlyStartOffset, 1f, MainScreen is { } main ? main.GoldLanded : null);
        }
    }

    public void FlyDiamond(int amount)
    {
        if (GameManager.Instance?.effectManager is { } effects && flyingDiamondBornPoint != null && flyingDiamondEndPoint != null)
        {
            effects.FlyDiamond(UI_Main.ScreenPoint(flyingDiamondBornPoint), UI_Main.ScreenPoint(flyingDiamondEndPoint), amount, FlyTime,
                FlyStartOffset, 1f, MainScreen is { } main ? main.DiamondLanded : null);
        }
    }

    /// <summary>Back to the main status; the delayed gain still runs although the panel is now inactive.</summary>
    public void Close()
    {
        GameManager.Instance?.OnMain();
        GameObject.SetActive(false);
        Invoke(nameof(Gain), GainDelay);
    }

    /// <summary>Credits the payout; the same write clears the saved pending payout.</summary>
    public void Gain() => PendingPayout.Pay(gold, diamond);

    private static UI_Main? MainScreen => GameManager.Instance?.uiManager?.main;

    private static AdManager? AdManager => GameManager.Instance?.adManager;

    private static bool IsRewardAdLoaded() => AdManager?.IsRewardAdLoaded_Level() ?? false;
}
