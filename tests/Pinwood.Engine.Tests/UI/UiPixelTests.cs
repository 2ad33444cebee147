/*
 * Renders one frame of UI into a texture and checks its pixels against the places where layout and
 * raycasting put the widgets. The order matters: the window must exist before the texture is
 * loaded, the host steps before RenderSystem draws, and the pixels are read only after texture
 * mode has ended. The texture and the image copied from it are native resources, so each is
 * released in a finally block, even when an assertion fails.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine.Tests.UI;

/// <summary>Draws a canvas into an off-screen picture (under Xvfb) and reads its pixels back.</summary>
public class UiPixelTests
{
    [Fact]
    public void CanvasDrawsWhereTouchesLandClipsToMasksAndFadesGroups()
    {
        // one hidden window serves every pixel test of the run: textures uploaded to it stay valid
        Drawing.GlWindow.Ensure();
        var target = Raylib.LoadRenderTexture(Screen.DesignWidth, Screen.DesignHeight);
        try
        {
            var f = new UiFixture();
            var red = UiFixture.ImageAt(f.Root, "red", 100, 200, 300, 100);
            red.Color = new Color(1, 0, 0);
            var view = UiFixture.Rect(f.Root, "view", 500, 200, 200, 200);
            view.GameObject.AddComponent<RectMask>();
            // Unmasked, this image would reach down to y 800. The mask cuts it at 400, between the
            // two blue samples at 390 and 410.
            UiFixture.ImageAt(view, "long", 0, 0, 200, 600).Color = new Color(0, 0, 1);
            var faded = UiFixture.ImageAt(f.Root, "faded", 100, 600, 200, 200);
            faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var label = UiFixture.Rect(f.Root, "label", 100, 900, 600, 120).GameObject.AddComponent<Label>();
            label.Text = "Wood";
            label.FontSize = 100;
            label.Color = new Color(0, 1, 0);
            // The canvas lays out once a frame, so this has to run before anything is drawn.
            f.Host.Step();

            var render = new RenderSystem();
            Raylib.BeginTextureMode(target);
            render.Draw();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image); // the card keeps pictures bottom-up
            try
            {
                Raylib_cs.Color At(int x, int y) => Raylib.GetImageColor(image, x, y);
                // Tests the same point for touch and for colour, which ties the raycast to what is
                // drawn.
                Assert.Same(red, UIInput.Raycast(new Vector2(250, 250)));
                Assert.Equal(255, At(250, 250).R);
                Assert.Equal(0, At(250, 250).G);
                Assert.Equal(0, At(90, 250).R); // just outside: the black clear
                Assert.Equal(255, At(600, 390).B);
                Assert.Equal(0, At(600, 410).B); // past the mask's bottom edge
                // Half of 255 is 127.5, and the range leaves room for rounding.
                Assert.InRange(At(200, 700).R, 120, 135); // half of white over black

                var green = 0;
                var outside = 0;
                // Scans every second pixel of the label's box and a margin of 20 around it. The
                // other widgets lie above this area, so green found here comes from the text, and
                // none may fall outside the box.
                for (var y = 880; y < 1040; y += 2)
                for (var x = 80; x < 720; x += 2)
                {
                    // Skips the background and the faint edges of the letters.
                    if (At(x, y).G < 128) continue;
                    if (x >= 100 && x < 700 && y >= 900 && y < 1020) green++; else outside++;
                }
                Assert.True(green > 500, $"{green} text pixels");
                Assert.Equal(0, outside);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
