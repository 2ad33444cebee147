/*
 * Checks that a RecyclingListView over 1000 items gets by with a handful of cells. The list calls
 * CreateCell when it needs another cell and BindCell to give a cell its item index; the test
 * records both calls in made and bound and compares them with VisibleCells and CreatedCount. It
 * then moves the list by index, by finger and by cutting the item count, running host frames
 * before each check.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class RecyclingListTests
{
    [Fact]
    public void OnlyVisibleCellsExistAndScrolledOutCellsAreReused()
    {
        var f = new UiFixture();
        var view = UiFixture.ImageAt(f.Root, "view", 0, 0, 400, 500);
        view.GameObject.AddComponent<RectMask>();
        var content = UiFixture.Rect((RectTransform)view.Transform, "content", 0, 0, 400, 500);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = ScrollMovement.Clamped;
        var list = view.GameObject.AddComponent<RecyclingListView>();
        var made = new HashSet<RectTransform>();
        var bound = new Dictionary<RectTransform, int>();
        list.CellHeight = 100;
        list.CreateCell = () =>
        {
            var c = UiFixture.Rect(content, "cell", 0, 0, 400, 100);
            made.Add(c);
            return c;
        };
        // Keeps the latest index for each cell, so a reused cell overwrites the one it showed
        // before.
        list.BindCell = (c, i) => bound[c] = i;
        list.ItemCount = 1000;
        f.Host.Step();

        // 1000 items of 100 each; the list resizes the content, which began at 500.
        Assert.Equal(100_000f, content.Size.Y);
        Assert.InRange(list.VisibleCells.Count, 5, 7); // five in view, one spare below
        Assert.Equal(Enumerable.Range(0, list.VisibleCells.Count), list.VisibleCells.Keys.Order());

        list.ScrollToIndex(500);
        f.Host.Step();
        Assert.Contains(500, list.VisibleCells.Keys);
        // Five cells fill the view, and the range leaves room for spare ones at either end.
        Assert.All(list.VisibleCells.Keys, i => Assert.InRange(i, 499, 506));
        Assert.Equal(made.Count, list.CreatedCount);
        Assert.True(made.Count <= 8, $"{made.Count} cells made for 1000 items");
        foreach (var (i, cell) in list.VisibleCells)
        {
            Assert.Same(made.Single(c => c == cell), cell);
            Assert.Equal(i, bound[cell]);
            // A reused cell has to be moved as well as bound again: item 500 belongs at -50000,
            // since anchored Y grows upwards.
            Assert.Equal(i * 100f, -cell.AnchoredPosition.Y, 1);
        }
        Assert.All(made.Where(c => !list.VisibleCells.Values.Contains(c)), c => Assert.False(c.GameObject.ActiveSelf));

        // a finger drag keeps the number of cells bounded too
        f.Drag(new Vector2(200, 450), new Vector2(200, 50));
        f.Host.Advance(1f);
        Assert.True(made.Count <= 8);
        var first = list.VisibleCells.Keys.Min();
        Assert.True(first > 500);

        // Three items need only 300, far above the current scroll position, so the list has to
        // come back to the top to show them.
        list.ItemCount = 3; // fewer items than the view holds
        f.Host.Step();
        Assert.Equal([0, 1, 2], list.VisibleCells.Keys.Order());
    }
}
