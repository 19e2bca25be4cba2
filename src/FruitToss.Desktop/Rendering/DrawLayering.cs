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
/// Overlap is judged on a grid of <see cref="CellSize"/>-pixel cells, each remembering the last
/// call that drew into it: coarse, so it may keep apart two primitives that do not touch, never
/// the other way round. A primitive wholly outside its clip draws nothing and joins no call.
/// </remarks>
public sealed class DrawLayering
{
    public const int CellSize = 8;

    private readonly List<(object Texture, Rectangle Scissor)> _calls = new();
    // Per cell: 1 + the index of the last call that drew into it, 0 for none.
    private int[] _cells = [];
    private int _columns;
    private int _rows;
    private int _viewX;
    private int _viewY;

    /// <summary>The pending calls, in the order they are to be drawn.</summary>
    public int Count => _calls.Count;

    public (object Texture, Rectangle Scissor) this[int index] => _calls[index];

    /// <summary>
    /// Forgets every call and sizes the grid for a view of <paramref name="width"/> × <paramref name="height"/>
    /// pixels whose top-left is at (<paramref name="viewX"/>, <paramref name="viewY"/>) on the render target, where clips are given.
    /// </summary>
    public void Begin(int viewX, int viewY, int width, int height)
    {
        _viewX = viewX;
        _viewY = viewY;
        _columns = Math.Max(1, (width + CellSize - 1) / CellSize);
        _rows = Math.Max(1, (height + CellSize - 1) / CellSize);
        if (_cells.Length < _columns * _rows)
        {
            _cells = new int[_columns * _rows];
        }
        Clear();
    }

    /// <summary>Forgets every call (they have been drawn); the grid keeps its size.</summary>
    public void Clear()
    {
        _calls.Clear();
        Array.Clear(_cells, 0, _columns * _rows);
    }

    /// <summary>
    /// The call a primitive of <paramref name="texture"/> under <paramref name="scissor"/> (render-target
    /// pixels), inside the given box (view pixels), joins: an existing one, a new one at the end, or
    /// -1 when the box lies wholly outside the clip.
    /// </summary>
    public int Place(object texture, Rectangle scissor, float minX, float minY, float maxX, float maxY)
    {
        float clipX0 = scissor.X - _viewX, clipY0 = scissor.Y - _viewY;
        if (maxX + 1 < clipX0 || maxY + 1 < clipY0 || minX - 1 > clipX0 + scissor.Width || minY - 1 > clipY0 + scissor.Height)
        {
            return -1;
        }
        var (x0, y0, x1, y1) = CellRange(minX, minY, maxX, maxY);
        int after = -1;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * _columns;
            for (int x = x0; x <= x1; x++)
            {
                after = Math.Max(after, _cells[row + x] - 1);
            }
        }
        int call = -1;
        for (int i = Math.Max(0, after); i < _calls.Count; i++)
        {
            if (ReferenceEquals(_calls[i].Texture, texture) && _calls[i].Scissor == scissor)
            {
                call = i;
                break;
            }
        }
        if (call < 0)
        {
            call = _calls.Count;
            _calls.Add((texture, scissor));
        }
        int mark = call + 1;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * _columns;
            for (int x = x0; x <= x1; x++)
            {
                _cells[row + x] = Math.Max(_cells[row + x], mark);
            }
        }
        return call;
    }

    /// <summary>The cells a box touches, widened by a pixel against rounding; a box that is not a number covers the whole grid.</summary>
    private (int X0, int Y0, int X1, int Y1) CellRange(float minX, float minY, float maxX, float maxY)
    {
        if (!(minX <= maxX && minY <= maxY))
        {
            return (0, 0, _columns - 1, _rows - 1);
        }
        return (Cell(minX - 1, _columns), Cell(minY - 1, _rows), Cell(maxX + 1, _columns), Cell(maxY + 1, _rows));
    }

    private static int Cell(float pixel, int count) =>
        (int)Math.Clamp(MathF.Floor(pixel / CellSize), 0f, count - 1);
}
