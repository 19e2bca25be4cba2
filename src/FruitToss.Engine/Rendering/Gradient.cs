/*
 * Keeps colour keys sorted by time, and Evaluate walks them to find the pair around t; times
 * outside the keys take the nearest end colour.
 */
namespace FruitToss.Engine;

/// <summary>Colours at positions 0 to 1; evaluated by linear blending between neighbours.</summary>
public sealed class Gradient
{
    public Gradient(params (float Time, Color Color)[] keys)
    {
        // No keys means plain white, so Evaluate can rely on Keys[0]; the sort is stable, so keys
        // with equal times keep their given order.
        Keys = keys.Length == 0 ? new[] { (0f, Color.White) } : keys.OrderBy(k => k.Time).ToArray();
    }

    public (float Time, Color Color)[] Keys { get; }

    public Color Evaluate(float t)
    {
        if (t <= Keys[0].Time)
        {
            return Keys[0].Color;
        }
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t <= Keys[i].Time)
            {
                var (t0, c0) = Keys[i - 1];
                var (t1, c1) = Keys[i];
                // With keys at 0.2 and 0.6, t = 0.3 blends a quarter of the way.
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
            }
        }
        return Keys[^1].Color;
    }
}
