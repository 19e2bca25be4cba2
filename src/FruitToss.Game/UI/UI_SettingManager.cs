using FruitToss.Engine;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The settings overlay: sound, vibration, full screen and language, the store page for rating, the
/// share button and the studio's three social pages. Rating, sharing and each social page mark a once-only
/// statistic that achievements count. Every handler ends with a click, played after the change, so
/// turning sound off is silent and turning it on is heard.
/// </summary>
public sealed class UI_SettingManager : Component, IOverlayScreen
{
    public const string ClickSound = "ui_btn_common";
    public const string StorePrefix = "market://details?id=";
    public const string ShareFile = "Share_TapTap.jpg";

    /// <summary>White blended halfway towards clear: the face of a setting that is off.</summary>
    public static readonly Color DimColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    public Text? soundTxt;
    public Text? vibrationTxt;
    public Text? fullScreenTxt;
    public Image? soundImg;
    public Image? vibrationImg;
    public Image? fullScreenImg;

    /// <summary>One per language, by language index (0 English, 1 Chinese).</summary>
    public Image?[] languageImgs = [];

    // The switches drawn on the two toggle faces.
    public Toggle? soundToggle;
    public Toggle? vibrationToggle;
    public Toggle? fullScreenToggle;

    // The studio's profile pages, from the deployment settings.
    public string bilibiliUrl = "";
    public string wesingUrl = "";
    public string weiboUrl = "";

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        UpdateUI();
        GameObject.SetActive(true);
        Click();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        Click();
    }

    public void UpdateUI()
    {
        bool sound = SaveManager.GetSound();
        bool vibration = SaveManager.GetVibration();
        ShowSetting(soundTxt, soundImg, soundToggle, sound);
        ShowSetting(vibrationTxt, vibrationImg, vibrationToggle, vibration);
        ShowSetting(fullScreenTxt, fullScreenImg, fullScreenToggle, Services.Window.FullScreen);
        int language = SaveManager.GetLanguage();
        for (int i = 0; i < languageImgs.Length; i++)
        {
            if (languageImgs[i] is { } img)
            {
                img.Color = i == language ? Color.White : DimColor;
            }
        }
    }

    public void OnSoundBtn()
    {
        SaveManager.SetSound(!SaveManager.GetSound());
        UpdateUI();
        Click();
    }

    public void OnVibrationBtn()
    {
        SaveManager.SetVibration(!SaveManager.GetVibration());
        UpdateUI();
        Click();
    }

    /// <summary>The window fills the display, or stops filling it; the host keeps the choice with the window, not in the saved progress.</summary>
    public void OnFullScreenBtn()
    {
        Services.Window.FullScreen = !Services.Window.FullScreen;
        UpdateUI();
        Click();
    }

    /// <summary>Full screen switched another way (F11, the window manager) while the screen is open shows at once.</summary>
    public override void Update()
    {
        if (fullScreenToggle != null && fullScreenToggle.IsOn != Services.Window.FullScreen)
        {
            UpdateUI();
        }
    }

    /// <summary>Switches the live texts to language <paramref name="index"/>; the language in use does nothing at all.</summary>
    public void OnLanguageBtn(int index)
    {
        if (index == SaveManager.GetLanguage())
        {
            return;
        }
        SaveManager.SetLanguage(index);
        LocalizationManager.Instance.ChangeLanguage(index);
        UpdateUI();
        // The caption now, not with the rest of the main screen a second later: it shows beside the settings.
        GameManagerMain()?.UpdateLevelCaption();
        GameManagerMain()?.UpdateUI();
        Click();
    }

    public void OnRateBtn()
    {
        MarkOnce(SaveManager.RATE);
        Services.Urls.Open(StorePrefix + Services.App.ApplicationId);
        Click();
    }

    /// <summary>Nothing is shared yet: the button tells the player so, and still counts for its achievement.</summary>
    public void OnShareBtn()
    {
        MarkOnce(SaveManager.SHARE);
        bool exists = Services.App.ShippedFileExists(ShareFile);
        Debug.Log(exists ? "True" : "False");
        if (DeviceServices.ConsoleManager.Instance?.warningTxt is { } warning)
        {
            warning.Value = exists ? "True" : "False";
        }
        DeviceServices.Message.ShowAndroidToastMessage(LocalizationManager.Instance.GetValue(TextKeys.InfoShareSoon));
        Click();
    }

    public void OnBilibiliBtn() => OpenProfile(SaveManager.SUBSCRIBE_BILIBILI, bilibiliUrl);

    public void OnWeSingBtn() => OpenProfile(SaveManager.SUBSCRIBE_WESING, wesingUrl);

    public void OnWeiboBtn() => OpenProfile(SaveManager.SUBSCRIBE_WEIBO, weiboUrl);

    private static void OpenProfile(string statistic, string url)
    {
        MarkOnce(statistic);
        if (string.IsNullOrEmpty(url))
        {
            Debug.LogError($"No profile page is set for \"{statistic}\" (profilePages in config.json).");
        }
        else
        {
            Services.Urls.Open(url);
        }
        Click();
    }

    /// <summary>Sets the statistic to 1 the first time, then re-checks achievements so a link achievement is reached at once.</summary>
    private static void MarkOnce(string key)
    {
        if (SaveManager.GetValue(key) == 0)
        {
            SaveManager.SetValue(key, 1);
        }
        AchievementManager.CheckAchievement();
    }

    private static void ShowSetting(Text? label, Image? face, Toggle? toggle, bool on)
    {
        if (label != null)
        {
            label.Value = LocalizationManager.Instance.GetValue(on ? TextKeys.SettingOn : TextKeys.SettingOff);
        }
        if (face != null)
        {
            face.Color = on ? Color.White : DimColor;
        }
        toggle?.Set(on);
    }

    private static UI_Main? GameManagerMain() => Gameplay.GameManager.Instance?.uiManager?.main;

    private static void Click() => UI_Main.PlaySound(ClickSound);
}
