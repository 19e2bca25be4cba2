namespace FruitToss.Game.Tests.Services;

/// <summary>The whole scene on the fake ad network: <see cref="SceneHost"/> as the ad tests know it.</summary>
internal sealed class AdHost : SceneHost
{
    /// <summary>The same host; the ad tests reach the screens through it.</summary>
    public SceneHost Screen => this;

    public FakeLog Log => Host.Fakes.Log;
}
