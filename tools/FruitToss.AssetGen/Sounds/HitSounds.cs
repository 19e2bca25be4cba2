using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Knives going into fruit.</summary>
public static class HitSounds
{
    /// <summary>
    /// The three common juicy slices: each a blade tick, a thump of the fruit's body, a resonant
    /// squelch and a few droplets, tuned differently so a burst of hits does not sound repeated.
    /// </summary>
    public static SoundBuffer Common(int variant)
    {
        (double thumpHz, double squelchFrom, double squelchTo, double q, int drops) = variant switch
        {
            1 => (170.0, 1500.0, 320.0, 4.0, 3),
            2 => (140.0, 1100.0, 260.0, 5.5, 4),
            _ => (205.0, 1900.0, 420.0, 3.2, 2),
        };
        return Juicy("hit_common_" + variant, 0.21, thumpHz, squelchFrom, squelchTo, q, drops, 1.6);
    }

    /// <summary>A crisp apple bite: a crunchy crackle on top of a short slice.</summary>
    public static SoundBuffer Apple()
    {
        var s = Juicy("hit_apple", 0.2, 190, 1700, 500, 3, 1, 1.0);
        s.Mix(Noise.Crackle(0.09, "apple_crunch", 2500, Envelope.Pluck(0.001, 0.03)).BandPass(3500, 0.9), 0.004, 2.5);
        return s;
    }

    /// <summary>Soft and padded: a banana gives without a crack.</summary>
    public static SoundBuffer Banana()
    {
        var s = new SoundBuffer(0.2);
        s.Mix(Voices.Thump(0.14, 150, 80, 0.05), 0, 0.8);
        s.Mix(Voices.Squelch(0.18, 700, 200, 3, "hit_banana", 0.05), 0.005, 1.3);
        return s.LowPass(2600);
    }

    /// <summary>A deep hollow thunk with a heavy splash: the big melon.</summary>
    public static SoundBuffer Watermelon()
    {
        var s = new SoundBuffer(0.34);
        s.Mix(Voices.Thump(0.25, 110, 48, 0.08), 0, 1.0);
        s.Mix(Oscillator.Tone(0.2, 230, Waveform.Sine, Envelope.Pluck(0.002, 0.04)), 0, 0.35);
        s.Mix(Voices.Tick(0.012, 3500, "melon_tick"), 0, 0.4);
        s.Mix(Voices.Squelch(0.3, 900, 180, 3, "hit_melon", 0.09), 0.01, 1.5);
        s.Mix(Voices.Droplets(0.34, 5, 0.08, 0.2, 420, "melon_drops"), 0, 0.45);
        return s;
    }

    /// <summary>A hard wooden knock with a short ring, barely wet: the coconut's shell.</summary>
    public static SoundBuffer Coconut()
    {
        var s = new SoundBuffer(0.22);
        s.Mix(Oscillator.Tone(0.2, Envelope.Glide(620, 520, 0.05), Waveform.Sine, Envelope.Pluck(0.0008, 0.035)), 0, 1.0);
        s.Mix(Oscillator.Tone(0.2, 1530, Waveform.Sine, Envelope.Pluck(0.0005, 0.018)), 0, 0.45);
        s.Mix(Noise.White(0.03, "coconut_knock", Envelope.Pluck(0.0005, 0.006)).BandPass(2200, 1.5), 0, 1.2);
        s.Mix(Voices.Thump(0.1, 160, 90, 0.025), 0, 0.5);
        return s;
    }

    /// <summary>A fibrous crunch with juice: the pineapple.</summary>
    public static SoundBuffer Pineapple()
    {
        var s = Juicy("hit_pineapple", 0.26, 150, 1400, 350, 3.5, 3, 1.2);
        s.Mix(Noise.Crackle(0.14, "pineapple_crunch", 1500, Envelope.Pluck(0.002, 0.05)).BandPass(2600, 0.8), 0.004, 2.5);
        return s;
    }

    /// <summary>Citrus: a quick slice and a bright spray of juice.</summary>
    public static SoundBuffer Citrus(string seed, double brightness)
    {
        var s = Juicy(seed, 0.22, 200, 1800 * brightness, 450 * brightness, 3.5, 3, 1.2);
        s.Mix(Noise.White(0.18, seed + "_spray", Envelope.Pluck(0.003, 0.05)).HighPass(3500 * brightness), 0.01, 0.4);
        return s;
    }

    /// <summary>A comic low squish for the hazard: rubbery, not gross.</summary>
    public static SoundBuffer Poo()
    {
        var s = new SoundBuffer(0.28);
        s.Mix(Oscillator.Tone(0.24, Envelope.Points((0, 150), (0.08, 230), (0.24, 90)), Waveform.Square, Envelope.Swell(0.24, 0.25)).LowPass(700), 0, 0.6);
        s.Mix(Voices.Squelch(0.22, 600, 160, 5, "hit_poo", 0.07), 0.01, 1.2);
        return s;
    }

    /// <summary>A sharp metallic shing on top of a hard impact.</summary>
    public static SoundBuffer Critical()
    {
        var s = new SoundBuffer(0.42);
        s.Mix(Oscillator.Fm(0.42, 2350, 1.414, Envelope.Pluck(0.001, 0.12).Times(6), Envelope.Pluck(0.002, 0.11)), 0.01, 0.55);
        s.Mix(Oscillator.Fm(0.42, 3520, 2.76, Envelope.Pluck(0.001, 0.05).Times(3), Envelope.Pluck(0.002, 0.07)), 0.01, 0.3);
        s.Mix(Voices.Whoosh(0.06, Envelope.Glide(3000, 9000, 0.06), 1.5, 0.8, "crit_swipe"), 0, 0.5);
        s.Mix(Voices.Drum(0.2, 180, 55, "crit_impact"), 0.015, 1.0);
        s.Mix(Voices.Squelch(0.18, 1500, 300, 3, "crit_juice", 0.05), 0.02, 0.9);
        return s;
    }

    private static SoundBuffer Juicy(string seed, double len, double thumpHz, double squelchFrom, double squelchTo, double q, int drops, double squelchGain)
    {
        var s = new SoundBuffer(len);
        s.Mix(Voices.Tick(0.012, 4000, seed + "_tick"), 0, 0.55);
        s.Mix(Voices.Thump(0.12, thumpHz, thumpHz * 0.45, 0.035), 0.003, 0.9);
        s.Mix(Voices.Squelch(len - 0.04, squelchFrom, squelchTo, q, seed, 0.045), 0.006, squelchGain);
        s.Mix(Voices.Squelch(0.12, squelchFrom * 2.2, squelchTo * 2.5, q * 0.6, seed + "_hi", 0.025), 0.004, 0.5);
        s.Mix(Voices.Droplets(len, drops, 0.05, len - 0.1, 520 + thumpHz * 0.5, seed + "_drops"), 0, 0.35);
        return s;
    }
}
