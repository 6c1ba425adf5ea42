/*
 * Arranges an object's active children as grid cells by writing their anchors, size and anchored
 * position. PreferredSize and SetLayout both refill the shared children list and then call Cells,
 * which derives the column and row counts from that list's length, so collecting has to come
 * first. PreferredSize stops at measuring; SetLayout turns each index into a cell and passes its
 * offset to Place.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>Padding inside a layout group's rectangle, in canvas units.</summary>
public struct RectOffset
{
    public int left, right, top, bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int horizontal => left + right;
    public int vertical => top + bottom;
}

/// <summary>
/// Places the active direct children in a grid of equal cells, filling rows (or columns) from the start
/// corner; the block of cells sits at the top left inside the padding. Children get top-left anchors and the
/// cell size. Laid out every frame before drawing.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    /// <summary>
    /// Left and top shift the cells; right and bottom count only towards the preferred size and how
    /// many flexible cells fit.
    /// </summary>
    public RectOffset padding;
    public Vector2 cellSize = new(100f);
    public Vector2 spacing;
    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    /// <summary>
    /// Read only by the two fixed constraints; values below 1 count as 1.
    /// </summary>
    public int constraintCount = 2;

    [NonSerialized] private readonly List<RectTransform> children = new();

    public RectTransform rectTransform => UIObject.RectOf(gameObject);

    /// <summary>The width and height the children need, padding included.</summary>
    public Vector2 PreferredSize()
    {
        CollectChildren();
        Cells(rectTransform.rect.size, out int columns, out int rows);
        return Required(columns, rows) + new Vector2(padding.horizontal, padding.vertical);
    }

    public void SetLayout()
    {
        CollectChildren();
        int n = children.Count;
        if (n == 0) return;
        Cells(rectTransform.rect.size, out int columns, out int rows);
        bool right = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool lower = startCorner is Corner.LowerLeft or Corner.LowerRight;
        int perLine = startAxis == Axis.Horizontal ? columns : rows;
        float startX = padding.left;
        float startY = padding.top;
        for (int i = 0; i < n; i++)
        {
            // The remainder runs along a line and the quotient picks the line: with 3 columns
            // filled by rows, index 5 gives x = 2, y = 1.
            int x = startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            // Mirrors inside the counted block, not the whole rectangle: with 3 columns, x = 2
            // becomes 0, and a part-filled last row leaves its gap on the left.
            if (right) x = columns - 1 - x;
            if (lower) y = rows - 1 - y;
            Place(children[i], startX + (cellSize.X + spacing.X) * x, startY + (cellSize.Y + spacing.Y) * y);
        }
    }

    private void Cells(Vector2 size, out int columns, out int rows)
    {
        // An empty group is measured as if it had one child, so its preferred size still includes
        // at least one cell.
        int n = Math.Max(children.Count, 1);
        int count = Math.Max(constraintCount, 1);
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                columns = count;
                // Integer division rounded up, so a part-filled line counts: 7 children in 3
                // columns give (7 + 2) / 3 = 3 rows.
                rows = (n + columns - 1) / columns;
                break;
            case Constraint.FixedRowCount:
                rows = count;
                columns = (n + rows - 1) / rows;
                break;
            default:
                // Spacing is added once because n cells have n - 1 gaps: width 320 with cells of
                // 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from
                // losing a column that fits exactly.
                int fit = Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                // The start axis is limited by the space and the other grows with the child count,
                // even past the rectangle. Columns must be set first, since the row count divides
                // by them.
                columns = startAxis == Axis.Horizontal ? Math.Min(fit, n) : (n + RowsFor(size) - 1) / RowsFor(size);
                rows = startAxis == Axis.Horizontal ? (n + columns - 1) / columns : Math.Min(RowsFor(size), n);
                break;
        }
    }

    private int RowsFor(Vector2 size) =>
        Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));

    private Vector2 Required(int columns, int rows) => new(
        columns * cellSize.X + Math.Max(columns - 1, 0) * spacing.X,
        rows * cellSize.Y + Math.Max(rows - 1, 0) * spacing.Y);

    /// <summary>Puts a child's top-left corner at (x, y) measured right and down from the group's top-left.</summary>
    private void Place(RectTransform child, float x, float y)
    {
        var topLeft = new Vector2(0f, 1f);
        // Each setter makes the RectTransform write its transform position again, so values that
        // already match are skipped.
        if (child.anchorMin != topLeft) child.anchorMin = topLeft;
        if (child.anchorMax != topLeft) child.anchorMax = topLeft;
        if (child.sizeDelta != cellSize) child.sizeDelta = cellSize;
        var pivot = child.pivot;
        // The anchored position places the pivot and y points up, hence the negative y: a 100 by
        // 100 cell at (0, 0) with a centred pivot lands at (50, -50).
        var position = new Vector2(x + cellSize.X * pivot.X, -y - cellSize.Y * (1f - pivot.Y));
        if (child.anchoredPosition != position) child.anchoredPosition = position;
    }

    private void CollectChildren()
    {
        children.Clear();
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].gameObject.activeSelf) children.Add(UIObject.RectOf(kids[i].gameObject));
    }
}
