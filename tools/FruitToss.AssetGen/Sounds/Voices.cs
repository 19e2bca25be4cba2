using FruitToss.AssetGen.Audio;
using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Reusable sound building blocks the recipes combine.</summary>
public static class Voices
{
    /// <summary>Air moving past: band-passed noise whose centre follows a curve, under a swell.</summary>
    public static SoundBuffer Whoosh(double seconds, Func<double, double> centreHz, double q, double peakAt, string seed) =>
        Noise.White(seconds, seed, Envelope.Swell(seconds, peakAt)).BandPass(centreHz, q);

    /// <summary>A low body thump: a sine falling fast in pitch.</summary>
    public static SoundBuffer Thump(double seconds, double fromHz, double toHz, double decay) =>
        Oscillator.Tone(seconds, Envelope.Glide(fromHz, toHz, seconds * 0.6), Waveform.Sine, Envelope.Pluck(0.002, decay));

    /// <summary>A short pitched blip gliding between two pitches.</summary>
    public static SoundBuffer Blip(double seconds, double fromHz, double toHz, double decay, Waveform wave = Waveform.Sine, double attack = 0.002) =>
        Oscillator.Tone(seconds, Envelope.Glide(fromHz, toHz, seconds), wave, Envelope.Pluck(attack, decay));

    /// <summary>Wet, resonant noise sweeping down: the juicy part of a hit.</summary>
    public static SoundBuffer Squelch(double seconds, double fromHz, double toHz, double q, string seed, double decay) =>
        Noise.White(seconds, seed, Envelope.Pluck(0.004, decay)).BandPass(Envelope.Glide(fromHz, toHz, seconds), q);

    /// <summary>A very short bright transient: the edge of a blade or a click.</summary>
    public static SoundBuffer Tick(double seconds, double highPassHz, string seed) =>
        Noise.White(seconds, seed, Envelope.Pluck(0.0005, seconds / 4)).HighPass(highPassHz);

    /// <summary>Little drops: rising bloops scattered after a splash.</summary>
    public static SoundBuffer Droplets(double seconds, int count, double start, double spread, double baseHz, string seed)
    {
        var rng = SeededRandom.ForName(seed);
        var result = new SoundBuffer(seconds);
        for (int i = 0; i < count; i++)
        {
            double at = start + rng.NextDouble() * spread;
            double hz = baseHz * rng.Range(0.8, 1.5);
            result.Mix(Blip(0.05, hz, hz * 2.2, 0.012), at, rng.Range(0.4, 1.0));
        }
        return result;
    }

    /// <summary>A bell-like note: a few inharmonic sine partials with their own decays.</summary>
    public static SoundBuffer Bell(double hz, double seconds, double decay, double brightness = 1)
    {
        var result = new SoundBuffer(seconds);
        (double Ratio, double Gain, double Decay)[] partials =
        [
            (1.0, 1.0, 1.0), (2.0, 0.5 * brightness, 0.7), (2.76, 0.35 * brightness, 0.5),
            (4.07, 0.2 * brightness, 0.35), (5.4, 0.12 * brightness, 0.25),
        ];
        foreach (var (ratio, gain, d) in partials)
        {
            result.Mix(Oscillator.Tone(seconds, hz * ratio, Waveform.Sine, Envelope.Pluck(0.002, decay * d)), 0, gain);
        }
        return result;
    }

    /// <summary>A plucked synth note for melodies: a soft square or triangle with a low-pass.</summary>
    public static SoundBuffer Note(double hz, double seconds, Waveform wave, double decay, double attack = 0.004) =>
        Oscillator.Tone(seconds, hz, wave, Envelope.Pluck(attack, decay)).LowPass(Math.Min(hz * 6, 12000));

    /// <summary>The frequency of a note given in semitones above A4 (440 Hz).</summary>
    public static double Hz(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>A mallet note: a sine with a quick fourth-harmonic knock, for friendly menu sounds.</summary>
    public static SoundBuffer Marimba(double hz, double seconds, double decay = 0.12)
    {
        var s = Oscillator.Tone(seconds, hz, Waveform.Sine, Envelope.Pluck(0.002, decay));
        s.Mix(Oscillator.Tone(seconds, hz * 4, Waveform.Sine, Envelope.Pluck(0.001, decay * 0.15)), 0, 0.35);
        s.Mix(Oscillator.Tone(seconds, hz * 10, Waveform.Sine, Envelope.Pluck(0.0005, 0.004)), 0, 0.15);
        return s;
    }

    /// <summary>Notes (semitones from A4, start time) played with one voice and mixed.</summary>
    public static SoundBuffer Sequence(double seconds, Func<double, SoundBuffer> voice, params (int Semitone, double At)[] notes)
    {
        var s = new SoundBuffer(seconds);
        foreach (var (semitone, at) in notes)
        {
            s.Mix(voice(Hz(semitone)), at);
        }
        return s;
    }

    /// <summary>Scattered tiny high pings, the glitter on top of jingles.</summary>
    public static SoundBuffer Sparkle(double seconds, int count, double start, double spread, string seed)
    {
        var rng = SeededRandom.ForName(seed);
        var s = new SoundBuffer(seconds);
        for (int i = 0; i < count; i++)
        {
            double hz = rng.Range(2600.0, 5200.0);
            s.Mix(Oscillator.Tone(0.12, hz, Waveform.Sine, Envelope.Pluck(0.001, 0.03)), start + rng.NextDouble() * spread, rng.Range(0.3, 0.8));
        }
        return s;
    }

    /// <summary>A snare-like hit: a band of noise with a short body tone.</summary>
    public static SoundBuffer Snare(double gain, string seed)
    {
        var s = Noise.White(0.12, seed, Envelope.Pluck(0.001, 0.03)).BandPass(2500, 0.8);
        s.Mix(Oscillator.Tone(0.08, Envelope.Glide(260, 180, 0.08), Waveform.Triangle, Envelope.Pluck(0.001, 0.02)), 0, 0.5);
        return s.Scale(gain);
    }

    /// <summary>A low drum: falling sine body plus a filtered noise skin.</summary>
    public static SoundBuffer Drum(double seconds, double fromHz, double toHz, string seed)
    {
        var s = Thump(seconds, fromHz, toHz, seconds * 0.35);
        s.Mix(Noise.White(seconds, seed, Envelope.Pluck(0.001, 0.04)).LowPass(900), 0, 0.45);
        return s;
    }
}
