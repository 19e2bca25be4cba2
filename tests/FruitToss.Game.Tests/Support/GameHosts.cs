namespace FruitToss.Game.Tests.Support;

/// <summary>Headless hosts that start from a clean game, not yet stepped (see <see cref="SceneHost"/>).</summary>
internal static class GameHosts
{
    /// <summary>The whole scene, not yet stepped: the first <c>Step</c> runs the start-up.</summary>
    public static TestHost Scene(int width = 540, int height = 960, int seed = 1) => new SceneHost(width, height, seed, frames: 0).Host;

    /// <summary>The whole scene on a platform without an advertising network (no ad adapter), not yet stepped.</summary>
    public static TestHost SceneWithoutAds() => new SceneHost(ads: false, frames: 0).Host;

    /// <summary>The whole scene over <paramref name="tables"/> instead of the shipped tables.</summary>
    public static TestHost Scene(FixtureTables tables, int width = 540, int height = 960, int seed = 1) =>
        new SceneHost(width, height, seed, tables, frames: 0).Host;

    /// <summary>A runtime, fakes and a fresh store without a scene, for the data services on their own.</summary>
    public static TestHost Bare(int seed = 1)
    {
        TestHost.AddResetHook(FruitToss.Game.Scene.GameScene.ResetStatics);
        return new TestHost(seed);
    }
}
