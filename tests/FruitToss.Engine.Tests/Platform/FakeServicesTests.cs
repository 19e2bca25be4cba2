/*
 * Checks that the fake platform services, once installed, capture what engine code sends through
 * static entry points such as Services, Debug and PlayerPrefs, and that disposing them takes them
 * out again. Those entry points are shared by the whole process, so the class belongs to the
 * collection that runs without parallel tests.
 */
using FruitToss.Engine.Assets;
using FruitToss.Engine.Input;
using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using FruitToss.Engine.Tests.Storage;
using FruitToss.Testing.Fakes;

namespace FruitToss.Engine.Tests.Platform;

[Collection(PlatformServicesCollection.Name)]
public sealed class FakeServicesTests
{
    [Fact]
    public void TheFakesRecordWhatTheGameSentAndWhenInGameTime()
    {
        using var fakes = FakeServices.Install();
        var runtime = new Runtime();
        var clip = new AudioClip("Sounds/game_miss", "game_miss.wav", 0.3f);

        Services.Audio.PlayOneShot(clip, 1f);
        runtime.Clock.TimeScale = 0.5f;
        // One second at a time scale of 0.5 moves game time from 0 to 0.5, the time expected on
        // the second clip.
        runtime.Frame(InputSnapshot.Empty, 1f);
        Services.Audio.PlayOneShot(clip, 0.5f);
        Services.Vibrator.Vibrate(40);
        Services.Toast.Show("Not enough gold");
        fakes.Urls.Result = false;
        Assert.False(Services.Urls.Open("market://details?id=x"));
        Services.Quitter.Quit();
        Debug.LogError("BOSS关");
        PlayerPrefs.SetInt("level", 3);

        Assert.Equal(new FakeAudio.PlayedClip[] { new("Sounds/game_miss", 0f, 1f), new("Sounds/game_miss", 0.5f, 0.5f) }, fakes.Audio.Played);
        Assert.Equal(new long[] { 40 }, fakes.Vibrator.Vibrations);
        Assert.Equal(new[] { "Not enough gold" }, fakes.Toast.Texts);
        Assert.Equal(new[] { "market://details?id=x" }, fakes.Urls.Opened);
        Assert.Equal(1, fakes.Quitter.QuitCount);
        Assert.Equal(new[] { "BOSS关" }, fakes.Log.Errors);
        Assert.Equal(3, fakes.Prefs.GetInt("level"));
    }

    [Fact]
    public void DisposingUnplugsTheFakes()
    {
        var fakes = FakeServices.Install();
        PlayerPrefs.SetInt("level", 3);

        fakes.Dispose();
        Debug.Log("after");

        Assert.Empty(fakes.Log.Lines);
        // PlayerPrefs no longer reads from the fake's store, so the key set before disposal is not
        // found.
        Assert.False(PlayerPrefs.HasKey("level"));
        Assert.NotSame(fakes.App, Services.App);
    }
}
