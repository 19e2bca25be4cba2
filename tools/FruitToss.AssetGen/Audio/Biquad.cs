/*
 * Filters a signal one sample at a time: Set turns cutoff and q into five coefficients, and
 * Process combines them with the current sample and the last two inputs and outputs. Set must run
 * first, as zero coefficients give silence; it leaves that history alone, so the cutoff can move
 * mid-signal.
 */
namespace FruitToss.AssetGen.Audio;

/// <summary>A second-order filter section (RBJ cookbook) whose cutoff may move every sample.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    public void Set(Kind kind, double hz, double q)
    {
        // Tops out at 19845 Hz (0.45 × 44100), below half the sample rate, where alpha would fall
        // to zero.
        hz = Math.Clamp(hz, 10, SoundBuffer.SampleRate * 0.45);
        double w = 2 * Math.PI * hz / SoundBuffer.SampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        switch (kind)
        {
            case Kind.LowPass:
                _b0 = (1 - cos) / 2; _b1 = 1 - cos; _b2 = (1 - cos) / 2;
                break;
            case Kind.HighPass:
                _b0 = (1 + cos) / 2; _b1 = -(1 + cos); _b2 = (1 + cos) / 2;
                break;
            default:
                _b0 = alpha; _b1 = 0; _b2 = -alpha;
                break;
        }
        _a1 = -2 * cos;
        _a2 = 1 - alpha;
        _b0 /= a0; _b1 /= a0; _b2 /= a0; _a1 /= a0; _a2 /= a0;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
