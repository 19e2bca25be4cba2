namespace FruitToss.AssetGen.Audio;

/// <summary>Amplitude curves as functions of time in seconds.</summary>
public static class Envelope
{
    /// <summary>A quick linear attack, then an exponential decay with the given time constant.</summary>
    public static Func<double, double> Pluck(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold at full level, then a linear release to zero.</summary>
    public static Func<double, double> Ahr(double attack, double hold, double release) => t =>
    {
        if (t < attack)
        {
            return t / attack;
        }
        if (t < attack + hold)
        {
            return 1;
        }
        return Math.Max(0, 1 - (t - attack - hold) / release);
    };

    /// <summary>A smooth bump (raised sine) over the whole length: swells and whooshes.</summary>
    public static Func<double, double> Swell(double length, double peakAt = 0.5) => t =>
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }
        double peak = length * peakAt;
        double x = t < peak ? t / peak : 1 - (t - peak) / (length - peak);
        return Math.Sin(x * Math.PI / 2) * Math.Sin(x * Math.PI / 2);
    };

    /// <summary>Piecewise linear through (time, level) points.</summary>
    public static Func<double, double> Points(params (double T, double V)[] points) => t =>
    {
        if (t <= points[0].T)
        {
            return points[0].V;
        }
        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].T)
            {
                double f = (t - points[i - 1].T) / (points[i].T - points[i - 1].T);
                return points[i - 1].V + (points[i].V - points[i - 1].V) * f;
            }
        }
        return points[^1].V;
    };

    /// <summary>Exponential glide from one value to another over a time, held afterwards.</summary>
    public static Func<double, double> Glide(double from, double to, double time) =>
        t => t >= time ? to : from * Math.Pow(to / from, t / time);
}
