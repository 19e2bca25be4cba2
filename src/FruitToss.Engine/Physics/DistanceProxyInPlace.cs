using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace FruitToss.Engine.Physics;

/// <summary>
/// Takes a reshaped circle's or polygon's new points into the distance proxy made from it, as a
/// proxy made anew would hold them, without a new array. Aether keeps the proxy's points and radius
/// to itself, so they are reached by name.
/// </summary>
internal static class DistanceProxyInPlace
{
    /// <summary>False where the proxy cannot hold the shape's points: make a new one then.</summary>
    public static bool Refresh(ref DistanceProxy proxy, Shape shape)
    {
        var points = PointsOf(ref proxy);
        switch (shape)
        {
            case CircleShape circle when points?.Length == 1:
                points[0] = circle.Position;
                RadiusOf(ref proxy) = circle.Radius;
                return true;
            case PolygonShape polygon when points?.Length == polygon.Vertices.Count:
                for (int i = 0; i < points.Length; i++)
                {
                    points[i] = polygon.Vertices[i];
                }
                RadiusOf(ref proxy) = polygon.Radius;
                return true;
            default:
                return false;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref Vector2[]? PointsOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float RadiusOf(ref DistanceProxy proxy);
}
