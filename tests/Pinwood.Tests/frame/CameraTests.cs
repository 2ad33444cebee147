/*
 * Checks how the camera is sized to a board of 10 by 16 units, how zooms and the spare fits relate
 * to that size, and how devices are classed as tablets or phones. The rig reads the static Screen
 * as its controller is added, so size tests build it inside OnScreen. An orthographic size is half
 * the visible height, which gives the expected numbers.
 */
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Tests.Frame;

public class CameraTests : FrameTest
{
    public CameraTests() => Runtime.AddSystem(new TweenSystem());

    private static CameraController Rig(string name = "Rig")
    {
        var go = new GameObject(name);
        // The controller takes its camera from the same object, so the camera has to be there
        // first.
        go.AddComponent<Camera>();
        return go.AddComponent<CameraController>();
    }

    private static T OnScreen<T>(int width, int height, Func<T> body)
    {
        var (w, h) = (Screen.Width, Screen.Height);
        Screen.Width = width;
        Screen.Height = height;
        // Screen is static, so the old size is put back even when the body throws; otherwise it
        // would leak into later tests.
        try { return body(); }
        finally { (Screen.Width, Screen.Height) = (w, h); }
    }

    /// <summary>
    /// At 1080 by 1920, 10 units of width need 10 × 1920 / 1080 = 17.778 units of height, half of
    /// which is 8.889. At 1536 by 2048, 16 units of height show 16 × 0.75 = 12 units of width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 8.889f, 17.778f, 10f)]  // narrower than the board: it fills the width
    [InlineData(1536, 2048, 8f, 16f, 12f)]           // wide enough: it fills the height
    [InlineData(1000, 1600, 8f, 16f, 10f)]           // exactly the board's shape
    public void TheBoardIsAlwaysWhollyVisible(int width, int height, float size, float camHeight, float camWidth)
    {
        var rig = OnScreen(width, height, () => Rig());
        Assert.Same(rig, CameraController.instance);
        Assert.Equal(size, rig.MainCamera!.OrthographicSize, 3);
        Assert.Equal(camHeight, rig.CameraHeight, 3);
        Assert.Equal(camWidth, rig.CameraWidth, 3);
    }

    [Fact]
    public void ASecondRigRemovesItselfAndTheFirstKeepsItsCamera()
    {
        var first = Rig("First");
        var second = Rig("Second");
        Host.Step();
        // The variable still holds a reference; the engine's own equality reports a destroyed
        // component as null, which Assert.Null would not consult.
        Assert.True(second == null);
        Assert.Same(first, CameraController.instance);
        Assert.Same(first.GetComponent<Camera>(), first.MainCamera);
        Assert.Contains(Lines, l => l.Text == "Camera Controller is Instance");
    }

    [Fact]
    public void AZoomIsRelativeToTheFittedSize()
    {
        var rig = OnScreen(1536, 2048, () => Rig());
        var done = 0;
        rig.ZoomCamera(15f, 0.5f, () => done++);
        Host.Advance(0.55f);
        // The 15 is a percentage of the fitted 8: 8 × 1.15 = 9.2. A zoom of 0 therefore leads back
        // to 8.
        Assert.Equal(9.2f, rig.MainCamera!.OrthographicSize, 3);
        rig.ZoomCamera(0f, 0.5f, () => done++, delay: 0.2f);
        Host.Advance(0.15f);
        Assert.Equal(9.2f, rig.MainCamera.OrthographicSize, 3); // still in its delay
        Host.Advance(0.65f);
        Assert.Equal(8f, rig.MainCamera.OrthographicSize, 3);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Inches are the pixel diagonal over the dpi: √(1200² + 1920²) ≈ 2264, and 2264 / 320 ≈ 7.07.
    /// The fourth screen comes to about 21 inches and the last to about 22.6, yet the pixel minimum
    /// and the platform rule them out.
    /// </summary>
    [Theory]
    [InlineData(1200, 1920, 320f, "Android", true)]   // 7.07 inches
    [InlineData(1200, 1920, 480f, "Android", false)]  // 4.72 inches
    [InlineData(1536, 2048, 264f, "iOS", true)]
    [InlineData(700, 790, 50f, "Android", false)]     // under 800 pixels on its long side
    [InlineData(1200, 1920, 100f, "Desktop", false)]
    public void ATabletIsAPhonePlatformWithALargeScreen(int w, int h, float dpi, string platform, bool tablet) =>
        Assert.Equal(tablet, CheckMobile.IsTablet(w, h, dpi, platform));

    /// <summary>
    /// For the width, 10 / 0.75 = 13.333 units of height, halved to 6.667, then divided by the
    /// ratio 2.
    /// </summary>
    [Theory]
    [InlineData("height", 2f, 4f)]      // half the board's 16 units, halved
    [InlineData("width", 2f, 3.333f)]   // half its 10 units shown across the screen's width, halved
    [InlineData("area", 2f, 4f)]        // a phone: the whole board, as at wake, halved
    [InlineData("area", 0f, 8f)]        // a ratio that cannot divide counts as 1
    public void TheSpareFitsSizeTheCameraToTheBoardDividedByTheRatio(string fit, float ratio, float size)
    {
        var rig = OnScreen(1536, 2048, () => Rig());
        rig.ratio = ratio;
        var camera = new GameObject("Other").AddComponent<Camera>();
        // The fit reads the screen when it is called, so the size is set again here; the returned
        // 0 merely satisfies the Func.
        OnScreen(1536, 2048, () =>
        {
            if (fit == "height") rig.FitHeight(camera);
            else if (fit == "width") rig.FitWidth(camera);
            else rig.FitArea(camera);
            return 0;
        });
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(8f, rig.MainCamera!.OrthographicSize, 3); // the rig's own fit stays
    }

    [Theory]
    [InlineData("iPhone14,2", true)]
    [InlineData("iPad13,1", false)]
    [InlineData("Pixel 7", true)]
    [InlineData("ipad", true)] // the names are told apart as written
    public void EveryDeviceButAnIPadCountsAsAPhone(string model, bool phone) =>
        Assert.Equal(phone, CameraController.CheckIphone(model));
}
