/*
 * Builds a screen from nested layouts and labels, lets it settle, then measures the bytes
 * allocated while it is stepped without changes. A final text change proves that the reused
 * results are still renewed when their source changes.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

/// <summary>A steady frame of a screen makes no garbage: its updates, its layout run and its labels reuse what they made.</summary>
public class FrameGarbageTests
{
    [Fact]
    public void ASteadyFrameOfLaidOutLabelsAllocatesNothing()
    {
        var f = new UiFixture();
        // The height of 10 is only a start; the fitter sets it from the labels.
        var list = UiFixture.Rect(f.Root, "list", 0, 0, 600, 10);
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.Spacing = 8;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new List<Label>();
        for (var i = 0; i < 4; i++)
        {
            var label = UiFixture.Rect(list, $"line{i}", 0, 0, 600, 50).GameObject.AddComponent<Label>();
            label.Text = $"<b>Line {i}</b> of the list";
            labels.Add(label);
        }
        var row = UiFixture.Rect(f.Root, "row", 0, 400, 600, 100);
        var across = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        across.ReverseArrangement = true;
        var grid = UiFixture.Rect(f.Root, "grid", 0, 600, 600, 400).GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        for (var i = 0; i < 3; i++)
        {
            UiFixture.ImageAt(row, $"icon{i}", 0, 0, 80, 80);
            UiFixture.ImageAt(grid.RectTransform, $"cell{i}", 0, 0, 10, 10);
        }
        // The first frames may allocate while layouts and labels are prepared, so they stay out of
        // the measurement.
        for (var i = 0; i < 5; i++) f.Host.Step();

        const int frames = 30;
        // Counts this thread only, so the work of tests on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) f.Host.Step();
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame < 64, $"a steady frame allocated {perFrame} bytes");

        // what the labels keep from frame to frame follows their text
        var oneLine = list.Size.Y;
        labels[2].Text = "Two\nlines";
        f.Host.Step();
        // The number of labels and gaps stays the same, so the list grows by exactly one line's
        // height.
        Assert.Equal(oneLine + labels[0].PreferredSize(1)!.Value, list.Size.Y, 1);
    }
}
