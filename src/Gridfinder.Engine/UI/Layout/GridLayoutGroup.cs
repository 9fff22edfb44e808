/*
 * Arranges children in equal cells and reports how much room the grid needs. The horizontal steps
 * come first: they count columns, report widths and give each child its cell size. The vertical
 * steps then read the rectangle's width to see how many columns fit, so that width has to be
 * settled before they run. SetCellsAlongAxis places children on both axes in its vertical pass,
 * once rows and columns are known.
 */
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Children in a grid of equal cells, filled row by row (or column by column) from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    [SerializeField] private int _constraintCount = 2;

    public int constraintCount
    {
        get => _constraintCount;
        // At least 1, because the count is used as a divisor when rows or columns are worked out.
        set => _constraintCount = Math.Max(1, value);
    }

    /// <summary>
    /// Feeds the settings that shape the grid into the hash; a new one must be added here too, or
    /// changing it leaves the hash as it was.
    /// </summary>
    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(startCorner);
        hash.Add(startAxis);
        hash.Add(cellSize);
        hash.Add(spacing);
        hash.Add(constraint);
        hash.Add(_constraintCount);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var count = _rectChildren.Count;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // Rounds up: 7 children in 3 rows need 3 columns. The 0.001 keeps float error in
                // an exact division from adding a column.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Flexible prefers a roughly square grid (7 children give 3 columns) but reports a
                // minimum of one column.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings one spacing, but none follows the last, hence the subtraction: 3
        // columns of 100 with spacing 10 take 320 plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = _rectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                var width = rectTransform.rect.width;
                // One spacing is added to the width since n columns have n - 1 gaps: 320 wide
                // without padding, with cells of 100 and spacing 10, gives 330 / 110 = 3. The
                // 0.001 keeps such an exact fit from flooring to 2.
                var cellCountX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)cellCountX);
                break;
        }
        var minSpace = padding.vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = _rectChildren;
        var count = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions need the final cell counts, which the vertical pass has.
            for (var i = 0; i < count; i++)
            {
                var c = children[i];
                c.anchorMin = new Vector2(0, 1);
                c.anchorMax = new Vector2(0, 1);
                c.sizeDelta = cellSize;
            }
            return;
        }
        var rect = rectTransform.rect;
        int cellCountX, cellCountY;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cellCountX = _constraintCount;
                cellCountY = count > cellCountX ? (int)MathF.Ceiling(count / (float)cellCountX - 0.001f) : 1;
                break;
            case Constraint.FixedRowCount:
                cellCountY = _constraintCount;
                cellCountX = count > cellCountY ? (int)MathF.Ceiling(count / (float)cellCountY - 0.001f) : 1;
                break;
            default:
                // Cells that take no room would fit without limit; int.MaxValue stands for that,
                // skips the division and is clamped to the number of children below.
                cellCountX = cellSize.X + spacing.X <= 0
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((rect.width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                cellCountY = cellSize.Y + spacing.Y <= 0
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((rect.height - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }
        // The corner's number holds both sides: odd values are on the right, 2 and 3 are at the
        // bottom.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // The block is cut down to the cells in use so that it is aligned by its real size: 2
            // children where 5 columns fit give actualX 2 and actualY 1. Without children it stays
            // at one cell.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                // The main axis wraps at the number of cells that fit, not at the clamped count:
                // with 3 to a row, child 4 lands at x 1, y 1.
                x = i % cellsPerMainAxis;
                y = i / cellsPerMainAxis;
            }
            else
            {
                x = i / cellsPerMainAxis;
                y = i % cellsPerMainAxis;
            }
            // Mirrors within the occupied block: with 3 columns, x 0 becomes 2 for a right-hand
            // corner, so filling starts from that side.
            if (cornerX == 1)
            {
                x = actualX - 1 - x;
            }
            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }
            SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
