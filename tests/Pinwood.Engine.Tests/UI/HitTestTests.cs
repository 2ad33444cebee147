/*
 * Checks which widget UIInput.Raycast returns for a point in picture pixels, with y growing
 * downwards. Each test builds its own UiFixture, places images by their top-left corner and
 * queries the raycast directly, without injecting input or stepping a frame. The tests change
 * sorting orders, switches, masks and rotation between queries, so a later assertion builds on the
 * state the earlier lines left.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void TopmostWidgetWinsByHierarchyAndCanvasOrder()
    {
        var f = new UiFixture();
        var under = UiFixture.ImageAt(f.Root, "under", 100, 100, 300, 300);
        var over = UiFixture.ImageAt(f.Root, "over", 200, 200, 300, 300);
        // The images overlap from 200 to 400 on both axes, so (250, 250) lies in both and the
        // later sibling wins. (150, 150) lies only in "under", and (50, 50) in neither.
        Assert.Same(over, UIInput.Raycast(new Vector2(250, 250)));
        Assert.Same(under, UIInput.Raycast(new Vector2(150, 150)));
        Assert.Null(UIInput.Raycast(new Vector2(50, 50)));

        // a canvas made earlier but sorted above wins over the first canvas
        var top = UiFixture.MakeCanvas("Top", order: 5);
        var popup = UiFixture.ImageAt(top.RectTransform, "popup", 0, 0, 1080, 1920);
        Assert.Same(popup, UIInput.Raycast(new Vector2(250, 250)));
        // At -5 this canvas sorts below the fixture's canvas, which has order 0, and the next
        // query sees it without a frame in between.
        top.SortingOrder = -5;
        Assert.Same(over, UIInput.Raycast(new Vector2(250, 250)));

        // a nested canvas that overrides sorting rises above its parent's later siblings
        var nested = UiFixture.Rect(f.Root, "nested", 0, 0, 600, 600);
        var nc = nested.GameObject.AddComponent<Canvas>();
        nc.OverrideSorting = true;
        nc.SortingOrder = 10;
        var inNested = UiFixture.ImageAt(nested, "inNested", 200, 200, 50, 50);
        // This image also covers (210, 210) and comes last under the root, so it would win if the
        // nested canvas did not sort by its own order.
        UiFixture.ImageAt(f.Root, "later", 0, 0, 600, 600);
        Assert.Same(inNested, UIInput.Raycast(new Vector2(210, 210)));
    }

    public static TheoryData<string> Blockers => new() { "canvas raycaster off", "group passes touches", "scene switch off", "target off", "inactive" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void BlockedTopLayerLetsTouchesThrough(string blocker)
    {
        var f = new UiFixture();
        var below = UiFixture.ImageAt(f.Root, "below", 0, 0, 500, 500);
        var top = UiFixture.MakeCanvas("Top", order: 1);
        var panel = UiFixture.ImageAt(top.RectTransform, "panel", 0, 0, 500, 500);
        var child = UiFixture.ImageAt((RectTransform)panel.Transform, "child", 10, 10, 100, 100);
        // Proves that the child is hit before anything is blocked, so a different result further
        // down comes from the blocker alone.
        Assert.Same(child, UIInput.Raycast(new Vector2(50, 50)));

        switch (blocker)
        {
            case "canvas raycaster off": top.RaycastEnabled = false; break;
            case "group passes touches": panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "scene switch off": UIInput.SetSceneRaycast(top.GameObject.Scene, false); break;
            // The child covers (50, 50) as well and is a target in its own right, so switching off
            // only the panel would still leave a hit.
            case "target off": panel.RaycastTarget = false; child.RaycastTarget = false; break;
            case "inactive": panel.GameObject.SetActive(false); break;
        }
        var expected = blocker == "scene switch off" ? null : below; // the switch covers the whole scene
        Assert.Same(expected, UIInput.Raycast(new Vector2(50, 50)));
        if (blocker == "scene switch off")
        {
            UIInput.SetSceneRaycast(top.GameObject.Scene, true);
            Assert.Same(child, UIInput.Raycast(new Vector2(50, 50)));
        }
    }

    [Fact]
    public void MaskedAndRotatedElementsAreHitOnlyWhereTheyShow()
    {
        var f = new UiFixture();
        var view = UiFixture.Rect(f.Root, "view", 100, 100, 200, 200);
        view.GameObject.AddComponent<RectMask>();
        var inside = UiFixture.ImageAt(view, "long", 0, 0, 200, 1000);
        // The image runs from y 100 to 1100 but the mask ends at 300, so 250 is a hit and 500 is
        // not.
        Assert.Same(inside, UIInput.Raycast(new Vector2(150, 250)));
        Assert.Null(UIInput.Raycast(new Vector2(150, 500))); // below the mask: cut off

        var spun = UiFixture.ImageAt(f.Root, "spun", 600, 600, 200, 20);
        var rt = (RectTransform)spun.Transform;
        rt.Pivot = new Vector2(0.5f);
        rt.LocalRotation = 90f;
        var c = rt.PictureRect.Center;
        // Turned by 90 degrees, the 200 by 20 image reaches 100 up and down from its centre but
        // only 10 sideways. An offset of 80 therefore hits vertically and misses horizontally.
        Assert.Same(spun, UIInput.Raycast(c + new Vector2(0, 80)));
        Assert.Null(UIInput.Raycast(c + new Vector2(80, 0)));
    }
}
