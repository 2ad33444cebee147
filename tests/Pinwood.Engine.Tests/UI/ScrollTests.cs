/*
 * Checks how ScrollRect moves its content under drags, flings, the mouse wheel and ScrollToItem.
 * Positions are read from the content's AnchoredPosition: Y grows as the content moves up to show
 * what lies further down, and X falls below zero as it moves left. UiFixture.Drag spends one frame
 * on each step, so fewer steps over the same distance make a faster finger. Advance then gives
 * coasting, springing back and page snapping the time to finish.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>
    /// Builds a 500 high view over 1500 high content, so the position runs from 0 at the top to
    /// 1000 at the bottom. The fixture is returned too, because callers need it to drag and to run
    /// frames.
    /// </summary>
    private static (UiFixture f, ScrollRect scroll, RectTransform content) Vertical(ScrollMovement movement)
    {
        var f = new UiFixture();
        var view = UiFixture.ImageAt(f.Root, "view", 0, 0, 500, 500);
        var content = UiFixture.Rect((RectTransform)view.Transform, "content", 0, 0, 500, 1500);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = movement;
        return (f, scroll, content);
    }

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        var (f, scroll, content) = Vertical(ScrollMovement.Clamped);
        f.Drag(new Vector2(250, 100), new Vector2(250, 450)); // pull down past the top
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        // The normalized position runs the other way from AnchoredPosition.Y: 1 is the top and 0
        // the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Each drag moves the finger 460, so the three together cover 1380, more than the 1000
        // there is to scroll.
        f.Drag(new Vector2(250, 480), new Vector2(250, 20), steps: 4);
        f.Drag(new Vector2(250, 480), new Vector2(250, 20), steps: 4);
        f.Drag(new Vector2(250, 480), new Vector2(250, 20), steps: 4);
        f.Host.Advance(2f);
        Assert.Equal(1000f, content.AnchoredPosition.Y, 1); // the bottom of the content at the bottom of the view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentStretchesPastTheEdgeAndSpringsBack()
    {
        var (f, _, content) = Vertical(ScrollMovement.Elastic);
        // The finger stays down, so the stretch can be measured before the content springs back.
        // It moved 300, and an upper limit of 299 shows that the content lagged behind.
        f.Drag(new Vector2(250, 100), new Vector2(250, 400), release: false);
        var pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 10f, 299f); // follows the finger, but less than all the way
        Input.InjectPointerUp(new Vector2(250, 400));
        f.Host.Advance(1.5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AFlingCoastsAndSlowsToAStop()
    {
        var (f, scroll, content) = Vertical(ScrollMovement.Elastic);
        f.Drag(new Vector2(250, 400), new Vector2(250, 200), steps: 4);
        // Taken once the finger has lifted, so movement beyond this point comes from inertia and
        // not from the drag.
        var atRelease = content.AnchoredPosition.Y;
        f.Host.Step();
        Assert.True(scroll.Velocity.Y > 0);
        f.Host.Advance(3f);
        Assert.True(content.AnchoredPosition.Y > atRelease + 50, "inertia carries the content on");
        Assert.Equal(0f, scroll.Velocity.Y, 1);
        // The upper limit allows half a pixel over the 1000 of travel.
        Assert.InRange(content.AnchoredPosition.Y, 0f, 1000.5f);
    }

    [Fact]
    public void ScrollToItemCentresItWithinTheEdges()
    {
        var (f, scroll, content) = Vertical(ScrollMovement.Clamped);
        var item = UiFixture.Rect(content, "item", 0, 700, 500, 100);
        scroll.ScrollToItem(item, animate: false);
        Assert.Equal(500f, content.AnchoredPosition.Y, 1); // item centre (750) at the view centre (250)
        var last = UiFixture.Rect(content, "last", 0, 1450, 500, 50);
        // Centring this item would take 1475 - 250 = 1225, more than the 1000 of travel, so the
        // scroll has to stop at the edge.
        scroll.ScrollToItem(last, animate: true);
        f.Host.Advance(2f);
        Assert.Equal(1000f, content.AnchoredPosition.Y, 1); // as far as the bottom edge allows
    }

    [Fact]
    public void HorizontalPagingSnapsToTheNearestOrFlickedPage()
    {
        var f = new UiFixture();
        var view = UiFixture.ImageAt(f.Root, "view", 0, 0, 1000, 300);
        var content = UiFixture.Rect((RectTransform)view.Transform, "content", 0, 0, 3000, 300);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.HorizontalPaging = true;
        // A page is as wide as the view, so 3000 of content makes three.
        Assert.Equal(3, scroll.PageCount);
        var pages = new List<int>();
        scroll.OnPageChanged.AddListener(pages.Add);

        // This is 20 pixels a frame over 600 in all, so page 1 is the nearest when the finger
        // lifts.
        f.Drag(new Vector2(800, 150), new Vector2(200, 150), steps: 30); // slow, past half a page
        f.Host.Advance(1.5f);
        Assert.Equal(1, scroll.CurrentPage);
        Assert.Equal(-1000f, content.AnchoredPosition.X, 1);

        // 200 is only a fifth of a page and would snap back by distance alone; at 100 pixels a
        // frame, the speed turns the page.
        f.Drag(new Vector2(600, 150), new Vector2(400, 150), steps: 2); // short but quick flick
        f.Host.Advance(1.5f);
        Assert.Equal(2, scroll.CurrentPage);
        Assert.Equal(-2000f, content.AnchoredPosition.X, 1);

        // At 2.5 pixels a frame over 50 pixels, neither the speed nor the distance is enough to
        // turn the page.
        f.Drag(new Vector2(600, 150), new Vector2(550, 150), steps: 20); // slow nudge: stays
        f.Host.Advance(1.5f);
        Assert.Equal(2, scroll.CurrentPage);
        // Settling back on the current page raises no event, so the nudge adds nothing to the
        // list.
        Assert.Equal([1, 2], pages);
    }

    [Fact]
    public void ASidewaysSwipeOnAListInsideAPagerTurnsThePage()
    {
        var f = new UiFixture();
        var pager = UiFixture.ImageAt(f.Root, "pager", 0, 0, 1000, 600);
        var pages = UiFixture.Rect((RectTransform)pager.Transform, "pages", 0, 0, 2000, 600);
        var outer = pager.GameObject.AddComponent<ScrollRect>();
        outer.Content = pages;
        outer.Horizontal = true;
        outer.Vertical = false;
        outer.HorizontalPaging = true;
        var listView = UiFixture.ImageAt(pages, "list", 0, 0, 1000, 600);
        var items = UiFixture.Rect((RectTransform)listView.Transform, "items", 0, 0, 1000, 3000);
        var inner = listView.GameObject.AddComponent<ScrollRect>();
        inner.Content = items;

        // Both drags start on the inner list, which lies inside the pager, so the direction of the
        // movement decides which of the two scrolls.
        f.Drag(new Vector2(500, 500), new Vector2(500, 100)); // up: the list scrolls
        Assert.True(items.AnchoredPosition.Y > 300);
        Assert.Equal(0f, pages.AnchoredPosition.X, 2);

        f.Drag(new Vector2(900, 300), new Vector2(200, 300), steps: 20); // sideways: the pager takes it
        f.Host.Advance(1.5f);
        Assert.Equal(1, outer.CurrentPage);
    }

    [Fact]
    public void TheMouseWheelScrollsTheViewUnderThePointerWithinItsEdges()
    {
        var (f, _, content) = Vertical(ScrollMovement.Elastic);
        Input.InjectMove(new Vector2(250, 250));
        Input.InjectWheel(-2); // towards the player: further down the list
        f.Host.Step();
        // Two units of wheel move the content 240, so one unit is worth 120.
        Assert.Equal(240f, content.AnchoredPosition.Y, 1);
        // Five units back would be 600, far past the top, yet the content stops at 0 even though
        // its movement type is Elastic.
        Input.InjectWheel(5);
        f.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Input.InjectMove(new Vector2(800, 800)); // not over the view
        Input.InjectWheel(-2);
        f.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }
}
