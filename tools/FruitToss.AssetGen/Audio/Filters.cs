namespace FruitToss.AssetGen.Audio;

/// <summary>Filters applied in place over a whole buffer, with cutoffs that follow a curve in time.</summary>
public static class Filters
{
    public static SoundBuffer LowPass(this SoundBuffer s, Func<double, double> hz, double q = 0.707) => Run(s, Biquad.Kind.LowPass, hz, q);

    public static SoundBuffer HighPass(this SoundBuffer s, Func<double, double> hz, double q = 0.707) => Run(s, Biquad.Kind.HighPass, hz, q);

    public static SoundBuffer BandPass(this SoundBuffer s, Func<double, double> hz, double q = 1) => Run(s, Biquad.Kind.BandPass, hz, q);

    public static SoundBuffer LowPass(this SoundBuffer s, double hz, double q = 0.707) => s.LowPass(_ => hz, q);

    public static SoundBuffer HighPass(this SoundBuffer s, double hz, double q = 0.707) => s.HighPass(_ => hz, q);

    public static SoundBuffer BandPass(this SoundBuffer s, double hz, double q = 1) => s.BandPass(_ => hz, q);

    /// <summary>Soft saturation: adds grit and keeps loud hits round.</summary>
    public static SoundBuffer Drive(this SoundBuffer s, double amount)
    {
        double norm = Math.Tanh(amount);
        for (int i = 0; i < s.Length; i++)
        {
            s.Samples[i] = Math.Tanh(s.Samples[i] * amount) / norm;
        }
        return s;
    }

    /// <summary>A short feedback echo, for space in jingles.</summary>
    public static SoundBuffer Echo(this SoundBuffer s, double delaySeconds, double feedback)
    {
        int d = (int)Math.Round(delaySeconds * SoundBuffer.SampleRate);
        for (int i = d; i < s.Length; i++)
        {
            s.Samples[i] += s.Samples[i - d] * feedback;
        }
        return s;
    }

    private static SoundBuffer Run(SoundBuffer s, Biquad.Kind kind, Func<double, double> hz, double q)
    {
        var f = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            // Recomputing coefficients every 16 samples is smooth enough for sweeps and much cheaper.
            if ((i & 15) == 0)
            {
                f.Set(kind, hz((double)i / SoundBuffer.SampleRate), q);
            }
            s.Samples[i] = f.Process(s.Samples[i]);
        }
        return s;
    }
}
