/*
 * Lays out children in equal cells without asking them for sizes of their own. Measure reports the
 * totals of one axis at a time; SetLayout then sizes the children in its width pass and places
 * them on both axes in its height pass. With the flexible constraint, the height measurement and
 * the placement each work out the columns from the current width, so the width has to be settled
 * before either runs. Fit, CeilDiv and Along hold the cell arithmetic that the passes share.
 */
using System.Numerics;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Places its children in cells of one size, filling rows (or columns) from a start corner, with
/// the block of cells aligned inside the padding. The number of columns comes from the width, or
/// is fixed, or follows from a fixed number of rows. Every child is sized to the cell. Life cycle:
/// that of <see cref="LayoutGroup"/>; cells are sized in the width pass and placed in the height pass.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);

    public Vector2 Spacing;

    public GridCorner StartCorner = GridCorner.UpperLeft;

    public GridAxis StartAxis = GridAxis.Horizontal;

    public GridConstraint Constraint = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount = 2;

    internal override void SetLayout(int axis)
    {
        if (axis == 0)
        {
            for (var i = 0; i < Items.Count; i++)
            {
                var child = Items[i];
                // Both anchors sit on one point, so the size does not stretch with the parent.
                child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
                child.SizeDelta = CellSize;
            }

            // Placing waits for the height pass because the flexible number of rows depends on
            // Size(1), which also decides the columns used when filling downwards.
            return;
        }

        var n = Items.Count;
        if (n == 0)
            return;
        int columns, rows;
        // A zero or negative count is treated as one, which keeps the divisions below valid.
        var count = Math.Max(1, ConstraintCount);
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = count;
            rows = CeilDiv(n, count);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = count;
            columns = CeilDiv(n, count);
        }
        else
        {
            columns = Fit(Size(0) - Padding.Horizontal, CellSize.X, Spacing.X);
            rows = Fit(Size(1) - Padding.Vertical, CellSize.Y, Spacing.Y);
        }

        int perLine, shownColumns, shownRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            // Cells that stay empty must not count towards the aligned block: 2 children in 5
            // possible columns show 2 columns, so the pair is centred rather than a row of five.
            perLine = columns;
            shownColumns = Math.Clamp(columns, 1, n);
            shownRows = Math.Clamp(rows, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = rows;
            shownRows = Math.Clamp(rows, 1, n);
            shownColumns = Math.Clamp(columns, 1, CeilDiv(n, perLine));
        }

        // The block's size without padding, with one gap fewer than cells: 3 columns of 100 with
        // spacing 10 take 320.
        var required = new Vector2(
            (shownColumns * CellSize.X) + ((shownColumns - 1) * Spacing.X),
            (shownRows * CellSize.Y) + ((shownRows - 1) * Spacing.Y));
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        var flipX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }

            // Mirrors within the shown cells only: with 3 shown columns, index 0 becomes 2 and the
            // first child starts at the right.
            if (flipX)
                x = shownColumns - 1 - x;
            if (flipY)
                y = shownRows - 1 - y;
            Place(Items[i], 0, start.X + ((CellSize.X + Spacing.X) * x), CellSize.X);
            Place(Items[i], 1, start.Y + ((CellSize.Y + Spacing.Y) * y), CellSize.Y);
        }
    }

    private protected override void Measure(int axis)
    {
        var n = Items.Count;
        var count = Math.Max(1, ConstraintCount);
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            if (Constraint == GridConstraint.FixedColumnCount)
                minColumns = preferredColumns = count;
            else if (Constraint == GridConstraint.FixedRowCount)
                minColumns = preferredColumns = CeilDiv(n, count);
            else
            {
                minColumns = 1;
                // Aims at a roughly square block: 10 children prefer 4 columns, while the minimum
                // stays at one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
            }

            SetTotals(0, Along(0, minColumns), Along(0, preferredColumns), 0);
            return;
        }

        int rowCount;
        if (Constraint == GridConstraint.FixedColumnCount)
            rowCount = CeilDiv(n, count);
        else if (Constraint == GridConstraint.FixedRowCount)
            rowCount = count;
        else
            rowCount = CeilDiv(n, Fit(Size(0) - Padding.Horizontal, CellSize.X, Spacing.X));
        // The height is both minimum and preferred, because cells do not shrink; flexible is 0, so
        // the grid asks for no spare room.
        var height = Along(1, rowCount);
        SetTotals(1, height, height, 0);
    }

    private protected override int SettingsHash =>
        HashCode.Combine(base.SettingsHash, CellSize, Spacing, StartCorner, StartAxis, Constraint, ConstraintCount);

    /// <summary>
    /// Rounds up, so 7 children in lines of 3 need 3 lines.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    /// <summary>How many cells of a length, with spacing between, fit in a room (at least one).</summary>
    private static int Fit(float room, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing)));

    /// <summary>
    /// The padding plus the cells and the gaps between them. The last cell's spacing is taken off
    /// again, except with zero cells, where only the padding remains.
    /// </summary>
    private float Along(int axis, int cells)
    {
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var spacing = axis == 0 ? Spacing.X : Spacing.Y;
        return Padding.Along(axis) + (cells * (cell + spacing)) - (cells > 0 ? spacing : 0);
    }
}
