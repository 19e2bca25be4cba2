using System.ComponentModel;
using FruitToss.Desktop.Ads;
using FruitToss.Desktop.Services;
using FruitToss.Game.Data;
using FruitToss.Game.Scene;
using FruitToss.Testing;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>The host's own words on screen follow the player's language, as the game's do.</summary>
public sealed class HostTextsTests : IDisposable
{
    // The texts in use are the process's: the other tests find them as a fresh start leaves them.
    public void Dispose() => GameScene.ResetStatics();

    [Theory]
    [InlineData(0, "Reward in 4 s", "Progress cannot be saved: the disk is full", "Open this address in a browser:")]
    [InlineData(1, "奖励倒计时 4 秒", "无法保存进度：磁盘已满", "请在浏览器中打开这个地址：")]
    public void The_ad_countdown_the_save_notice_and_the_address_toast_read_in_the_language_chosen(
        int language, string countdown, string notice, string address)
    {
        var s = new SceneHost();
        SaveManager.SetLanguage(language);
        LocalizationManager.Instance.ChangeLanguage(language);

        Assert.Equal(countdown, new AdTexts().Countdown(4, rewarded: true));
        Assert.Equal(notice, SaveWatch.Notice("the disk is full"));
        // A reason the tables do not know shows as the store gave it.
        Assert.EndsWith("SQLite Error 1", SaveWatch.Notice("SQLite Error 1"), StringComparison.Ordinal);
        new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory")).Open("https://example.com/page");
        Assert.Equal(address + "\nhttps://example.com/page", s.Host.Fakes.Toast.Texts[^1]);
    }
}
