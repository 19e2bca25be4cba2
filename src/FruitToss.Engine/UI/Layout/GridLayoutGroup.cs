using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// A grid of equal cells, <see cref="ColumnCount"/> to a row, filled row by row from
/// <see cref="StartCorner"/>; every child is given the cell size. The block of cells is aligned
/// inside the padding by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _columnCount = 1;
    private GridCorner _startCorner;

    /// <summary>Size of every cell in canvas units; above zero both ways.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value.X > 0 && value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Refuse(nameof(CellSize), $"the cell size must be above zero both ways (got {value.X} × {value.Y}).");
            }
            _cellSize = value;
            SetDirty();
        }
    }

    /// <summary>Gap between columns (x) and rows (y); not negative.</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            if (!(value.X >= 0 && value.Y >= 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Refuse(nameof(Spacing), $"the spacing must be zero or more both ways (got {value.X} × {value.Y}).");
            }
            _spacing = value;
            SetDirty();
        }
    }

    /// <summary>Cells in a full row; 1 or more.</summary>
    public int ColumnCount
    {
        get => _columnCount;
        set
        {
            if (value < 1)
            {
                Refuse(nameof(ColumnCount), $"the column count must be 1 or more (got {value}).");
            }
            _columnCount = value;
            SetDirty();
        }
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set
        {
            _startCorner = value;
            SetDirty();
        }
    }

    protected override Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children)
    {
        var (columns, rows) = Counts(children.Count);
        return new Vector2(Span(columns, _cellSize.X, _spacing.X), Span(rows, _cellSize.Y, _spacing.Y))
            + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    protected override void Place(IReadOnlyList<RectTransform> children)
    {
        var (columns, rows) = Counts(children.Count);
        var own = Rect.Size;
        float blockWidth = Span(columns, _cellSize.X, _spacing.X), blockHeight = Span(rows, _cellSize.Y, _spacing.Y);
        float left = Padding.Left + (own.X - Padding.Horizontal - blockWidth) * AlignmentX;
        float top = Padding.Top + (own.Y - Padding.Vertical - blockHeight) * AlignmentFromTop;
        bool fromRight = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            if (fromRight)
            {
                column = columns - 1 - column;
            }
            if (fromBottom)
            {
                row = rows - 1 - row;
            }
            SetChildTopLeft(children[i], left + column * (_cellSize.X + _spacing.X), top + row * (_cellSize.Y + _spacing.Y), _cellSize);
        }
    }

    /// <summary>Columns and rows in use: a grid with fewer children than a row is only as wide as they are.</summary>
    private (int Columns, int Rows) Counts(int children)
    {
        if (children == 0)
        {
            return (0, 0);
        }
        int columns = Math.Min(_columnCount, children);
        return (columns, (children + columns - 1) / columns);
    }

    private static float Span(int count, float cell, float gap) => count == 0 ? 0 : count * cell + (count - 1) * gap;
}
