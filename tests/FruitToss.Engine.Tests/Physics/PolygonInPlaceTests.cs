/*
 * Checks that PolygonInPlace.Reshape turns an existing polygon shape into exactly the one that
 * would be built anew from the same points, and that it refuses a different number of corners.
 * Points come from the outlines, are rotated by Turned, and go both to Reshape and to Made.
 * AssertSame then compares the two shapes by the bits of their floats, since a tolerance would
 * hide differences in rounding.
 */
using System.Numerics;
using FruitToss.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace FruitToss.Engine.Tests.Physics;

public class PolygonInPlaceTests
{
    /// <summary>
    /// The cases vary winding, corner order and proportions, since a new shape puts its corners
    /// into an order of its own and Reshape has to arrive at the same one.
    /// </summary>
    public static TheoryData<string, Vector2[]> Outlines() => new()
    {
        { "box", Box(0.2f, 1f) },
        { "long thin box", Box(0.05f, 3f) },
        { "counter-clockwise triangle", new[] { new Vector2(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) } },
        { "clockwise triangle", new[] { new Vector2(0, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f) } },
        { "octagon, corners out of order", new[] { new Vector2(1, 0.4f), new(-1, -0.4f), new(0.4f, 1), new(-0.4f, -1), new(-1, 0.4f), new(1, -0.4f), new(-0.4f, 1), new(0.4f, -1) } },
        { "pentagon", Pentagon },
    };

    private static readonly Vector2[] Pentagon = { new(0, 1), new(-0.95f, 0.31f), new(-0.59f, -0.81f), new(0.59f, -0.81f), new(0.95f, 0.31f) };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_kept_polygon_takes_a_new_turn_of_its_outline_bit_for_bit_as_a_new_one_would(string name, Vector2[] outline)
    {
        // Seeded from the name's length, so an outline gets the same 300 turns on each run and a
        // failure can be repeated.
        var random = new Random(name.Length);
        var kept = Made(Turned(outline, 0, Vector2.Zero));
        for (int i = 0; i < 300; i++)
        {
            // The turns a thrown knife gets, in the body's frame: tiny rounding at every corner.
            var points = Turned(outline, random.NextSingle() * 360, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 1e-5f);
            Assert.True(PolygonInPlace.Reshape(kept, points), name);
            // The same shape is reshaped over and over, so a value left from an earlier turn would
            // show against the new one.
            AssertSame(Made(points), kept);
        }
    }

    [Fact]
    public void Only_an_outline_with_as_many_corners_is_taken_in_place()
    {
        var kept = Made(Box(0.2f, 1f));
        // A copy, because Reshape writes into the shape itself and a refused call must leave all
        // four corners as they were.
        var before = kept.Vertices.ToArray();
        Assert.False(PolygonInPlace.Reshape(kept, Turned(Pentagon, 10, Vector2.Zero)));
        Assert.False(PolygonInPlace.Reshape(kept, Box(1, 1).AsSpan(0, 3)));
        Assert.Equal(before, kept.Vertices.ToArray());

        // A point in the middle of an edge is no corner: these five make a box.
        var withPointOnEdge = new[] { new Vector2(-1, -1), new(0, -1), new(1, -1), new(1, 1), new(-1, 1) };
        Assert.True(PolygonInPlace.Reshape(kept, withPointOnEdge));
        AssertSame(Made(withPointOnEdge), kept);
    }

    /// <summary>A polygon as a collider's fixture holds it: made from the points, then copied.</summary>
    private static PolygonShape Made(Vector2[] points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            vertices.Add(new AVector2(p.X, p.Y));
        }
        return (PolygonShape)new PolygonShape(vertices, 1f).Clone();
    }

    /// <summary>
    /// Packs the mass data and radius into Vertices as pairs so that Bits can compare them in the
    /// same way as corners.
    /// </summary>
    private static void AssertSame(PolygonShape expected, PolygonShape actual)
    {
        Assert.Equal(Bits(expected.Vertices), Bits(actual.Vertices));
        Assert.Equal(Bits(expected.Normals), Bits(actual.Normals));
        var (e, a) = (expected.MassData, actual.MassData);
        Assert.Equal(
            Bits(new Vertices { new(e.Area, e.Mass), e.Centroid, new(e.Inertia, expected.Radius) }),
            Bits(new Vertices { new(a.Area, a.Mass), a.Centroid, new(a.Inertia, actual.Radius) }));
    }

    /// <summary>Every float's bits: -0 and 0 differ, as they can in what follows from them.</summary>
    private static int[] Bits(Vertices points) =>
        points.SelectMany(p => new[] { BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y) }).ToArray();

    /// <summary>
    /// Runs counter-clockwise from the lower left corner: 0.2 by 1 gives (-0.1, -0.5), (0.1, -0.5),
    /// (0.1, 0.5), (-0.1, 0.5).
    /// </summary>
    private static Vector2[] Box(float width, float height)
    {
        var (w, h) = (width / 2, height / 2);
        return new[] { new Vector2(-w, -h), new(w, -h), new(w, h), new(-w, h) };
    }

    /// <summary>
    /// Rotates about the origin and shifts corner i by wobble × (i + 1), so the corners move by
    /// different amounts; a common shift would leave the form of the outline unchanged.
    /// </summary>
    private static Vector2[] Turned(Vector2[] outline, float degrees, Vector2 wobble)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        return outline.Select((p, i) => Vector2.Transform(p, turn) + wobble * (i + 1)).ToArray();
    }
}
