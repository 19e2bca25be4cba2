using FruitToss.Engine;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene;
using FruitToss.Game.UI;
using FruitToss.Testing.Fakes;

namespace FruitToss.Testing;

/// <summary>
/// The game's whole scene on a headless <see cref="TestHost"/>, from clean game statics, driven as a
/// player would drive it. One line stands a scene up for a test: <c>var s = new SceneHost();</c>.
/// The helpers for screens, gameplay, effects and ads are in the other parts of this class.
/// </summary>
public partial class SceneHost
{
    static SceneHost() => TestHost.AddResetHook(GameScene.ResetStatics);

    /// <param name="tables">Tables to play on instead of the shipped ones.</param>
    /// <param name="ads">False for a platform without an advertising network (no ad adapter in the scene).</param>
    /// <param name="recordEffects">Puts <see cref="RecordingEffects"/> in the effect manager's place.</param>
    /// <param name="frames">Frames to step before the test takes over; 0 leaves even the start-up to it.</param>
    public SceneHost(int width = 540, int height = 960, int seed = 1, FixtureTables? tables = null, bool ads = true,
        bool recordEffects = false, int frames = 2)
    {
        Host = new TestHost(seed, width, height, runtime =>
        {
            if (!ads)
            {
                Engine.Platform.Services.Ads = null;
            }
            tables?.Install();
            GameScene.Build(runtime);
            if (recordEffects)
            {
                RecordedEffects = new GameObject(runtime, "RecordingEffects").AddComponent<RecordingEffects>();
            }
        });
        Game.EffectsStandIn = RecordedEffects;
        Host.Step(frames);
    }

    public TestHost Host { get; }
    public FakeServices Fakes => Host.Fakes;
    public GameManager Game => GameManager.Instance!;
    public float Now => Host.Runtime.Clock.Time;

    /// <summary>The stand-in effects, when asked for with recordEffects.</summary>
    public RecordingEffects? RecordedEffects { get; private set; }

    public IEnumerable<string> Sounds => Host.Fakes.Audio.Paths;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps for this many seconds of real (unscaled) time.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until this much game time has passed (longer in slow motion).</summary>
    public void StepGameSeconds(float seconds)
    {
        float end = Now + seconds - 1e-4f;
        while (Now < end)
        {
            Host.Step();
        }
    }
}
