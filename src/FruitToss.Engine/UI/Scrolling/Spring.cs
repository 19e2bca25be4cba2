namespace FruitToss.Engine.UI;

/// <summary>The motions of scrolling: a critically damped spring and the rubber band past an end.</summary>
internal static class Spring
{
    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> like a critically damped
    /// spring that takes about <paramref name="smoothTime"/> seconds, never overshooting.
    /// </summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    /// <summary>
    /// How far content pulled <paramref name="overStretch"/> past an end actually moves: at first
    /// about half the pull, never more than <paramref name="viewSize"/>.
    /// </summary>
    public static float Rubber(float overStretch, float viewSize)
    {
        if (viewSize <= 0)
        {
            return 0;
        }
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }
}
