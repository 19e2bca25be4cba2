using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Money and prizes: coins, diamonds, collecting, and the shop's draw.</summary>
public static class RewardSounds
{
    /// <summary>The classic two-note coin: a short high note and a longer higher one.</summary>
    public static SoundBuffer Gold()
    {
        var s = new SoundBuffer(0.26);
        s.Mix(Oscillator.Tone(0.06, Voices.Hz(14), Waveform.Square, Envelope.Ahr(0.002, 0.04, 0.015)).LowPass(6000), 0, 0.4);
        s.Mix(Oscillator.Tone(0.2, Voices.Hz(19), Waveform.Square, Envelope.Pluck(0.002, 0.07)).LowPass(7000), 0.055, 0.4);
        s.Mix(Voices.Bell(Voices.Hz(19), 0.2, 0.06), 0.055, 0.35);
        return s;
    }

    /// <summary>A glassy two-note chime with a shimmer tail.</summary>
    public static SoundBuffer Diamond()
    {
        var s = new SoundBuffer(0.45);
        s.Mix(Oscillator.Fm(0.4, Voices.Hz(19), 3.01, Envelope.Pluck(0.001, 0.1).Times(2.5), Envelope.Pluck(0.002, 0.14)), 0, 0.6);
        s.Mix(Oscillator.Fm(0.35, Voices.Hz(26), 3.01, Envelope.Pluck(0.001, 0.08).Times(2), Envelope.Pluck(0.002, 0.12)), 0.07, 0.45);
        s.Mix(Voices.Sparkle(0.45, 6, 0.08, 0.2, "diamond"), 0, 0.2);
        return s;
    }

    /// <summary>Ka-ching: a drawer's mechanical clack, then a bright bell pair and coin glitter.</summary>
    public static SoundBuffer Collect()
    {
        var s = new SoundBuffer(0.7);
        s.Mix(Noise.White(0.05, "collect_clack", Envelope.Pluck(0.0008, 0.012)).BandPass(1800, 1.2), 0, 1.2);
        s.Mix(Noise.White(0.05, "collect_clack_2", Envelope.Pluck(0.0008, 0.01)).BandPass(2600, 1.5), 0.05, 0.8);
        s.Mix(Voices.Bell(Voices.Hz(24), 0.5, 0.14), 0.08, 0.6);
        s.Mix(Voices.Bell(Voices.Hz(31), 0.5, 0.14), 0.16, 0.55);
        for (int i = 0; i < 5; i++)
        {
            s.Mix(Gold().Scale(0.25), 0.2 + i * 0.06);
        }
        return s;
    }

    /// <summary>A snare roll that swells, then a crash and a reveal chord: the draw's result.</summary>
    public static SoundBuffer CollectionDraw()
    {
        var s = new SoundBuffer(1.2);
        const double roll = 0.75;
        for (int i = 0; i * 0.035 < roll; i++)
        {
            double at = i * 0.035;
            s.Mix(Voices.Snare(0.25 + 0.6 * at / roll, "roll_" + i), at);
        }
        s.Mix(Noise.White(0.45, "reveal_crash", Envelope.Pluck(0.002, 0.15)).HighPass(4500), roll, 0.45);
        s.Mix(Voices.Drum(0.3, 150, 60, "reveal_kick"), roll, 0.8);
        foreach (int semitone in new[] { 15, 19, 22, 27 })
        {
            s.Mix(Voices.Bell(Voices.Hz(semitone), 0.45, 0.16), roll, 0.3);
        }
        s.Mix(Voices.Sparkle(1.2, 10, roll, 0.35, "reveal"), 0, 0.25);
        return s;
    }
}
