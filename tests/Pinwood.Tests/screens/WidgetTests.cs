/*
 * Checks four small interface components on a shared canvas: the button press squash, the looping
 * scale pulse, the layout refresher and the loading label. Each test builds its own rects, steps
 * the host and reads the scale, order or text that results. Both scale animations must leave the
 * depth scale at 1 and return to the starting scale when they stop.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class WidgetTests : FrameTest
{
    private readonly GameObject canvas;

    public WidgetTests()
    {
        PinwoodGame.Boot(Runtime);
        Host.Step();
        canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Serves as the pointer position for a press, so the touch lands in the middle of the drawn
    /// rect.
    /// </summary>
    private Vector2 Centre(RectTransform rt) => rt.PictureRect.Center;

    [Fact]
    public void APressedButtonSquashesAndComesBackWhenLeftAndKeepsItsDepthScale()
    {
        var rt = UiBuild.Rect(canvas.Transform, "Button", new Vector2(300, 120));
        UiBuild.Flat(rt, Color.White, takesTouches: true);
        rt.GameObject.AddComponent<UIAnimationClick>();
        Host.Step();

        Input.InjectPointerDown(Centre(rt));
        Host.Advance(0.3f);
        // The pointer is still down here, so the button has to hold its squash until the pointer
        // leaves it.
        Assert.InRange(rt.LocalScale.X, 0.8f, 0.86f);
        Assert.Equal(1f, rt.LocalScale.Z);

        Input.InjectMove(new Vector2(5, 5)); // slides off the button: it lets go
        Host.Advance(0.3f);
        Assert.Equal(new Vector3(1, 1, 1), rt.LocalScale);
        Input.InjectPointerUp(new Vector2(5, 5));
        Host.Step();
    }

    [Fact]
    public void AScaleLoopPulsesAndRestsAtItsStartScaleWhenSwitchedOff()
    {
        var rt = UiBuild.Rect(canvas.Transform, "Pulse", new Vector2(100, 100));
        var loop = rt.GameObject.AddComponent<UIAnimationScaleLoop>();
        loop.to = new Vector2(1.2f, 1.2f);
        rt.GameObject.SetActive(false); // the pulse takes its settings when switched on
        rt.GameObject.SetActive(true);
        var seen = 0f;
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            // One sample could fall anywhere in the pulse, so the largest of 40 is kept; it must
            // come close to the 1.2 target without passing it.
            seen = Math.Max(seen, rt.LocalScale.X);
            Assert.Equal(1f, rt.LocalScale.Z);
        }
        Assert.InRange(seen, 1.15f, 1.2f);
        rt.GameObject.SetActive(false);
        Assert.Equal(new Vector3(1, 1, 1), rt.LocalScale);
    }

    [Fact]
    public void TheLayoutRefresherKeepsTheDeepestElementsFirstAndOnlyThoseWithALayout()
    {
        var root = UiBuild.Rect(canvas.Transform, "List", new Vector2(400, 800));
        root.GameObject.AddComponent<VerticalLayoutGroup>();
        var row = UiBuild.Rect(root, "Row", new Vector2(400, 100));
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var cell = UiBuild.Rect(row, "Cell", new Vector2(100, 100));
        cell.GameObject.AddComponent<ContentSizeFitter>();
        UiBuild.Rect(row, "Plain", new Vector2(100, 100));

        var all = new LayoutRefresher(root, isNoneRecusively: false);
        // Children come before their parents because a parent's layout depends on its children's
        // sizes. Plain has no layout component and is left out.
        Assert.Equal([cell, row, root], all.layoutElements.Select(e => e.RectTransform));
        all.Refresh();

        // With the flag set the search stays on the root and does not go down to row and cell.
        Assert.Equal([root], new LayoutRefresher(root, isNoneRecusively: true).layoutElements.Select(e => e.RectTransform));
        var bare = UiBuild.Rect(canvas.Transform, "Bare", new Vector2(10, 10));
        var empty = new LayoutRefresher(bare, isNoneRecusively: false);
        Assert.Empty(empty.layoutElements);
        empty.Refresh();
        // A bare rect and a plain Transform both give an empty list, and refreshing an empty one
        // must not throw.
        Assert.Empty(new LayoutRefresher(new Transform(), false).layoutElements);
    }

    [Fact]
    public void ALoadingLabelCyclesAndKeepsItsThreeDotsForAStepAndTheDelay()
    {
        var rt = UiBuild.Rect(canvas.Transform, "Label", new Vector2(300, 80));
        var label = UiBuild.Text(rt, "", 40);
        var anim = rt.GameObject.AddComponent<UILoadingAnimation>();
        anim.duration = 0.3f;
        anim.timeDelay = 0.2f;
        anim.txtLoading = label;
        var seen = new List<string>();
        for (var i = 0; i < 150; i++)
        {
            Host.Step();
            // A text is added only when it differs from the last one, so a label that stays the
            // same over many steps counts once.
            if (seen.Count == 0 || seen[^1] != label.Text) seen.Add(label.Text);
        }
        Assert.Equal(["", "Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading."], seen.Take(7));
        rt.GameObject.SetActive(false);
        var last = label.Text;
        // Far longer than the 0.3 s duration plus the 0.2 s delay, so a cycle still running after
        // the switch-off would change the text.
        Host.Advance(2f);
        Assert.Equal(last, label.Text);
    }
}
