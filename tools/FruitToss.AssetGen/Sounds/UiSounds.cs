using FruitToss.AssetGen.Audio;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Button clicks and other short interface sounds.</summary>
public static class UiSounds
{
    /// <summary>A crisp pop: a falling sine blip over a tiny click.</summary>
    public static SoundBuffer ButtonCommon()
    {
        var s = new SoundBuffer(0.08);
        s.Mix(Voices.Blip(0.08, 1500, 620, 0.016), 0, 1.0);
        s.Mix(Voices.Blip(0.05, 3000, 1800, 0.006, Waveform.Triangle), 0, 0.25);
        s.Mix(Voices.Tick(0.006, 3000, "btn_common"), 0, 0.3);
        return s;
    }

    /// <summary>A short low buzz-bonk: not allowed.</summary>
    public static SoundBuffer ButtonDisabled()
    {
        const double len = 0.2;
        var s = Oscillator.Tone(len, Envelope.Glide(150, 110, len), Waveform.Square, Envelope.Ahr(0.004, 0.1, 0.09)).LowPass(900);
        s.Mix(Oscillator.Tone(len, Envelope.Glide(144, 104, len), Waveform.Saw, Envelope.Ahr(0.004, 0.1, 0.09)).LowPass(700), 0, 0.6);
        s.Mix(Voices.Thump(0.08, 200, 90, 0.02), 0, 0.5);
        return s;
    }

    /// <summary>A rising power-up sweep that lands on a bright ding.</summary>
    public static SoundBuffer ButtonUpgrade()
    {
        var s = new SoundBuffer(0.46);
        var sweep = Oscillator.Tone(0.28, Envelope.Glide(320, 1300, 0.28), Waveform.Square, t => Envelope.Swell(0.28, 0.8)(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 32 * t)));
        s.Mix(sweep.LowPass(4000), 0, 0.45);
        s.Mix(Voices.Bell(Voices.Hz(15), 0.2, 0.08), 0.26, 0.5);
        s.Mix(Voices.Bell(Voices.Hz(22), 0.2, 0.06), 0.26, 0.25);
        return s;
    }

    /// <summary>A soft wooden tick for picking a cell in the shop grid.</summary>
    public static SoundBuffer ShopGrid()
    {
        var s = new SoundBuffer(0.09);
        s.Mix(Voices.Marimba(Voices.Hz(10), 0.09, 0.03), 0, 1.0);
        s.Mix(Voices.Tick(0.004, 4000, "shop_grid"), 0, 0.2);
        return s;
    }

    /// <summary>A quick sideways swipe for switching fruits in the collection.</summary>
    public static SoundBuffer CollectionSwitch()
    {
        var s = Voices.Whoosh(0.15, Envelope.Glide(900, 2600, 0.15), 1.6, 0.5, "collection_switch");
        s.Mix(Voices.Marimba(Voices.Hz(7), 0.1, 0.03), 0.06, 0.25);
        return s;
    }

    /// <summary>The achievement bar's collect button: a pop with a pinch of glitter.</summary>
    public static SoundBuffer AchievementBar()
    {
        var s = new SoundBuffer(0.26);
        s.Mix(Voices.Blip(0.1, 700, 1400, 0.03), 0, 0.8);
        s.Mix(Voices.Bell(Voices.Hz(19), 0.2, 0.05), 0.05, 0.35);
        s.Mix(Voices.Sparkle(0.26, 4, 0.06, 0.12, "achievement_bar"), 0, 0.2);
        return s;
    }
}
