namespace FruitToss.AssetGen.Audio;

/// <summary>A mono signal at 44.1 kHz, in double precision until it is written.</summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    public SoundBuffer(double seconds) => Samples = new double[(int)Math.Round(seconds * SampleRate)];

    public SoundBuffer(double[] samples) => Samples = samples;

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>A signal computed sample by sample from the time in seconds.</summary>
    public static SoundBuffer Of(double seconds, Func<double, double> signal)
    {
        var buffer = new SoundBuffer(seconds);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = signal((double)i / SampleRate);
        }
        return buffer;
    }

    /// <summary>
    /// Adds another signal starting at the given time; samples past the end are dropped. The added
    /// signal's last few milliseconds are faded out, so a voice cut off mid-decay never clicks.
    /// </summary>
    public SoundBuffer Mix(SoundBuffer other, double atSeconds = 0, double gain = 1)
    {
        int offset = (int)Math.Round(atSeconds * SampleRate);
        int fade = Math.Max(1, Math.Min(EndFadeSamples, other.Length / 4));
        for (int i = 0; i < other.Length && offset + i < Length; i++)
        {
            if (offset + i >= 0)
            {
                double tail = Math.Min(1.0, (double)(other.Length - i) / fade);
                Samples[offset + i] += other.Samples[i] * gain * tail;
            }
        }
        return this;
    }

    /// <summary>4 ms: long enough to hide a cut, short enough not to blunt a hit.</summary>
    private const int EndFadeSamples = 176;

    /// <summary>Multiplies every sample by a function of time (an envelope).</summary>
    public SoundBuffer Shape(Func<double, double> gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Samples[i] *= gain((double)i / SampleRate);
        }
        return this;
    }

    public SoundBuffer Scale(double gain) => Shape(_ => gain);

    public double Peak()
    {
        double peak = 0;
        foreach (double s in Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }
}
