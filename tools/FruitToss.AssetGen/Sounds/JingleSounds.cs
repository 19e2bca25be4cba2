using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Short tunes for the big moments: level won or failed, notices, the title.</summary>
public static class JingleSounds
{
    private static SoundBuffer Lead(double hz, double seconds) =>
        Voices.Note(hz, seconds, Waveform.Square, seconds * 0.45).Mix(Voices.Note(hz, seconds, Waveform.Triangle, seconds * 0.6), 0, 0.8);

    /// <summary>A bright rising arpeggio ending on a held major chord with glitter.</summary>
    public static SoundBuffer Win()
    {
        var s = new SoundBuffer(1.05);
        s.Mix(Voices.Sequence(1.05, hz => Lead(hz, 0.16), (3, 0), (7, 0.08), (10, 0.16), (15, 0.24)), 0, 0.55);
        foreach (int semitone in new[] { 15, 19, 22 })
        {
            var hz = Voices.Hz(semitone);
            s.Mix(Oscillator.Tone(0.7, t => hz * (1 + 0.006 * Math.Sin(2 * Math.PI * 6 * t)), Waveform.Square, Envelope.Ahr(0.01, 0.3, 0.38)).LowPass(hz * 5), 0.33, 0.22);
        }
        s.Mix(Voices.Bell(Voices.Hz(27), 0.6, 0.2), 0.33, 0.25);
        s.Mix(Voices.Sparkle(1.05, 12, 0.35, 0.5, "win"), 0, 0.25);
        return s.Echo(0.11, 0.18);
    }

    /// <summary>A sad trombone: three short 'wah's falling a semitone each, then a long wobbling one.</summary>
    public static SoundBuffer Fail()
    {
        var s = new SoundBuffer(1.1);
        (int Semitone, double At, double Len)[] notes = [(-2, 0, 0.2), (-3, 0.22, 0.2), (-4, 0.44, 0.2), (-5, 0.66, 0.42)];
        foreach (var (semitone, at, len) in notes)
        {
            double hz = Voices.Hz(semitone - 12);
            bool last = len > 0.3;
            var tone = Oscillator.Tone(len, t => hz * (last ? 1 + 0.02 * Math.Sin(2 * Math.PI * 7 * t) : 1) * (1 - 0.03 * t), Waveform.Saw, Envelope.Ahr(0.02, len * 0.5, len * 0.38));
            // The mute opening and closing: a low-pass that swells up and back down.
            tone.LowPass(t => 350 + 1500 * Math.Sin(Math.PI * Math.Min(1, t / len)), 2.5);
            s.Mix(tone, at, 1.0);
        }
        return s;
    }

    /// <summary>A quick happy run up for the bonus-level notice.</summary>
    public static SoundBuffer Bonus()
    {
        var s = Voices.Sequence(0.7, hz => Voices.Marimba(hz, 0.3, 0.1), (3, 0), (7, 0.06), (10, 0.12), (15, 0.18), (19, 0.24));
        s.Mix(Voices.Bell(Voices.Hz(22), 0.4, 0.12), 0.3, 0.5);
        s.Mix(Voices.Sparkle(0.7, 10, 0.2, 0.35, "bonus"), 0, 0.3);
        return s;
    }

    /// <summary>An ominous drum hit under low brass, and a second, heavier hit.</summary>
    public static SoundBuffer Boss()
    {
        var s = new SoundBuffer(1.15);
        s.Mix(Voices.Drum(0.5, 120, 42, "boss_drum_1"), 0, 1.0);
        s.Mix(Voices.Drum(0.6, 110, 38, "boss_drum_2"), 0.42, 1.1);
        foreach (var (semitone, gain) in new[] { (-36, 0.5), (-29, 0.35), (-24, 0.3) })
        {
            double hz = Voices.Hz(semitone);
            var brass = Oscillator.Tone(1.0, t => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t)), Waveform.Saw, Envelope.Ahr(0.12, 0.5, 0.38));
            brass.LowPass(t => 200 + 900 * Math.Min(1, t / 0.4), 1.2);
            s.Mix(brass, 0.1, gain);
        }
        return s.Drive(1.6);
    }

    /// <summary>A welcoming plucked arpeggio with bells and glitter, for the title screen.</summary>
    public static SoundBuffer MainTitle()
    {
        var s = Voices.Sequence(0.85, hz => Voices.Note(hz, 0.4, Waveform.Triangle, 0.16), (-2, 0), (3, 0.1), (7, 0.2), (10, 0.3));
        s.Mix(Voices.Bell(Voices.Hz(15), 0.45, 0.18), 0.4, 0.45);
        s.Mix(Voices.Bell(Voices.Hz(22), 0.4, 0.15), 0.4, 0.2);
        s.Mix(Voices.Sparkle(0.85, 14, 0.05, 0.6, "main_title"), 0, 0.25);
        return s.Echo(0.12, 0.2);
    }

    /// <summary>A short triumphant phrase for a newly reached achievement.</summary>
    public static SoundBuffer UnlockedAchievement()
    {
        var s = Voices.Sequence(0.75, hz => Lead(hz, 0.14), (7, 0), (7, 0.1), (12, 0.2));
        s.Mix(Lead(Voices.Hz(15), 0.4), 0.3, 1.0);
        s.Scale(0.6);
        s.Mix(Voices.Bell(Voices.Hz(24), 0.4, 0.12), 0.3, 0.3);
        return s.Echo(0.1, 0.15);
    }

    /// <summary>"Something new": a mallet arpeggio with glitter for a fruit's first kill.</summary>
    public static SoundBuffer UnlockedCollection()
    {
        var s = Voices.Sequence(0.65, hz => Voices.Marimba(hz, 0.3, 0.12), (0, 0), (4, 0.07), (7, 0.14), (12, 0.21));
        s.Mix(Voices.Sparkle(0.65, 10, 0.2, 0.35, "unlocked_collection"), 0, 0.3);
        return s;
    }
}
