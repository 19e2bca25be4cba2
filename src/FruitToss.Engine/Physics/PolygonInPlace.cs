using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace FruitToss.Engine.Physics;

/// <summary>
/// Gives a kept polygon a new outline in place. A polygon made from points keeps their convex hull,
/// wound counter-clockwise from the rightmost point (the lowest of a tie), with a unit normal per
/// edge and its mass data worked out from them; this takes the same steps with the same arithmetic,
/// so the kept shape ends bit for bit as a new one made from the same points would.
/// </summary>
internal static class PolygonInPlace
{
    /// <summary>False where the new outline has another number of corners than the shape: only a new shape will do then.</summary>
    public static bool Reshape(PolygonShape shape, ReadOnlySpan<NVector2> points)
    {
        int n = points.Length;
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        // Without the hull setting (on unless changed) a new polygon keeps the points as given.
        if (!Settings.UseConvexHullPolygons || n < 3 || n > Collider2D.MaxStackPoints || vertices.Count != normals.Count)
        {
            return false;
        }
        Span<Vector2> given = stackalloc Vector2[Collider2D.MaxStackPoints];
        for (int i = 0; i < n; i++)
        {
            given[i] = Rigidbody2D.ToAether(points[i]);
        }
        if (n == 3)
        {
            if (vertices.Count != 3)
            {
                return false;
            }
            for (int i = 0; i < 3; i++)
            {
                vertices[i] = given[i];
            }
            vertices.ForceCounterClockWise();
        }
        else
        {
            Span<int> hull = stackalloc int[Collider2D.MaxStackPoints];
            int count = Hull(given[..n], hull);
            if (count != vertices.Count)
            {
                return false;
            }
            for (int i = 0; i < count; i++)
            {
                vertices[i] = given[hull[i]];
            }
        }
        for (int i = 0; i < vertices.Count; i++)
        {
            var edge = vertices[i + 1 < vertices.Count ? i + 1 : 0] - vertices[i];
            var normal = new Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density works the mass data out again from the new corners.
        shape.Density = shape.Density;
        return true;
    }

    /// <summary>
    /// Gift wrapping: the indices of the hull's corners in order, and how many; 0 where the walk
    /// does not close within the points (a degenerate outline, left to a new shape).
    /// </summary>
    private static int Hull(ReadOnlySpan<Vector2> v, Span<int> hull)
    {
        int first = 0;
        float firstX = v[0].X;
        for (int i = 1; i < v.Length; i++)
        {
            float x = v[i].X;
            if (x > firstX || (x == firstX && v[i].Y < v[first].Y))
            {
                first = i;
                firstX = x;
            }
        }
        int count = 0;
        int corner = first;
        int next;
        do
        {
            if (count == v.Length)
            {
                return 0;
            }
            hull[count] = corner;
            next = 0;
            for (int j = 1; j < v.Length; j++)
            {
                if (next == corner)
                {
                    next = j;
                    continue;
                }
                var r = v[next] - v[hull[count]];
                var s = v[j] - v[hull[count]];
                float turn = MathUtils.Cross(ref r, ref s);
                if (turn < 0f)
                {
                    next = j;
                }
                if (turn == 0f && s.LengthSquared() > r.LengthSquared())
                {
                    next = j;
                }
            }
            count++;
            corner = next;
        }
        while (next != first);
        return count;
    }
}
