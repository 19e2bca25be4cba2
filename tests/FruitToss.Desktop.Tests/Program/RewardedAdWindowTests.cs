using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Services;
using FruitToss.Desktop.Tests.Services;
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine;
using FruitToss.Engine.Hosting;
using FruitToss.Engine.Storage;
using FruitToss.Game.Scene;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The tripled collect in the real window, with the house clip watched to its end.</summary>
[Collection(DesktopServicesCollection.Name)]
public sealed class RewardedAdWindowTests : IDisposable
{
    private const float ClipSeconds = 0.4f;
    private readonly TempFolder _temp = new();

    public RewardedAdWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose()
    {
        GameScene.ResetStatics();
        Engine.Platform.Services.Reset();
        LaunchOptions.Autoplay = false;
        LaunchOptions.Headless = false;
        _temp.Dispose();
    }

    [Fact]
    public void After_a_won_level_the_x3_clip_watched_to_the_end_and_closed_pays_three_times_the_level()
    {
        AdWatchingPlayer? player = null;
        using (DesktopServices.Install(_temp.Path))
        {
            LaunchOptions.Autoplay = true;
            LaunchOptions.Headless = true;
            var options = new HostOptions { Frames = 2400, Seed = 3, Autoplay = true, AdSeconds = ClipSeconds };
            using var game = new FruitTossGame(options, 3, new Scene(rt => player = AdWatchingPlayer.AddTo(rt, ClipSeconds)));
            game.Run();
        }

        Assert.NotNull(player);
        Assert.Equal(AdWatchingPlayer.Stage.Done, player.At);
        Assert.True(player.ShownGold > 0, "the level should have earned gold");
        Assert.Equal(player.GoldBefore + 3 * player.ShownGold, player.GoldAfter);
        Assert.Equal(player.DiamondsBefore + 3 * player.ShownDiamonds, player.DiamondsAfter);
        using var store = SqlitePreferenceStore.Open(_temp.Path);
        Assert.Equal(1, store.GetInt(Game.Data.SaveManager.TOTAL_WATCHED_ADS, 0));
    }

    private sealed class Scene(Action<Runtime> addPlayer) : ISceneBuilder
    {
        public void Build(Runtime runtime)
        {
            GameScene.Build(runtime);
            addPlayer(runtime);
        }
    }
}
