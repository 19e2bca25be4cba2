/*
 * Exercises the settings screen by tapping its rows and links in a simulated scene, then comparing
 * captions, colours, saved values and the fakes for sound, window, toast and opened pages. Most
 * tests open the screen through the host and clear the fake audio when they need an exact list of
 * sounds. A switch that is on, or the language in use, is drawn white, and the others take
 * DimColor. Saved settings and statistics are read back through SaveManager or PlayerPrefs to show
 * what was, or was not, written.
 */
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class SettingsTests
{
    private const string Click = "Sounds/ui_btn_common";

    /// <summary>
    /// Vibration is turned off after the scene is built but before the screen opens, so the row can
    /// read OFF only if opening loads the saved value.
    /// </summary>
    [Fact]
    public void The_settings_button_opens_the_screen_with_the_saved_settings()
    {
        var s = new ScreenHost();
        SaveManager.SetVibration(false);
        s.Tap(ScreenHost.Find(s.Main, "SettingsButton"));
        s.StepSeconds(0.1f);

        Assert.True(s.Settings.IsOpen);
        // Only button sounds are compared, so other sounds played since the scene started do not
        // matter; the tap must give exactly one click.
        Assert.Equal([Click], s.Sounds.Where(p => p.StartsWith("Sounds/ui_btn", StringComparison.Ordinal)));
        Assert.Equal("ON", s.Settings.soundTxt!.Value);
        Assert.Equal("OFF", s.Settings.vibrationTxt!.Value);
        Assert.Equal(Color.White, s.Settings.soundImg!.Color);
        Assert.Equal(UI_SettingManager.DimColor, s.Settings.vibrationImg!.Color);
        Assert.False(s.Settings.vibrationToggle!.IsOn);
        Assert.Equal(Color.White, s.Settings.languageImgs[0]!.Color);
        Assert.Equal(UI_SettingManager.DimColor, s.Settings.languageImgs[1]!.Color);
    }

    /// <summary>
    /// The click must obey the new setting, not the old one: switching off plays nothing, and
    /// switching on plays one click.
    /// </summary>
    [Fact]
    public void Turning_sound_off_is_silent_and_turning_it_on_is_heard()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        var toggle = s.Settings.soundImg!;

        s.Host.Fakes.Audio.Clear();
        s.Tap(toggle);
        s.StepSeconds(0.1f);
        Assert.False(SaveManager.GetSound());
        Assert.Equal("OFF", s.Settings.soundTxt!.Value);
        Assert.Empty(s.Sounds);

        s.Tap(toggle);
        s.StepSeconds(0.1f);
        Assert.True(SaveManager.GetSound());
        Assert.Equal([Click], s.Sounds);
    }

    /// <summary>
    /// Language 0 is in use although nothing has been saved. Tapping it must stay silent and must
    /// not write the key, which a test of the captions alone would miss.
    /// </summary>
    [Fact]
    public void Choosing_the_language_in_use_changes_nothing()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        s.Host.Fakes.Audio.Clear();

        s.Tap(s.Settings.languageImgs[0]!);
        s.StepSeconds(0.1f);

        Assert.Empty(s.Sounds);
        Assert.False(PlayerPrefs.HasKey(SaveManager.LANGUAGE));
        Assert.Equal("LEVEL 1", s.Main.levelTxt!.Value);
    }

    /// <summary>
    /// Switches from language 0 to 1 and checks that text already on the main screen is redrawn,
    /// including a caption inside an upgrade button and the fixed title.
    /// </summary>
    [Fact]
    public void A_language_switch_redraws_the_main_screen_and_the_captions()
    {
        var s = new ScreenHost();
        s.StepSeconds(1.1f);
        s.OpenSettings();
        s.Tap(s.Settings.languageImgs[1]!);
        s.StepSeconds(1.1f);

        Assert.Equal(1, SaveManager.GetLanguage());
        Assert.Equal("关卡 1", s.Main.levelTxt!.Value);
        Assert.Equal("等级 1", s.Main.upgradeBtns[0]!.levelTxt!.Value);
        Assert.Equal("水果飞刀", ScreenHost.Find(s.Main, "Title").GameObject.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(Color.White, s.Settings.languageImgs[1]!.Color);
        Assert.Equal(UI_SettingManager.DimColor, s.Settings.languageImgs[0]!.Color);
        Assert.Contains(Click, s.Sounds);
    }

    /// <summary>
    /// The window itself holds the full-screen state. The row only mirrors it, so nothing may be
    /// saved under a key of its own.
    /// </summary>
    [Fact]
    public void The_full_screen_row_shows_the_window_and_switches_it_with_a_click_and_no_saved_progress()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        var window = s.Host.Fakes.Window;
        Assert.Equal("OFF", s.Settings.fullScreenTxt!.Value);
        s.Host.Fakes.Audio.Clear();

        s.Tap(s.Settings.fullScreenImg!);
        s.StepSeconds(0.1f);
        Assert.True(window.FullScreen);
        Assert.Equal("ON", s.Settings.fullScreenTxt.Value);
        Assert.True(s.Settings.fullScreenToggle!.IsOn);
        Assert.Equal(Color.White, s.Settings.fullScreenImg!.Color);
        Assert.Equal([Click], s.Sounds);
        Assert.False(PlayerPrefs.HasKey("full_screen"));

        // Switched back another way (F11) while the screen is open: the row follows at once.
        window.FullScreen = false;
        s.Step();
        Assert.Equal("OFF", s.Settings.fullScreenTxt.Value);
        Assert.Equal(UI_SettingManager.DimColor, s.Settings.fullScreenImg.Color);
        // The tap made one change and the assignment above the other. A third would mean that the
        // row, while following the window, had set it again.
        Assert.Equal(2, window.Changes);
    }

    /// <summary>
    /// Each row gives the button's path in the screen, the statistic it marks, the page it opens
    /// and the ID of the achievement it earns.
    /// </summary>
    public static TheoryData<string, string, string, int> Links => new()
    {
        { "Card/Links/Rate", SaveManager.RATE, "market://details?id=com.fruittoss.game", 92 },
        { "Card/Social/Weibo/Button", SaveManager.SUBSCRIBE_WEIBO, "https://weibo.com/fruittoss", 101 },
        { "Card/Social/Bilibili/Button", SaveManager.SUBSCRIBE_BILIBILI, "https://space.bilibili.com/3493118720", 102 },
        { "Card/Social/WeSing/Button", SaveManager.SUBSCRIBE_WESING, "https://kg.qq.com/node/personal?uid=639d9c8f2a5e3f0b", 103 },
    };

    /// <summary>
    /// Presses each link twice. The page must open both times, but the statistic is written only by
    /// the first press.
    /// </summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_opens_its_page_every_time_and_marks_its_statistic_once(string button, string statistic, string url, int achievement)
    {
        var s = new ScreenHost();
        s.OpenSettings();
        var target = ScreenHost.Find(s.Settings, button);

        s.Tap(target);
        Assert.Equal(1, SaveManager.GetValue(statistic));
        // Its achievement is reached by the press itself, not at some later check.
        Assert.Equal(1, SaveManager.GetAchievement(achievement));

        // 7 is a value the press would not write itself. If it survives the second tap, the
        // statistic was neither set back to 1 nor counted up to 8.
        PlayerPrefs.SetInt(statistic, 7);
        s.Tap(target);
        Assert.Equal([url, url], s.Host.Fakes.Urls.Opened);
        Assert.Equal(7, SaveManager.GetValue(statistic));
    }

    /// <summary>
    /// Reads the same captions in each language, with sound on and vibration off so that both words
    /// are seen.
    /// </summary>
    [Theory]
    [InlineData(0, "ON", "OFF", "Sharing is coming soon.", "LEVEL 1")]
    [InlineData(1, "开", "关", "功能研究中", "关卡 1")]
    public void The_switches_and_the_share_toast_read_in_the_language_chosen(int language, string on, string off, string share, string level)
    {
        var s = new ScreenHost();
        SaveManager.SetVibration(false);
        s.OpenSettings();
        // Choosing the language in use does nothing, so the test goes to the other one first. For
        // language 0 it picks 1 and then 0, which forces a real redraw even for the default.
        s.Settings.OnLanguageBtn(1 - language);
        s.Settings.OnLanguageBtn(language);

        Assert.Equal(on, s.Settings.soundTxt!.Value);
        Assert.Equal(off, s.Settings.vibrationTxt!.Value);
        // The main screen's caption beside the settings follows at once.
        Assert.Equal(level, s.Main.levelTxt!.Value);
        s.Tap(ScreenHost.Find(s.Settings, "Card/Links/Share"));
        // Takes the latest toast, which is the one raised by the tap just made.
        Assert.Equal(share, s.Host.Fakes.Toast.Texts[^1]);
    }

    /// <summary>
    /// Sharing shows only a notice and opens no page, yet the press still counts in its statistic.
    /// </summary>
    [Fact]
    public void Share_says_it_is_not_ready_and_marks_its_statistic()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        s.Tap(ScreenHost.Find(s.Settings, "Card/Links/Share"));

        Assert.Equal(["Sharing is coming soon."], s.Host.Fakes.Toast.Texts);
        Assert.Equal(1, SaveManager.GetValue(SaveManager.SHARE));
        Assert.True(s.Host.Fakes.Log.Contains("False"));
        Assert.Empty(s.Host.Fakes.Urls.Opened);
    }

    /// <summary>
    /// Closing must play one click and no more, so the sounds from opening the screen are cleared
    /// first.
    /// </summary>
    [Fact]
    public void The_close_button_closes_with_a_click()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        s.Host.Fakes.Audio.Clear();
        s.Tap(ScreenHost.Find(s.Settings, "Card/Close"));
        s.StepSeconds(0.1f);

        Assert.False(s.Settings.IsOpen);
        Assert.Equal([Click], s.Sounds);
    }
}
