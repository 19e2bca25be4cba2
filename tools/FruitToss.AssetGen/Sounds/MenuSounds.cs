using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Screens opening and the shop's draw button.</summary>
public static class MenuSounds
{
    /// <summary>A whoosh up into two friendly mallet notes.</summary>
    private static SoundBuffer Open(string seed, int first, int second)
    {
        var s = new SoundBuffer(0.38);
        s.Mix(Voices.Whoosh(0.16, Envelope.Glide(500, 2400, 0.16), 1.3, 0.6, seed), 0, 0.45);
        s.Mix(Voices.Marimba(Voices.Hz(first), 0.25), 0.1, 0.8);
        s.Mix(Voices.Marimba(Voices.Hz(second), 0.25), 0.17, 0.8);
        return s;
    }

    public static SoundBuffer OpenShop()
    {
        var s = Open("open_shop", 3, 10);
        s.Mix(Voices.Bell(Voices.Hz(22), 0.2, 0.05), 0.17, 0.15);
        return s;
    }

    public static SoundBuffer OpenAchievement() => Open("open_achievement", 5, 12);

    /// <summary>A rounder, lower bloop for the collection book.</summary>
    public static SoundBuffer OpenCollection()
    {
        var s = Open("open_collection", 0, 7);
        s.Mix(Oscillator.Tone(0.14, Envelope.Glide(220, 520, 0.14), Waveform.Sine, Envelope.Swell(0.14, 0.3)), 0, 0.3);
        return s;
    }

    /// <summary>The draw button: a press and a short climbing shimmer, the suspense before the roll.</summary>
    public static SoundBuffer CollectionButtonDraw()
    {
        var s = new SoundBuffer(0.34);
        s.Mix(Voices.Blip(0.07, 1200, 500, 0.015), 0, 0.7);
        s.Mix(Voices.Sequence(0.34, hz => Voices.Note(hz, 0.12, Waveform.Triangle, 0.05), (3, 0.05), (7, 0.1), (10, 0.15), (15, 0.2)), 0, 0.7);
        s.Mix(Voices.Sparkle(0.34, 6, 0.12, 0.15, "draw_button"), 0, 0.2);
        return s;
    }
}
