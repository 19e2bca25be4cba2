/*
 * Renders tones into new SoundBuffers, sample by sample. Tone accumulates phase in cycles, so a
 * changing frequency bends the pitch without a jump in the wave, and hands phase and step to
 * Sample, which computes the shape. PolyBlep smooths the jumps of saw and square. Fm works out its
 * phase directly from time instead, which is enough because its hz is constant.
 */
namespace FruitToss.AssetGen.Audio;

/// <summary>Tones with a frequency that may glide over time; square and saw are band-limited (PolyBLEP).</summary>
public static class Oscillator
{
    public static SoundBuffer Tone(double seconds, double hz, Waveform wave, Func<double, double> amp) =>
        Tone(seconds, _ => hz, wave, amp);

    public static SoundBuffer Tone(double seconds, Func<double, double> hz, Waveform wave, Func<double, double> amp, double startPhase = 0)
    {
        var buffer = new SoundBuffer(seconds);
        double phase = startPhase;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SoundBuffer.SampleRate;
            double step = hz(t) / SoundBuffer.SampleRate;
            buffer.Samples[i] = Sample(wave, phase, step) * amp(t);
            phase += step;
            // Keeps only the fraction of a cycle, in the 0 to 1 range that Sample relies on.
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    /// <summary>
    /// Two-operator FM: a sine carrier whose phase is pushed by a modulator at ratio × the carrier;
    /// bells, chimes and metallic rings.
    /// </summary>
    public static SoundBuffer Fm(double seconds, double hz, double ratio, Func<double, double> index, Func<double, double> amp)
    {
        var buffer = new SoundBuffer(seconds);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SoundBuffer.SampleRate;
            double mod = Math.Sin(2 * Math.PI * hz * ratio * t) * index(t);
            buffer.Samples[i] = Math.Sin(2 * Math.PI * hz * t + mod) * amp(t);
        }
        return buffer;
    }

    private static double Sample(Waveform wave, double phase, double step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(2 * Math.PI * phase);
            case Waveform.Triangle:
                return 1 - 4 * Math.Abs(phase - 0.5);
            case Waveform.Saw:
                return 2 * phase - 1 - PolyBlep(phase, step);
            default:
                double square = phase < 0.5 ? 1 : -1;
                square += PolyBlep(phase, step);
                // The falling edge sits at phase 0.5; shifting by half a cycle moves it to 0,
                // where PolyBlep corrects.
                square -= PolyBlep((phase + 0.5) % 1.0, step);
                return square;
        }
    }

    /// <summary>
    /// Nonzero only within one step dt of the wrap. At t = 0 it gives -1, lifting the saw from -1
    /// to 0; just below 1 it nears 1, pulling the saw down to 0.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
