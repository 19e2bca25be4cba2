namespace FruitToss.AssetGen.Audio;

/// <summary>The last step of every sound: no DC, 5 ms fades at both ends, peak at about -1 dBFS.</summary>
public static class Mastering
{
    public const double PeakDbfs = -1.0;
    public const double FadeSeconds = 0.005;

    public static SoundBuffer Finish(SoundBuffer s)
    {
        RemoveDc(s);
        int fade = (int)Math.Round(FadeSeconds * SoundBuffer.SampleRate);
        for (int i = 0; i < fade && i < s.Length; i++)
        {
            double g = (double)i / fade;
            s.Samples[i] *= g;
            s.Samples[s.Length - 1 - i] *= g;
        }
        double peak = s.Peak();
        if (peak <= 0)
        {
            throw new InvalidOperationException("A sound recipe produced silence.");
        }
        return s.Scale(Math.Pow(10, PeakDbfs / 20) / peak);
    }

    private static void RemoveDc(SoundBuffer s)
    {
        // A gentle 25 Hz high-pass keeps the waveform centred without touching the tone.
        s.HighPass(25, 0.6);
    }
}
