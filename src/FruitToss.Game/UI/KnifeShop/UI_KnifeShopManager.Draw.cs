using System.Globalization;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>The draw buttons, the two ways to pay, the draw itself and its result panel.</summary>
public sealed partial class UI_KnifeShopManager
{
    public const string DrawButtonSound = "ui_collection_btn_draw";
    public const string DrawResultSound = "ui_collection_draw";

    /// <summary>Id of the draw buttons' appearing animation.</summary>
    public const string EnableAnimId = "Enable";

    /// <summary>Shows the buttons while a knife is left to draw; with none left they and the tip are hidden and stay as they were.</summary>
    public void UpdateDrawBtns()
    {
        var look = DrawButtonsLook.For(isAvailable, DataManager.diamond, SaveManager.GetShopAdsDraw(), IsLevelAdLoaded());
        draw_diamondBtn?.GameObject.SetActive(look.Shown);
        draw_adBtn?.GameObject.SetActive(look.Shown);
        drawTipTxt?.GameObject.SetActive(look.Shown);
        allOwnedTxt?.GameObject.SetActive(!look.Shown);
        if (!look.Shown)
        {
            return;
        }
        if (draw_diamondTxt != null)
        {
            draw_diamondTxt.Value = DrawButtonsLook.DiamondCaption;
            draw_diamondTxt.Color = look.DiamondCaptionColor;
        }
        if (draw_diamondBtn != null)
        {
            draw_diamondBtn.Interactable = look.DiamondInteractable;
        }
        redPoint_diamondBtn?.SetActive(look.DiamondDot);
        if (draw_adsTxt != null)
        {
            draw_adsTxt.Value = look.AdCaption;
        }
        if (draw_adBtn != null)
        {
            draw_adBtn.Interactable = look.AdInteractable;
        }
        redPoint_adBtn?.SetActive(look.AdDot);
    }

    public void OnDraw_Diamond()
    {
        if (DataManager.diamond < DataManager.SHOP_DRAW_COST_DIAMOND)
        {
            return;
        }
        PlaySound(DrawButtonSound);
        DataManager.ChangeDiamond(-DataManager.SHOP_DRAW_COST_DIAMOND);
        Draw();
    }

    /// <summary>
    /// With five ads counted, a free draw that starts the count again; otherwise an ad is shown. The ad
    /// itself adds to the count when it completes, and the buttons show it at their next refresh.
    /// </summary>
    public void OnDraw_Ads()
    {
        if (SaveManager.GetShopAdsDraw() > DataManager.SHOP_DRAW_COST_AD - 1)
        {
            PlaySound(DrawButtonSound);
            SaveManager.SetShopAdsDraw(0);
            Draw();
        }
        else
        {
            ShowLevelAd();
        }
    }

    /// <summary>The result panel's close button: the drawn knife is equipped and the shop refreshed.</summary>
    public void OnCloseDrawBtn()
    {
        drawPanel?.SetActive(false);
        ShowEquipped(true);
        Select(drawKnifeID, true);
        UpdateUI();
        UpdateProgressInfo();
    }

    private void Draw()
    {
        var knife = KnifeDraw.Draw(_locked);
        if (knife == null)
        {
            return;
        }
        drawKnifeID = knife.ID;
        if (drawKnifeImg != null)
        {
            drawKnifeImg.Sprite = ConfigManager.Instance.GetKnifeIconByID(drawKnifeID);
            drawKnifeImg.SetNativeSize();
        }
        if (drawKnifeNameTxt != null)
        {
            drawKnifeNameTxt.UpdateLocalText(TextKeys.KnifeNamePrefix + knife.ID.ToString(CultureInfo.InvariantCulture));
            drawKnifeNameTxt.Color = knife.isRare && rareTxt != null ? rareTxt.Color : Color.White;
        }
        (rareBadge ?? rareTxt?.GameObject)?.SetActive(knife.isRare);
        // The knife equipped until now would show through the panel's dim under the new one.
        ShowEquipped(false);
        drawPanel?.SetActive(true);
        UpdateDrawBtns();
        GameManager.Instance?.uiManager?.main?.UpdateRedPoints();
        PlaySound(DrawResultSound);
    }

    /// <summary>The equipped knife's picture and name, hidden while a draw result shows.</summary>
    private void ShowEquipped(bool shown)
    {
        knifeImg?.GameObject.SetActive(shown);
        knifeNameTxt?.GameObject.SetActive(shown);
    }

    private void PlayGridAnimation()
    {
        StopCoroutine(_gridAnimationRoutine);
        _gridAnimationRoutine = StartCoroutine(IGridAnimation());
        if (draw_diamondBtn != null)
        {
            TweenAnimation.RestartById(draw_diamondBtn.GameObject, EnableAnimId);
        }
        if (draw_adBtn != null)
        {
            TweenAnimation.RestartById(draw_adBtn.GameObject, EnableAnimId);
        }
    }

    private static bool IsLevelAdLoaded() => GameManager.Instance?.adManager?.IsRewardAdLoaded_Level() ?? false;

    private static void ShowLevelAd() => GameManager.Instance?.adManager?.ShowRewardAd_Level();
}
