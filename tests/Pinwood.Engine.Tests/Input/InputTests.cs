/*
 * Drives the static Input class through injected pointer and back events and checks what each
 * frame makes of them. An Inject call only queues something for the next Host.Step, so every case
 * injects, steps and then asserts. A press goes to the UI first; if no element takes it, Input
 * asks WorldHitTest which objects lie under the world point and calls the first one that listens,
 * and a press that nobody takes goes to WorldTapUnheard. Both hooks are static, so the tests that
 * set them clear them in a finally block.
 */
using System.Numerics;
using Pinwood.Engine.Tests.UI;

// not "...Tests.Input": that namespace would hide the engine's Input class
namespace Pinwood.Engine.Tests.PointerInput;

public class InputTests
{
    private sealed class Screw : Component, IPointerDownOnCollider
    {
        /// <summary>
        /// Holds world points rather than picture pixels, so the tests can check the camera's
        /// conversion as well as the number of taps.
        /// </summary>
        public readonly List<Vector2> Taps = new();
        public void OnPointerDownOnCollider(Vector2 worldPoint) => Taps.Add(worldPoint);
    }

    [Fact]
    public void ATapReachesTheColliderOnlyWhenNoUiTakesIt()
    {
        var f = new UiFixture();
        // A half-height of 5 makes the view 10 world units high; over a picture 1920 pixels high
        // that is 192 pixels per unit, with pixel (540, 960) at the world origin.
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5f;
        var plain = new GameObject("plank"); // hit but not listening: the tap goes on to the screw
        var screw = new GameObject("screw").AddComponent<Screw>();
        var asked = new List<Vector2>();
        // The hit test also records each question put to it, so the test can tell a tap the UI
        // kept from one that was asked about and found nothing.
        Input.WorldHitTest = p => { asked.Add(p); return [plain, screw.GameObject]; };
        try
        {
            Input.InjectClick(new Vector2(540, 960));
            f.Host.Step();
            Assert.Equal([Vector2.Zero], screw.Taps);
            Assert.False(Input.IsPointerOverUI);

            // The bar covers y from 0 to 300, so the click at y 100 lands on it and the screw's
            // count must stay at one.
            var bar = UiFixture.ImageAt(f.Root, "bar", 0, 0, 1080, 300);
            Input.InjectClick(new Vector2(540, 100)); // over the bar
            f.Host.Step();
            Assert.Single(screw.Taps);
            Assert.True(Input.IsPointerOverUI);

            bar.RaycastTarget = false; // a picture that takes no touches lets the tap through
            Input.InjectClick(new Vector2(540, 100));
            f.Host.Step();
            Assert.Equal(2, screw.Taps.Count);
            // Picture y grows downwards and world y upwards, so pixel 100 is (960 - 100) / 192,
            // about 4.479 units above the centre.
            Assert.Equal((960 - 100) / 192f, screw.Taps[1].Y, 3); // 192 picture pixels per world unit

            Input.InjectPointerDown(new Vector2(540, 960)); // moves and lifts do not tap the world
            Input.InjectMove(new Vector2(600, 960));
            Input.InjectPointerUp(new Vector2(600, 960));
            f.Host.Step();
            Assert.Equal(3, screw.Taps.Count);
            // Four presses were made but only three questions asked: the click the bar took never
            // reached the hit test.
            Assert.Equal(3, asked.Count);
        }
        finally { Input.WorldHitTest = null; }
    }

    [Fact]
    public void APressNoColliderTakesIsHeardAsUnheardWithWhatItHit()
    {
        var f = new UiFixture();
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5f;
        var plain = new GameObject("plank");
        var screw = new GameObject("screw").AddComponent<Screw>();
        List<GameObject> hit = [plain];
        var unheard = new List<(Vector2 at, string names)>();
        // The lambda reads the variable, not the list it held at first, so assigning hit later
        // changes what the next press finds.
        Input.WorldHitTest = _ => hit;
        Input.WorldTapUnheard = (p, h) => unheard.Add((p, string.Join(",", h.Select(g => g.Name))));
        try
        {
            Input.InjectClick(new Vector2(540, 960));
            f.Host.Step();
            // The objects that were hit come along with the point, so a handler can tell a press
            // on a deaf plank from one on empty space.
            Assert.Equal([(Vector2.Zero, "plank")], unheard);

            hit = [plain, screw.GameObject]; // a listener under the plank takes it
            Input.InjectClick(new Vector2(540, 960));
            f.Host.Step();
            Assert.Single(unheard);
            Assert.Single(screw.Taps);

            UiFixture.ImageAt(f.Root, "bar", 0, 0, 1080, 300);
            Input.InjectClick(new Vector2(540, 100)); // the UI takes it: the world hears nothing
            f.Host.Step();
            Assert.Single(unheard);
        }
        finally
        {
            Input.WorldHitTest = null;
            Input.WorldTapUnheard = null;
        }
    }

    [Fact]
    public void WithoutMultiTouchASecondFingerIsIgnored()
    {
        var f = new UiFixture();
        var clicks = 0;
        UiFixture.ButtonAt(f.Root, "b", 0, 0, 300, 300, () => clicks++);
        // Finger 1 stays down away from the button, so finger 2's click on it is the one that must
        // be dropped, and the pointer state must go on describing finger 1.
        Input.InjectPointerDown(new Vector2(900, 900), pointerId: 1);
        Input.InjectClick(new Vector2(100, 100), pointerId: 2);
        f.Host.Step();
        Assert.Equal(0, clicks);
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(900, 900), Input.PointerPosition);

        // Finger 1 is lifted first so that the second half starts with no finger down; the same
        // two gestures then give one click.
        Input.InjectPointerUp(new Vector2(900, 900), pointerId: 1);
        Input.MultiTouchEnabled = true;
        Input.InjectPointerDown(new Vector2(900, 900), pointerId: 1);
        Input.InjectClick(new Vector2(100, 100), pointerId: 2);
        f.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void BackAndPointerFlagsLastOneFrame()
    {
        var f = new UiFixture();
        Input.InjectBack();
        Input.InjectPointerDown(new Vector2(10, 10));
        f.Host.Step();
        Assert.True(Input.BackPressed);
        Assert.True(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        // A step with nothing injected clears the one-frame flags, while PointerHeld lasts until
        // the finger is lifted.
        f.Host.Step();
        Assert.False(Input.BackPressed);
        Assert.False(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        Input.InjectPointerUp(new Vector2(10, 10));
        f.Host.Step();
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);
    }
}
