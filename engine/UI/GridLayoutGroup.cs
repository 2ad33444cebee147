/*
 * Lays a group's children out in equal cells, one axis per Arrange call. GridSize settles the
 * column and row counts from the constraint, or from the group's current size when flexible, and
 * both PreferredSize and Arrange build on it. A flexible grid filled along rows takes its row
 * count from the current width, so the width must be settled before the height is measured or
 * arranged.
 */
using System.Numerics;

namespace Pinwood.Engine;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in a grid of equal cells, filled from a corner along rows or columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows for a number of children at the current width or height.</summary>
    public (int columns, int rows) GridSize(int count)
    {
        count = Math.Max(count, 1);
        var k = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            // Adding k - 1 rounds the division up: 7 children in 3 columns give 9 / 3 = 3 rows.
            case GridConstraint.FixedColumnCount: return (k, (count + k - 1) / k);
            case GridConstraint.FixedRowCount: return ((count + k - 1) / k, k);
        }
        if (StartAxis == GridAxis.Horizontal)
        {
            // The last column needs no gap, so one is added before dividing: 320 wide with 100
            // cells and 10 gaps gives 330 / 110 = 3. The 0.001 keeps float rounding from dropping
            // a column that just fits.
            var cols = Math.Max(1, (int)MathF.Floor((InnerSize(0) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            return (cols, (count + cols - 1) / cols);
        }
        var rows = Math.Max(1, (int)MathF.Floor((InnerSize(1) + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        return ((count + rows - 1) / rows, rows);
    }

    // the children as last gathered, kept so that the layout run every frame makes no garbage
    private readonly List<RectTransform> measured = new(), arranged = new();

    public override float PreferredSize(int axis)
    {
        var n = LayoutUtility.Children(RectTransform, measured).Count;
        var (cols, rows) = GridSize(n);
        // Along the fill axis the count comes from the children, not the current size, which would
        // only echo itself: 7 children ask for 3 cells.
        if (Constraint == GridConstraint.Flexible && axis == (StartAxis == GridAxis.Horizontal ? 0 : 1))
        {
            // a free grid wishes to be about square
            var side = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(n, 1)));
            if (axis == 0) cols = side; else rows = side;
        }
        var cells = axis == 0 ? cols : rows;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        return PaddingTotal(axis) + cells * cell + Math.Max(0, cells - 1) * gap;
    }

    internal override void Arrange(int axis)
    {
        var children = LayoutUtility.Children(RectTransform, arranged);
        if (children.Count == 0) return;
        var (cols, rows) = GridSize(children.Count);
        // Only occupied cells count towards alignment: 2 children in 3 fixed columns, filled along
        // rows, align as a block 2 wide.
        var usedCols = StartAxis == GridAxis.Horizontal ? Math.Min(cols, children.Count) : (children.Count + rows - 1) / rows;
        var usedRows = StartAxis == GridAxis.Vertical ? Math.Min(rows, children.Count) : (children.Count + cols - 1) / cols;
        var cells = axis == 0 ? usedCols : usedRows;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        var block = cells * cell + (cells - 1) * gap;
        // A block larger than the inner size makes the free space negative, so centred content
        // overflows both sides equally.
        var start = PaddingStart(axis) + (InnerSize(axis) - block) * AlignFactor(axis);
        var flip = axis == 0
            ? StartCorner is GridCorner.UpperRight or GridCorner.LowerRight
            : StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal) { x = i % cols; y = i / cols; }
            else { y = i % rows; x = i / rows; }
            var index = axis == 0 ? x : y;
            // Mirrors within the occupied cells, since SetChild measures from the top-left: of 3
            // columns, 0 becomes 2.
            if (flip) index = cells - 1 - index;
            SetChild(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
