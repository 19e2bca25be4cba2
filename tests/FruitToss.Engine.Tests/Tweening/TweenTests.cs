/*
 * Checks which clock a tween follows and its tie to its owner, by adding tweens to the runner,
 * stepping the host and reading the value the callback last stored.
 */
using FruitToss.Engine.Tweening;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Theory]
    [InlineData(false, 0.5f)] // at half speed, a second of real time is half a second of game time
    [InlineData(true, 1f)]
    public void A_tween_runs_on_game_time_unless_unscaled_and_ends_on_its_target_once(bool unscaled, float progressAfterOneSecond)
    {
        var host = new TestHost();
        var owner = new GameObject("owner");
        float value = 0;
        int completions = 0;
        host.Runtime.Tweens.Add(owner, 1f, p => value = p).SetEase(Ease.Linear).SetUnscaled(unscaled).OnComplete(() => completions++);
        Time.TimeScale = 0.5f;

        // Linear ease makes the value equal the progress: one real second at scale 0.5 gives 0.5,
        // and three give 1.5 s, past the 1 s length.
        host.StepSeconds(1f);

        Assert.Equal(progressAfterOneSecond, value, 2);
        host.StepSeconds(2f);
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_stops_with_its_owner_without_completing()
    {
        var host = new TestHost();
        var owner = new GameObject("owner");
        float value = 0;
        bool completed = false;
        host.Runtime.Tweens.Add(owner, 1f, p => value = p).OnComplete(() => completed = true);
        host.StepSeconds(0.3f);
        Component.Destroy(owner);
        // Lets the destruction take effect before the value is read; the second stepped afterwards
        // would carry a surviving tween past its end.
        host.Step();
        float atDestroy = value;

        host.StepSeconds(1f);

        Assert.Equal(atDestroy, value);
        Assert.False(completed);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }
}
