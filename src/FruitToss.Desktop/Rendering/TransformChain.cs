using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The transforms from a walk's current object up to the root, kept as the walk goes down, so an
/// object's map to the world reads each transform's local values once per frame instead of once per
/// point and per descendant. <see cref="LocalToWorld"/> is exactly <see cref="Affine.LocalToWorld"/>:
/// the same three points go through the same steps as <see cref="Transform.TransformPoint"/> takes
/// them, level by level (a matrix product of the levels would round differently).
/// </summary>
public sealed class TransformChain
{
    private Level[] _levels = new Level[32];

    public int Depth { get; private set; }

    /// <summary>Starts a walk whose first object is a child of <paramref name="above"/> (null: a root).</summary>
    public void Start(Transform? above)
    {
        Depth = 0;
        if (above != null)
        {
            PushWithParents(above);
        }
    }

    /// <summary>Goes down to <paramref name="child"/>, a child of the current top.</summary>
    public void Push(Transform child)
    {
        if (Depth == _levels.Length)
        {
            Array.Resize(ref _levels, Depth * 2);
        }
        var position = child.LocalPosition;
        var scale = child.LocalScale;
        float degrees = child.LocalRotation;
        ref var level = ref _levels[Depth++];
        level.X = position.X;
        level.Y = position.Y;
        level.ScaleX = scale.X;
        level.ScaleY = scale.Y;
        level.Rotated = degrees != 0;
        if (level.Rotated)
        {
            // As Transform.Rotate turns a point.
            float rad = degrees * MathF.PI / 180f;
            level.Cos = MathF.Cos(rad);
            level.Sin = MathF.Sin(rad);
        }
    }

    /// <summary>Back up to the parent of the current top.</summary>
    public void Pop() => Depth--;

    /// <summary>The current top's local space to world space, as <see cref="Affine.LocalToWorld"/> gives it.</summary>
    public Matrix3x2 LocalToWorld()
    {
        float ox = 0, oy = 0, xx = 1, xy = 0, yx = 0, yy = 1;
        for (int i = Depth - 1; i >= 0; i--)
        {
            ref readonly var level = ref _levels[i];
            level.Apply(ref ox, ref oy);
            level.Apply(ref xx, ref xy);
            level.Apply(ref yx, ref yy);
        }
        return new Matrix3x2(xx - ox, xy - oy, yx - ox, yy - oy, ox, oy);
    }

    private void PushWithParents(Transform t)
    {
        if (t.Parent != null)
        {
            PushWithParents(t.Parent);
        }
        Push(t);
    }

    private struct Level
    {
        public float X, Y, ScaleX, ScaleY, Cos, Sin;
        public bool Rotated;

        /// <summary>One step of TransformPoint: scale, turn, then move by the local position.</summary>
        public readonly void Apply(ref float x, ref float y)
        {
            float sx = x * ScaleX, sy = y * ScaleY;
            if (Rotated)
            {
                float rx = sx * Cos - sy * Sin;
                float ry = sx * Sin + sy * Cos;
                sx = rx;
                sy = ry;
            }
            x = X + sx;
            y = Y + sy;
        }
    }
}
