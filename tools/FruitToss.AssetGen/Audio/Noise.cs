using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Audio;

/// <summary>Seeded noise sources.</summary>
public static class Noise
{
    public static SoundBuffer White(double seconds, string seed, Func<double, double> amp)
    {
        var rng = SeededRandom.ForName(seed);
        return SoundBuffer.Of(seconds, t => rng.Bipolar() * amp(t));
    }

    /// <summary>Noise that jumps to a new value at a given rate and holds it: crackle and grit.</summary>
    public static SoundBuffer Crackle(double seconds, string seed, double density, Func<double, double> amp)
    {
        var rng = SeededRandom.ForName(seed);
        return SoundBuffer.Of(seconds, t => rng.NextDouble() < density / SoundBuffer.SampleRate ? rng.Bipolar() * amp(t) : 0);
    }
}
