using System.Numerics;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine;

namespace FruitToss.Desktop.Tests.Units;

public sealed class TransformChainTests
{
    /// <summary>
    /// The chain kept by a walk down a deep tree of turned, scaled and anchored objects gives every
    /// object the very bits its own TransformPoint gives: vertices must not move by a rounding.
    /// </summary>
    [Fact]
    public void A_walk_maps_every_object_as_transform_point_does_to_the_bit()
    {
        var runtime = new Runtime();
        var rng = new Random(16);
        var world = new GameObject(runtime, "World");
        var ui = new GameObject(runtime, "Canvas", world.Transform, isUi: true);
        Grow(runtime, world.Transform, rng, depth: 5, isUi: false);
        Grow(runtime, ui.Transform, rng, depth: 6, isUi: true);

        var chain = new TransformChain();
        int checkedCount = 0;
        void Walk(Transform t)
        {
            chain.Push(t);
            var expected = ByTransformPoint(t);
            var actual = chain.LocalToWorld();
            Assert.True(BitEqual(expected, actual), $"{t.GameObject.Name}: {actual} against {expected}");
            checkedCount++;
            foreach (var child in t.Children)
            {
                Walk(child);
            }
            chain.Pop();
        }
        chain.Start(null);
        Walk(world.Transform);
        Assert.True(checkedCount > 100);

        // A walk may start below the root: the parents above come in first.
        var deep = ui.Transform.GetChild(1).GetChild(0);
        chain.Start(deep.Parent);
        chain.Push(deep);
        Assert.True(BitEqual(ByTransformPoint(deep), chain.LocalToWorld()));
    }

    private static void Grow(Runtime runtime, Transform parent, Random rng, int depth, bool isUi)
    {
        if (depth == 0)
        {
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            var t = new GameObject(runtime, $"{parent.GameObject.Name}/{i}", parent, isUi).Transform;
            t.LocalPosition = new Vector3(Value(rng, 300), Value(rng, 300), Value(rng, 5));
            // Every third object unturned (the untouched fast path), a few mirrored or flattened.
            t.LocalRotation = i == 0 ? 0 : Value(rng, 400);
            t.LocalScale = new Vector3(i == 2 ? -0.7f : 1 + Value(rng, 0.9f), depth == 2 ? 0 : 1 + Value(rng, 0.9f), 1);
            if (t is RectTransform rect && i != 0)
            {
                rect.AnchorMin = new Vector2(0.1f * i, 0.2f);
                rect.AnchorMax = new Vector2(0.9f, 0.3f * i);
                rect.Pivot = new Vector2(0.3f, 0.7f);
                rect.SizeDelta = new Vector2(Value(rng, 50), Value(rng, 50));
                rect.AnchoredPosition = new Vector2(Value(rng, 80), Value(rng, 80));
            }
            Grow(runtime, t, rng, depth - 1, isUi);
        }
    }

    private static float Value(Random rng, float range) => (float)(rng.NextDouble() * 2 - 1) * range;

    // The renderer's map from its definition: three points through the engine's own TransformPoint.
    private static Matrix3x2 ByTransformPoint(Transform t)
    {
        var o = t.TransformPoint(Vector3.Zero);
        var ex = t.TransformPoint(Vector3.UnitX) - o;
        var ey = t.TransformPoint(Vector3.UnitY) - o;
        return new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, o.X, o.Y);
    }

    private static bool BitEqual(Matrix3x2 a, Matrix3x2 b)
    {
        Span<float> x = stackalloc float[] { a.M11, a.M12, a.M21, a.M22, a.M31, a.M32 };
        Span<float> y = stackalloc float[] { b.M11, b.M12, b.M21, b.M22, b.M31, b.M32 };
        for (int i = 0; i < 6; i++)
        {
            if (BitConverter.SingleToInt32Bits(x[i]) != BitConverter.SingleToInt32Bits(y[i]))
            {
                return false;
            }
        }
        return true;
    }
}
