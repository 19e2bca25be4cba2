using FruitToss.Desktop.Platform;
using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Audio;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>Sounds decoded away from the frame loop at start-up: a play asked for early waits for them, and none is decoded twice.</summary>
public sealed class SoundOutputTests
{
    private static readonly string Root = ResourceLibrary.DefaultRoot();

    [Fact]
    public void A_sound_asked_for_before_the_decoding_is_done_waits_for_it_and_plays()
    {
        using var gate = new ManualResetEventSlim();
        var decodes = SoundDecodes.Begin(Root, work => Task.Run(() =>
        {
            gate.Wait();
            return work();
        }));
        using var output = new SoundOutput(decodes);
        var clip = new ResourceLibrary(Root).Load<AudioClip>("Sounds/game_miss")!;

        Assert.False(decodes.IsDone);
        // The decoding is held back until a moment after the play is asked for (the timer starts
        // only after the check above, so a slow machine cannot let it through before).
        using var release = new Timer(_ => gate.Set(), null, 200, Timeout.Infinite);
        output.PlayOneShot(clip, 1f);

        Assert.True(decodes.IsDone);
        Assert.IsType<SoundEffect>(clip.NativeSound);
        Assert.Equal(1, output.PlayingCount);
        // Every sound came from the start-up decoding; the play decoded nothing of its own.
        Assert.Equal(new ResourceLibrary(Root).PathsUnder("Sounds", ".wav").Count, output.DecodedCount);
    }
}
