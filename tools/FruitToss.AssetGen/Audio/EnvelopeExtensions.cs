namespace FruitToss.AssetGen.Audio;

/// <summary>Small combinators on envelope curves.</summary>
public static class EnvelopeExtensions
{
    public static Func<double, double> Times(this Func<double, double> f, double k) => t => f(t) * k;
}
