using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Decides which of a frame's pending draw calls a new primitive joins, so that primitives of one
/// texture and clip go out together even when others come between them, and the picture stays the
/// same: a primitive joins the first call of its texture and clip that comes no earlier than the
/// last call holding anything it may overlap. Whatever overlaps keeps the order it was handed in;
/// only primitives that touch no common pixel change places, and blending cannot tell.
/// </summary>
/// <remarks>
/// Overlap is judged on the box around everything a call holds (inside each primitive's clip,
/// widened by a pixel against rounding): coarse, so it may keep apart two primitives that do not
/// touch, never the other way round. A primitive wholly outside its clip draws nothing and joins no call.
/// </remarks>
public sealed class DrawLayering
{
    private readonly List<Call> _calls = new();
    private int _viewX;
    private int _viewY;

    /// <summary>The pending calls, in the order they are to be drawn.</summary>
    public int Count => _calls.Count;

    public (object Texture, Rectangle Scissor) this[int index] => (_calls[index].Texture, _calls[index].Scissor);

    /// <summary>
    /// Forgets every call, for a view whose top-left is at (<paramref name="viewX"/>, <paramref name="viewY"/>)
    /// on the render target, where clips are given; boxes are in view pixels.
    /// </summary>
    public void Begin(int viewX, int viewY)
    {
        _viewX = viewX;
        _viewY = viewY;
        Clear();
    }

    /// <summary>Forgets every call (they have been drawn).</summary>
    public void Clear() => _calls.Clear();

    /// <summary>
    /// The call a primitive of <paramref name="texture"/> under <paramref name="scissor"/> (render-target
    /// pixels), inside the given box (view pixels), joins: an existing one, a new one at the end, or
    /// -1 when the box lies wholly outside the clip.
    /// </summary>
    public int Place(object texture, Rectangle scissor, float minX, float minY, float maxX, float maxY)
    {
        float clipX0 = scissor.X - _viewX, clipY0 = scissor.Y - _viewY;
        float clipX1 = clipX0 + scissor.Width, clipY1 = clipY0 + scissor.Height;
        if (maxX + 1 < clipX0 || maxY + 1 < clipY0 || minX - 1 > clipX1 || minY - 1 > clipY1)
        {
            return -1;
        }
        // What it may touch: its box inside the clip; a box that is not a number, the whole clip.
        var box = !(minX <= maxX && minY <= maxY)
            ? new Box(clipX0 - 1, clipY0 - 1, clipX1 + 1, clipY1 + 1)
            : new Box(MathF.Max(minX, clipX0) - 1, MathF.Max(minY, clipY0) - 1, MathF.Min(maxX, clipX1) + 1, MathF.Min(maxY, clipY1) + 1);
        int after = _calls.Count - 1;
        while (after >= 0 && !_calls[after].Area.Overlaps(box))
        {
            after--;
        }
        for (int i = Math.Max(0, after); i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (ReferenceEquals(call.Texture, texture) && call.Scissor == scissor)
            {
                _calls[i] = call with { Area = call.Area.Union(box) };
                return i;
            }
        }
        _calls.Add(new Call(texture, scissor, box));
        return _calls.Count - 1;
    }

    private readonly record struct Call(object Texture, Rectangle Scissor, Box Area);

    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public bool Overlaps(Box other) => X0 <= other.X1 && other.X0 <= X1 && Y0 <= other.Y1 && other.Y0 <= Y1;

        public Box Union(Box other) =>
            new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));
    }
}
