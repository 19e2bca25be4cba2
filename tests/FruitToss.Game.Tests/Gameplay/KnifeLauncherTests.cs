using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class KnifeLauncherTests
{
    /// <summary>
    /// Starts a level without fruits and sets the store directly, so a test knows exactly how many
    /// throws it has.
    /// </summary>
    private static GameplayHost LevelWithKnives(int ready, int max = 10)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = max;
        g.Knives.curAmount = ready;
        // As after a completed reload, so a throw is not given back on the same frame.
        g.Knives.reloadTimeCounter = g.Knives.reloadTime;
        return g;
    }

    /// <summary>
    /// Lists the x positions of knives in flight. They fly straight up, so x still tells where each
    /// was thrown.
    /// </summary>
    private static List<float> ThrownXs(GameplayHost g) =>
        g.Game.knifeTsf!.Children.Select(c => c.Position.X).ToList();

    [Fact]
    public void TapThrowsOneKnifeStraightUpAtTheTouchAndTakesItFromTheStore()
    {
        var g = LevelWithKnives(ready: 3, max: 3);
        var touch = g.Screen(1.2f);

        // Only a press, with no release: the throw must happen on touch-down. The touch height of
        // 300 px plays no part, as the knife starts at ThrowY.
        g.Host.Press(touch.X, 300);

        var knife = Assert.Single(g.Game.knifeTsf!.Children).GameObject.GetComponent<KnifeController>()!;
        Assert.Equal(2, g.Knives.curAmount);
        Assert.Equal(1.2f, knife.Transform.Position.X, 3);
        Assert.Equal(KnifeManager.ThrowY, knife.Transform.Position.Y, 3);
        Assert.Equal(new Vector2(0, knife.speed), knife.Rb.Velocity);
        Assert.Single(g.Effects.Taps);
        // The sound is not expected in the frame of the throw, so two more frames run before it is
        // looked for.
        g.Host.Step(2);
        Assert.Contains(g.Host.Fakes.Audio.Paths, p => p == "Sounds/" + knife.soundName);
    }

    [Theory]
    // A slide of 350 canvas units: one knife at the touch, then one at each 100 units passed.
    [InlineData(100, 300, 450, 300, 4)]
    [InlineData(450, 300, 100, 300, 4)]
    // Only sideways travel counts.
    [InlineData(200, 100, 200, 800, 1)]
    public void SlideThrowsAKnifePerStepOfSidewaysTravel(float x0, float y0, float x1, float y1, int knives)
    {
        var g = LevelWithKnives(ready: 10);
        float scale = g.Knives.SlideStep / g.Knives.sliderDistance;

        // Quick enough that the first knife is still in flight at the end.
        g.Host.Drag(new Vector2(x0, y0) * scale, new Vector2(x1, y1) * scale, frames: 10);

        var xs = ThrownXs(g);
        Assert.Equal(knives, xs.Count);
        Assert.Equal(10 - knives, g.Knives.curAmount);
        for (int i = 1; i < xs.Count; i++)
        {
            // Each throw is from where the slide passed the next 100 units.
            float stepUnits = Math.Abs(g.Screen(xs[i]).X - g.Screen(xs[i - 1]).X) / scale;
            Assert.InRange(stepUnits, 99.9f, 100.1f);
        }
    }

    [Theory]
    // The same slide, from a quarter to three quarters of the arena's width, at every window shape and size.
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(540, 1260)]
    [InlineData(720, 720)]
    [InlineData(360, 640)]
    public void TheSameSlideThrowsTheSameKnivesAtEveryWindowSize(int width, int height)
    {
        var g = new GameplayHost(width: width, height: height);
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = g.Knives.curAmount = 20;
        g.Knives.reloadTimeCounter = g.Knives.reloadTime;
        float left = g.Screen(-1.2f).X, right = g.Screen(1.2f).X;

        g.Host.Drag(new Vector2(left, 100), new Vector2(right, 100), frames: 10);

        // 2.4 world units across; the view shows the arena's width at every shape, so the knives do not depend on it.
        Assert.Equal(ThrownAtReference(), ThrownXs(g).Count);
    }

    /// <summary>What that slide throws in the reference window, where a canvas unit is one pixel.</summary>
    private static int ThrownAtReference()
    {
        var g = new GameplayHost(width: 1080, height: 1920);
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = g.Knives.curAmount = 20;
        g.Knives.reloadTimeCounter = g.Knives.reloadTime;
        g.Host.Drag(new Vector2(g.Screen(-1.2f).X, 100), new Vector2(g.Screen(1.2f).X, 100), frames: 10);
        int thrown = ThrownXs(g).Count;
        Assert.InRange(thrown, 4, 12);
        return thrown;
    }

    [Theory]
    // Absolute moves as a touch screen or a remote desktop sends them: one jump per event.
    [InlineData(new float[] { 450 })]
    [InlineData(new float[] { 275, 450 })]
    [InlineData(new float[] { 130, 390, 420, 450 })]
    public void ASlideOfJumpsThrowsTheSameKnivesAsAGlide(float[] jumps)
    {
        var glide = LevelWithKnives(ready: 10);
        float scale = glide.Knives.SlideStep / glide.Knives.sliderDistance;
        glide.Host.Drag(new Vector2(100, 300) * scale, new Vector2(450, 300) * scale, frames: 70);
        var jumped = LevelWithKnives(ready: 10);

        jumped.Host.Press(100 * scale, 300 * scale);
        foreach (float x in jumps)
        {
            jumped.Host.Input.PointerMoved(new Vector2(x, 300) * scale);
            jumped.Host.Step();
        }
        jumped.Host.Release(450 * scale, 300 * scale);

        var expected = ThrownXs(glide).Order().ToList();
        var actual = ThrownXs(jumped).Order().ToList();
        Assert.Equal(4, expected.Count);
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i], actual[i], 3);
        }
        Assert.Equal(glide.Effects.Taps.Count, jumped.Effects.Taps.Count);
    }

    [Fact]
    public void AnEmptyStoreRefusesWithTheReloadingSoundAndAShortBuzz()
    {
        var g = LevelWithKnives(ready: 0, max: 3);
        // Drops anything recorded during set-up, so the single buzz below must come from the
        // refused tap.
        g.Host.Fakes.Vibrator.Vibrations.Clear();
        float tapTime = g.Now;

        g.Host.Tap(200, 300);
        g.Host.Step(3);

        Assert.Empty(g.Game.knifeTsf!.Children);
        Assert.Equal([1L], g.Host.Fakes.Vibrator.Vibrations);
        var sound = Assert.Single(g.Host.Fakes.Audio.Played, p => p.Path == "Sounds/game_reloading");
        // The refusal sound is due 0.05 s after the tap; two frames of slack cover the rounding to
        // whole frames.
        Assert.InRange(sound.Time - tapTime, 0.05f, 0.05f + 2 * Testing.TestHost.FrameTime);
    }

    [Fact]
    public void NoKnivesAreThrownWhileNoLevelRuns()
    {
        var g = new GameplayHost();

        g.Host.Tap(200, 300);

        Assert.Empty(g.Game.knifeTsf!.Children);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void AnEmptyStoreOfFiveIsFullAgainAfterFiveReloadsOfGameTime(float timeScale)
    {
        var g = new GameplayHost();
        g.Knives.reloadTime = 2f;
        g.Knives.maxAmount = 5;
        g.Knives.curAmount = 0;
        // With the counter at the full reload time, the first knife also takes a whole 2 s.
        g.Knives.reloadTimeCounter = 2f;
        Time.TimeScale = timeScale;
        float realStart = g.Host.Runtime.Clock.UnscaledTime;

        // Five reloads of 2 s need 10 s. At 9.9 s four are done, and another 0.25 s passes the
        // fifth.
        g.StepGameSeconds(9.9f);
        Assert.Equal(4, g.Knives.curAmount);
        g.StepGameSeconds(0.25f);

        Assert.Equal(5, g.Knives.curAmount);
        float realSeconds = g.Host.Runtime.Clock.UnscaledTime - realStart;
        // Reloading follows scaled time: at scale 0.3 the 10 game seconds take about 33.3 real
        // seconds, at scale 1 they take 10.
        Assert.InRange(realSeconds, 10f / timeScale, 10.2f / timeScale);
    }
}
