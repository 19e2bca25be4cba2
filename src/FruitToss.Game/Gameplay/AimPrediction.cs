using System.Numerics;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// Where a knife thrown now from below the screen meets a flying fruit: the fruit follows its
/// ballistic path (bouncing once off a wall if need be), the knife rises straight up at its speed.
/// </summary>
internal static class AimPrediction
{
    /// <summary>
    /// The first time after <paramref name="delay"/> at which a knife rising from
    /// <paramref name="knifeY"/> at <paramref name="knifeSpeed"/> reaches the fruit's height, and the
    /// fruit's position then; null when it never does.
    /// </summary>
    public static (float Time, Vector2 Point)? Meet(Vector2 position, Vector2 velocity, float gravity,
        float knifeY, float knifeSpeed, float delay, float leftX, float rightX)
    {
        // Fruit height minus knife height: ½g t² + (vy − s) t + (y0 − ky + s d) = 0.
        float a = 0.5f * gravity;
        float b = velocity.Y - knifeSpeed;
        float c = position.Y - knifeY + knifeSpeed * delay;
        float? t = SmallestRootAfter(a, b, c, delay);
        if (t is not { } time)
        {
            return null;
        }
        float y = position.Y + velocity.Y * time + a * time * time;
        return (time, new Vector2(Bounce(position.X + velocity.X * time, leftX, rightX), y));
    }

    /// <summary>Seconds until the fruit falls below <paramref name="lostY"/>; infinity when it never does.</summary>
    public static float TimeUntilBelow(Vector2 position, Vector2 velocity, float gravity, float lostY)
    {
        float? t = SmallestRootAfter(0.5f * gravity, velocity.Y, position.Y - lostY, 0);
        return t ?? float.PositiveInfinity;
    }

    private static float Bounce(float x, float leftX, float rightX)
    {
        if (leftX >= rightX)
        {
            return (leftX + rightX) / 2;
        }
        if (x < leftX)
        {
            x = Math.Min(rightX, 2 * leftX - x);
        }
        else if (x > rightX)
        {
            x = Math.Max(leftX, 2 * rightX - x);
        }
        return x;
    }

    private static float? SmallestRootAfter(float a, float b, float c, float after)
    {
        if (Math.Abs(a) < 1e-6f)
        {
            if (Math.Abs(b) < 1e-6f)
            {
                return null;
            }
            float t = -c / b;
            return t >= after ? t : null;
        }
        float d = b * b - 4 * a * c;
        if (d < 0)
        {
            return null;
        }
        float root = MathF.Sqrt(d);
        float t1 = (-b - root) / (2 * a);
        float t2 = (-b + root) / (2 * a);
        float lo = Math.Min(t1, t2), hi = Math.Max(t1, t2);
        if (lo >= after)
        {
            return lo;
        }
        return hi >= after ? hi : null;
    }
}
