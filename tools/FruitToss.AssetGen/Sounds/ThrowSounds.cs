using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Throws, launches, misses and the empty store.</summary>
public static class ThrowSounds
{
    /// <summary>A short rising-then-falling whoosh of a knife leaving the hand.</summary>
    public static SoundBuffer ThrowWeapon()
    {
        const double len = 0.18;
        var s = Voices.Whoosh(len, Envelope.Points((0, 900), (0.07, 3200), (len, 1600)), 1.4, 0.35, "throw_weapon");
        s.Mix(Voices.Whoosh(len, Envelope.Points((0, 2500), (0.08, 6500), (len, 4000)), 2.5, 0.3, "throw_weapon_hi"), 0, 0.35);
        return s;
    }

    /// <summary>A light, rounded 'fwoop' as a fruit is tossed up from a corner.</summary>
    public static SoundBuffer ThrowFruit()
    {
        const double len = 0.22;
        var s = Voices.Whoosh(len, Envelope.Glide(350, 1300, len), 1.2, 0.45, "throw_fruit");
        s.Mix(Oscillator.Tone(len, Envelope.Glide(180, 520, len * 0.8), Waveform.Sine, Envelope.Swell(len, 0.35)), 0, 0.35);
        return s;
    }

    /// <summary>A soft whiff that sinks away: the knife went past everything.</summary>
    public static SoundBuffer Miss()
    {
        const double len = 0.32;
        var s = Voices.Whoosh(len, Envelope.Glide(2200, 380, len), 2.0, 0.25, "miss");
        s.Mix(Oscillator.Tone(len, Envelope.Glide(620, 240, len), Waveform.Sine, Envelope.Swell(len, 0.2)), 0, 0.12);
        return s;
    }

    /// <summary>A dry double click, like a latch with nothing behind it: the store is empty.</summary>
    public static SoundBuffer Reloading()
    {
        var s = new SoundBuffer(0.13);
        foreach (var (at, hz, gain) in new[] { (0.0, 2300.0, 1.0), (0.055, 1700.0, 0.75) })
        {
            s.Mix(Noise.White(0.03, "reload_" + hz, Envelope.Pluck(0.0005, 0.005)).BandPass(hz, 3), at, gain * 2.2);
            s.Mix(Voices.Blip(0.03, 420, 300, 0.006, Waveform.Triangle), at, gain * 0.35);
        }
        return s;
    }

    /// <summary>A fast slicing swish that ends in a wet splash: a fruit bursting into pieces.</summary>
    public static SoundBuffer SlashDefault()
    {
        var s = new SoundBuffer(0.38);
        s.Mix(Voices.Whoosh(0.12, Envelope.Glide(1800, 7000, 0.12), 1.8, 0.7, "slash_swish"), 0, 0.9);
        s.Mix(Voices.Tick(0.01, 5000, "slash_edge"), 0.1, 0.4);
        s.Mix(Voices.Squelch(0.25, 1300, 250, 2.5, "slash_splash", 0.07), 0.1, 1.3);
        s.Mix(Noise.White(0.24, "slash_spray", Envelope.Pluck(0.004, 0.06)).HighPass(3000).LowPass(9000), 0.11, 0.35);
        s.Mix(Voices.Droplets(0.38, 5, 0.16, 0.18, 600, "slash_drops"), 0, 0.4);
        return s;
    }
}
