/*
 * Checks where GridLayoutGroup places its cells and how ContentSizeFitter sizes a group to them.
 * The scene is built in the callback given to UIFixture.Host, and layout results are read after a
 * Step, since that is when the layout has been applied. The callback hands the objects out through
 * captured variables, which are null until Host has run it.
 */
using System.Numerics;
using Tessaly.Engine.UI;
using Xunit;

namespace Tessaly.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Five 100 × 50 cells with spacing (10, 20) and padding (5 left, 7 top) in a 400 × 300 group; expected
    /// top-left corners of the cells, measured right and down from the group's top-left corner.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperLeft, new[] { 5f, 7f, 115f, 7f, 5f, 77f, 115f, 77f, 5f, 147f })]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 1, GridLayoutGroup.Corner.UpperLeft, new[] { 5f, 7f, 115f, 7f, 225f, 7f, 335f, 7f, 445f, 7f })]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, new[] { 5f, 7f, 115f, 7f, 225f, 7f, 5f, 77f, 115f, 77f })]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperRight, new[] { 115f, 7f, 5f, 7f, 115f, 77f, 5f, 77f, 115f, 147f })]
    public void CellsFillRowsFromTheStartCorner(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner, float[] expected)
    {
        GridLayoutGroup grid = null!;
        var host = UIFixture.Host(() =>
        {
            var canvas = UIFixture.Canvas();
            // The columns lie 100 + 10 = 110 apart and the rows 50 + 20 = 70, which gives x = 5,
            // 115, 225 and y = 7, 77, 147. Flexible fits three columns: they take 320 of the 395
            // left beside the padding, and four would take 430. A single fixed row does not wrap
            // and runs past the group's edge, up to x = 445.
            grid = UIFixture.Element<GridLayoutGroup>(canvas, "Grid", Vector2.Zero, new Vector2(400f, 300f));
            grid.cellSize = new Vector2(100f, 50f);
            grid.spacing = new Vector2(10f, 20f);
            grid.padding = new RectOffset(5, 0, 7, 0);
            grid.constraint = constraint;
            grid.constraintCount = count;
            // UpperRight swaps the order within a row but not the place of the block: with two
            // columns the first cell is at 115 and the second at 5. The fifth, alone in its row,
            // is at 115 too.
            grid.startCorner = corner;
            for (int i = 0; i < 6; i++) new GameObject("cell" + i, grid.transform).AddComponent<RectTransform>();
            // The sixth child is inactive when the layout runs; the loop below measures the five
            // active ones.
            grid.transform.GetChild(5).gameObject.SetActive(false);
        });
        host.Step();

        var groupRect = grid.GetComponent<RectTransform>()!.WorldRect();
        for (int i = 0; i < 5; i++)
        {
            var cell = grid.transform.GetChild(i).gameObject.GetComponent<RectTransform>()!;
            var r = cell.WorldRect();
            // The cells were created without a size, so 100 × 50 must come from cellSize.
            Assert.Equal(100f, r.width, 3);
            Assert.Equal(50f, r.height, 3);
            // The expected values are x, y pairs, so cell 4 uses the entries 8 and 9.
            Assert.Equal(expected[i * 2], r.xMin - groupRect.xMin, 3);
            // World y grows upwards, so the distance down from the group's top is its yMax minus
            // that of the cell.
            Assert.Equal(expected[i * 2 + 1], groupRect.yMax - r.yMax, 3);
        }
    }

    [Fact]
    public void AFitterSizesTheContentToItsGrid()
    {
        RectTransform content = null!;
        var host = UIFixture.Host(() =>
        {
            var canvas = UIFixture.Canvas();
            // Starts only 10 wide, so the width checked at the end has to come from the fitter.
            var grid = UIFixture.Element<GridLayoutGroup>(canvas, "Row", Vector2.Zero, new Vector2(10f, 10f));
            grid.cellSize = new Vector2(600f, 400f);
            grid.spacing = new Vector2(20f, 0f);
            grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
            // One row puts all pages side by side, which makes the preferred width grow with their
            // number.
            grid.constraintCount = 1;
            grid.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            for (int i = 0; i < 19; i++) new GameObject("page" + i, grid.transform).AddComponent<RectTransform>();
            content = grid.GetComponent<RectTransform>()!;
        });
        host.Step();
        // 19 pages of 600 and the 18 gaps of 20 between them give 11400 + 360 = 11760.
        Assert.Equal(19 * 600f + 18 * 20f, content.rect.width, 2);
    }
}
