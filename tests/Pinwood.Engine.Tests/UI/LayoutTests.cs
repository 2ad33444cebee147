/*
 * Compares the rectangles that layout produces with numbers worked out by hand, reading
 * PictureRect in picture pixels from the top-left. The grid test forces a rebuild at once, the
 * vertical group test lets a host frame do the layout, and the reparenting test reads the
 * rectangle just before and after SetParent. All rects come from UiFixture.Rect, which anchors
 * them to the parent's top-left corner until a test or a layout group changes that.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Each pair in cells is the expected column and row of one child, in order. With three columns
    /// from UpperRight, child 0 lands in column 2 and child 3 wraps to column 2 of row 1. Along the
    /// vertical axis two rows fill first, so child 2 opens column 1.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, new[] { 0, 0, 1, 0, 2, 0, 0, 1, 1, 1 })]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, new[] { 2, 0, 1, 0, 0, 0, 2, 1, 1, 1 })]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, new[] { 0, 1, 1, 1, 2, 1, 0, 0, 1, 0 })]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, new[] { 0, 0, 0, 1, 1, 0, 1, 1, 2, 0 })]
    public void GridPlacesCellsFromItsCornerAlongItsAxis(GridCorner corner, GridAxis axis, int[] cells)
    {
        var f = new UiFixture();
        var grid = UiFixture.Rect(f.Root, "grid", 100, 200, 500, 400);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 20);
        g.Padding = new RectOffset(Left: 5, Top: 7);
        g.StartCorner = corner;
        g.StartAxis = axis;
        // The fixed count runs along the start axis, three across or two down, so five children
        // have to wrap either way.
        g.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        g.ConstraintCount = axis == GridAxis.Horizontal ? 3 : 2;
        var children = Enumerable.Range(0, 5).Select(i => UiFixture.Rect(grid, $"c{i}", 0, 0, 10, 10)).ToList();
        children[2].Pivot = new Vector2(0.5f); // the pivot must not change where the cell lands
        LayoutRebuilder.ForceRebuild(grid);

        for (var i = 0; i < 5; i++)
        {
            var r = children[i].PictureRect;
            Assert.Equal(new Vector2(100, 50), r.Size);
            // A column step is 100 wide plus 10 spacing, and a row step 50 plus 20, so column 2
            // starts at 100 + 5 + 220 = 325. The corner changes only the filling order: the block
            // of cells stays against the left and top padding.
            Assert.Equal(100 + 5 + cells[2 * i] * 110f, r.X, 2);
            Assert.Equal(200 + 7 + cells[2 * i + 1] * 70f, r.Y, 2);
        }
    }

    [Fact]
    public void VerticalGroupWithFitterSizesToItsChildren()
    {
        var f = new UiFixture();
        var list = UiFixture.Rect(f.Root, "list", 0, 0, 400, 10);
        var v = list.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = new RectOffset(10, 10, 20, 30);
        v.Spacing = 5;
        v.ControlChildWidth = true;
        v.ForceExpandWidth = true;
        v.ChildAlignment = TextAnchor.UpperCenter;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = UiFixture.Rect(list, "a", 0, 0, 50, 100);
        // If the inactive child counted, its height and one more spacing would show up in the
        // total and in the position of "b".
        var hidden = UiFixture.Rect(list, "hidden", 0, 0, 50, 999);
        hidden.GameObject.SetActive(false);
        var b = UiFixture.Rect(list, "b", 0, 0, 50, 60);
        // The preferred height of 80 replaces the rect's own 60, while "a" has no LayoutElement
        // and keeps its 100.
        b.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80;
        v.ControlChildHeight = true;
        f.Host.Step(); // the canvas lays out once a frame

        Assert.Equal(20 + 100 + 5 + 80 + 30, list.Size.Y, 2);
        Assert.Equal(0f, list.PictureRect.Y, 2); // grew downwards from its top pivot
        // The width is 400 less 10 of padding on each side. "b" starts at 20 + 100 + 5 = 125.
        Assert.Equal(new Rect(10, 20, 380, 100), a.PictureRect);
        Assert.Equal(new Rect(10, 125, 380, 80), b.PictureRect);
    }

    [Fact]
    public void ReparentingKeepsTheCornersOnScreen()
    {
        var f = new UiFixture();
        var from = UiFixture.Rect(f.Root, "from", 100, 100, 300, 300);
        var to = UiFixture.Rect(f.Root, "to", 500, 900, 200, 100);
        // With the parent at double scale, keeping the item's local values would change its
        // rectangle on screen.
        to.LocalScale = new Vector3(2, 2, 1);
        var item = UiFixture.Rect(from, "item", 0, 0, 0, 0);
        item.AnchorMin = Vector2.Zero;
        item.AnchorMax = Vector2.One;
        item.SizeDelta = new Vector2(-40, -40); // stretched: its size depends on the parent
        // The item measures 300 - 40 = 260 a side here. The same SizeDelta under "to" would give
        // 160 by 60 before scaling, so SetParent has to rework it.
        var before = item.PictureRect;
        item.SetParent(to);
        Assert.Equal(before.Min.X, item.PictureRect.Min.X, 2);
        Assert.Equal(before.Min.Y, item.PictureRect.Min.Y, 2);
        Assert.Equal(before.Size.X, item.PictureRect.Size.X, 2);
        Assert.Equal(before.Size.Y, item.PictureRect.Size.Y, 2);
        Assert.Equal(1f, item.LocalScale.Z);
    }
}
