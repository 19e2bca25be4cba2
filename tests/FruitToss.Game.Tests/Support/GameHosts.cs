using FruitToss.Game.Scene;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Support;

/// <summary>Headless hosts that start from a clean game: every host first clears the game's statics.</summary>
internal static class GameHosts
{
    static GameHosts() => TestHost.AddResetHook(GameScene.ResetStatics);

    /// <summary>The whole scene, not yet stepped: the first <c>Step</c> runs the start-up.</summary>
    public static TestHost Scene(int width = 540, int height = 960, int seed = 1) =>
        new(seed, width, height, GameScene.Build);

    /// <summary>The whole scene on a platform without an advertising network (no ad adapter), not yet stepped.</summary>
    public static TestHost SceneWithoutAds() => new(build: rt =>
    {
        Engine.Platform.Services.Ads = null;
        GameScene.Build(rt);
    });

    /// <summary>The whole scene over <paramref name="tables"/> instead of the shipped tables.</summary>
    public static TestHost Scene(FixtureTables tables, int width = 540, int height = 960, int seed = 1) =>
        new(seed, width, height, runtime =>
        {
            tables.Install();
            GameScene.Build(runtime);
        });

    /// <summary>A runtime, fakes and a fresh store without a scene, for the data services on their own.</summary>
    public static TestHost Bare(int seed = 1) => new(seed);
}
