/*
 * Saving a frame to a picture file is tested both ways: a drawn render texture is captured, loaded
 * back and checked for size and orientation, and a capture with no window host must return false
 * and log one error.
 */
using Raylib_cs;

namespace Pinwood.Engine.Tests.Drawing;

public class ScreenCaptureTests
{
    [Fact]
    public void CapturedPictureIsUprightAtFullSize()
    {
        var host = new HeadlessHost();
        var runtime = host.Start();
        runtime.AddSystem(new RenderSystem());
        TestDrawItem.Add(c => c.FillRect(new Rect(0, 0, Screen.DesignWidth, 100), DrawingFixtures.Red));
        // Creating a render texture needs a graphics context, so the window has to exist first.
        GlWindow.Ensure();
        var target = Raylib.LoadRenderTexture(Screen.DesignWidth, Screen.DesignHeight);
        var path = Path.Combine(Path.GetTempPath(), $"pinwood-capture-{Guid.NewGuid():N}.png");
        try
        {
            Raylib.BeginTextureMode(target);
            runtime.Draw();
            Raylib.EndTextureMode();
            Assert.True(ScreenCapture.CaptureTexture(target, path));
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((Screen.DesignWidth, Screen.DesignHeight), (image.Width, image.Height));
                // The red band covers the top 100 rows. A picture saved upside down would fail
                // both this check and the next, since render textures hold their rows bottom-up.
                Assert.Equal(255, Raylib.GetImageColor(image, 10, 10).R); // the band drawn at the top is at the top
                Assert.Equal(0, Raylib.GetImageColor(image, 10, Screen.DesignHeight - 10).R);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            File.Delete(path);
        }
    }

    [Fact]
    public void CapturingWithoutTheWindowHostFailsWithAnError()
    {
        new HeadlessHost().Start();
        var errors = new List<string>();
        void Collect(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        // The log event is shared by the whole process, so the handler is removed even when the
        // assertion throws.
        Log.Line += Collect;
        try { Assert.False(ScreenCapture.CapturePicture(Path.Combine(Path.GetTempPath(), "pinwood-none.png"))); }
        finally { Log.Line -= Collect; }
        Assert.Single(errors);
    }
}
