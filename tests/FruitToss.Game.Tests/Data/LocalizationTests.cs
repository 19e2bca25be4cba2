/*
 * Checks in which language texts appear, and what a missing key, a switch of language or a short
 * font list leads to. Each test builds a fake host through GameHosts, some install small tables of
 * their own, and the texts are then read through LocalizationManager.Instance or from Text
 * components made by AddText. Language 0 is English and 1 is Chinese, and the same number picks
 * the entry of a component's font list. SaveManager.SetLanguage stores the choice, while
 * LocalizationManager.ChangeLanguage updates the texts on show, so a full switch calls both.
 */
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Data;

public class LocalizationTests
{
    [Theory]
    [InlineData(SystemLanguage.Chinese, 1)]
    [InlineData(SystemLanguage.ChineseSimplified, 1)]
    [InlineData(SystemLanguage.ChineseTraditional, 1)]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Other, 0)]
    [InlineData(SystemLanguage.Unknown, 0)]
    public void The_language_follows_the_system_until_one_is_stored(SystemLanguage system, int expected)
    {
        var host = GameHosts.Bare();
        host.Fakes.App.SystemLanguage = system;

        Assert.Equal(expected, SaveManager.GetLanguage());
        // Reading the language must not store it, or a later change of the system language would
        // no longer be followed.
        Assert.False(host.Fakes.Prefs.HasKey("language"));
        Assert.Equal(expected == 1 ? "关卡" : "LEVEL", LocalizationManager.Instance.GetValue(TextKeys.MainLevel));

        // 1 - expected is the other language: with a Chinese system 0 is stored, and it must win
        // although the system still says Chinese.
        SaveManager.SetLanguage(1 - expected);
        Assert.Equal(1 - expected, SaveManager.GetLanguage());
    }

    [Fact]
    public void A_stored_choice_wins_over_the_system_on_the_next_start()
    {
        var host = GameHosts.Bare();
        host.Fakes.App.SystemLanguage = SystemLanguage.ChineseTraditional;
        // Set before this test first touches LocalizationManager, as a save from an earlier start
        // would be. Without it ChineseTraditional would give language 1.
        host.Fakes.Prefs.SetInt("language", 0);

        Assert.Equal("LEVEL", LocalizationManager.Instance.GetValue(TextKeys.MainLevel));
    }

    [Fact]
    public void A_key_missing_in_the_current_language_shows_the_other_languages_text_said_once_and_a_key_neither_has_shows_as_itself()
    {
        using var tables = new FixtureTables()
            .Write("LocalizationEN", "ID,key,value\n1,ui_main_level,LEVEL\n2,only_en,English only\n")
            .Write("LocalizationCN", "ID,key,value\n1,ui_main_level,关卡\n2,only_cn,只有中文\n");
        var host = GameHosts.Bare();
        tables.Install();

        // Asked twice so that the single warning below proves the repeat is silent.
        Assert.Equal("只有中文", LocalizationManager.Instance.GetValue("only_cn"));
        Assert.Equal("只有中文", LocalizationManager.Instance.GetValue("only_cn"));
        Assert.Equal("LEVEL", LocalizationManager.Instance.GetValue(TextKeys.MainLevel));
        // This key is in neither table and comes back as itself, without adding to the warnings
        // counted next.
        Assert.Equal("???", LocalizationManager.Instance.GetValue(TextKeys.UnknownFruit));
        var warning = Assert.Single(host.Fakes.Log.Warnings);
        Assert.Equal("The text \"only_cn\" is missing from LocalizationEN.csv; the Chinese text is shown.", warning);

        LocalizationManager.Instance.ChangeLanguage(1);
        Assert.Equal("English only", LocalizationManager.Instance.GetValue("only_en"));
        // Now found in the current table, so the count of 2 below comes from only_en alone.
        Assert.Equal("只有中文", LocalizationManager.Instance.GetValue("only_cn"));
        Assert.Equal(2, host.Fakes.Log.Warnings.Count());
        Assert.Contains("missing from LocalizationCN.csv; the English text is shown", host.Fakes.Log.Warnings.Last());
    }

    [Fact]
    public void Registered_texts_follow_a_switch_and_composed_texts_wait_for_their_screen()
    {
        using var tables = new FixtureTables()
            .Write("LocalizationEN", "ID,key,value\n1,keyword_start,Tap to start\n2,ui_main_level,LEVEL\n")
            .Write("LocalizationCN", "ID,key,value\n1,keyword_start,点击开始\n2,ui_main_level,关卡\n");
        var host = GameHosts.Bare();
        tables.Install();
        var latin = new FontAsset("Fonts/latin", "latin.ttf");
        var chinese = new FontAsset("Fonts/chinese", "chinese.ttf");
        FontAsset?[] fonts = [latin, chinese];

        // The keyword "start" finds the row "keyword_start", so the table key carries a prefix the
        // component's field leaves out.
        var plain = AddText(host.Runtime, "plain", new LocalizationText { fonts = fonts, keyword = "start" });
        var upper = AddText(host.Runtime, "upper", new LocalizationText { fonts = fonts, keyword = "start", upper = true });
        // Without a keyword the component changes the font and leaves the text as the scene set
        // it.
        var fontOnly = AddText(host.Runtime, "font only", new LocalizationText { fonts = fonts }, "scene text");
        // No LocalizationText is attached, so a switch does not reach this text. UpdateLocalText
        // fills it once, with " 12" put after the translated word.
        var composed = AddText(host.Runtime, "composed", null);
        composed.UpdateLocalText(TextKeys.MainLevel, " 12");

        Assert.Equal(("Tap to start", "TAP TO START", "scene text", "LEVEL 12"), (plain.Value, upper.Value, fontOnly.Value, composed.Value));
        Assert.Same(latin, fontOnly.Font);

        SaveManager.SetLanguage(1);
        LocalizationManager.Instance.ChangeLanguage(1);

        // The composed text stays English until its own code calls UpdateLocalText again.
        Assert.Equal(("点击开始", "点击开始", "scene text", "LEVEL 12"), (plain.Value, upper.Value, fontOnly.Value, composed.Value));
        Assert.Same(chinese, plain.Font);
        Assert.Same(chinese, fontOnly.Font);
    }

    [Fact]
    public void A_destroyed_text_leaves_the_list_and_a_short_font_list_logs_and_keeps_the_font()
    {
        var host = GameHosts.Bare();
        var kept = new FontAsset("Fonts/kept", "kept.ttf");
        // The list has one font, so language 1 has no entry in it.
        var gone = AddText(host.Runtime, "gone", new LocalizationText { fonts = [kept], keyword = "start" });
        var shortList = AddText(host.Runtime, "short", new LocalizationText { fonts = [kept], keyword = "start" });

        Component.Destroy(gone.GameObject);
        // A frame passes so that the destroyed text has left the list before the switch goes
        // through it.
        host.Step();
        SaveManager.SetLanguage(1);
        LocalizationManager.Instance.ChangeLanguage(1);

        Assert.Single(LocalizationManager.Instance.localizationTextList);
        Assert.Same(kept, shortList.Font);
        Assert.Equal("点击开始", shortList.Value);
        // The logged words mean "font missing"; the text itself was still translated.
        Assert.Contains(host.Fakes.Log.Lines, line => line.Message == "字体缺失");
    }

    /// <summary>
    /// Adds the Text before its LocalizationText, so it is already on the object when the other is
    /// attached. A null localization gives a text that language switches do not touch.
    /// </summary>
    private static Text AddText(Runtime runtime, string name, LocalizationText? localization, string sceneText = "")
    {
        var obj = new GameObject(runtime, name, null, isUi: true);
        var text = obj.AddComponent(new Text { Value = sceneText });
        if (localization != null)
        {
            obj.AddComponent(localization);
        }
        return text;
    }
}
