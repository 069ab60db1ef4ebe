/*
 * Reports the size a grid of equal cells needs and then places the children in it, with both steps
 * working one axis at a time. The sizing pass turns the child count and the constraint into
 * columns and rows, and the arranging pass derives the columns again from the group's rectangle. A
 * flexible grid reads its own width to count columns, so widths must be settled before its height
 * is calculated.
 */
using System.Numerics;

namespace Ramparo.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one row or column.");
    }

    private protected override LayoutSize CalculateAxis(int axis)
    {
        int n = Children.Count;
        if (axis == 0)
        {
            int minColumns, prefColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = prefColumns = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // The small subtraction keeps rounding error in the division from adding a
                    // column: 6 children in 2 rows give 3, and 7 give 4.
                    minColumns = prefColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
                    break;
                default:
                    minColumns = 1;
                    // A flexible grid prefers a roughly square shape, so 10 children ask for 4
                    // columns.
                    prefColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            return new LayoutSize(Along(0, minColumns), Along(0, prefColumns), -1f);
        }
        int rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (int)MathF.Ceiling(n / (float)ColumnsThatFit() - 0.001f),
        };
        float h = Along(1, rows);
        return new LayoutSize(h, h, -1f);
    }

    /// <summary>
    /// The last cell has no gap after it, so one spacing comes off; zero cells leave just the
    /// padding.
    /// </summary>
    private float Along(int axis, int cells) =>
        PaddingOn(axis) + (Get(CellSize, axis) + Get(Spacing, axis)) * cells - (cells > 0 ? Get(Spacing, axis) : 0f);

    private int ColumnsThatFit()
    {
        float width = Self.Rect.Width;
        // One spacing is added to the width because the last column needs no gap: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. At least one column is returned, which
        // keeps the callers' divisions valid.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    internal override void Arrange(int axis)
    {
        int n = Children.Count;
        if (n == 0)
            return;
        var rect = Self.Rect;
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
            _ => ColumnsThatFit(),
        };
        if (Constraint == GridConstraint.Flexible && rect.Height > 0)
            columns = Math.Max(columns, 1);
        // Counting just the columns in use lets a short single row be aligned by its real width.
        int usedColumns = Math.Min(columns, n);
        int usedRows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
        float required = axis == 0
            ? usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X
            : usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y;
        float start = StartOffset(axis, required);
        for (int i = 0; i < n; i++)
        {
            // With 3 columns, child 4 lands in column 1 of row 1.
            int cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(Children[i], axis, start + (Get(CellSize, axis) + Get(Spacing, axis)) * cell, Get(CellSize, axis));
        }
    }
}
