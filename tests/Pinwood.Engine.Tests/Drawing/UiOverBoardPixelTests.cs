/*
 * A board with a masked plank and a screw is drawn under a full-screen green canvas, and the frame
 * is read back at points where different board layers lie. Green at each of them shows that
 * neither the masking nor the sorting orders let the board through.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Drawing.DrawingFixtures;

namespace Pinwood.Engine.Tests.Drawing;

/// <summary>A window's picture covers the board under it, whatever masks cut the board's planks.</summary>
public class UiOverBoardPixelTests
{
    [Fact]
    public void ACanvasCoversTheBoardAndItsCutHoles()
    {
        var host = new HeadlessHost();
        var runtime = host.Start();
        runtime.AddSystem(new RenderSystem());
        Camera();
        var square = Square();
        var disk = Disk();
        Quad("board", square, Vector2.Zero, new Vector2(6, 10), Blue, 0);
        Quad("board hole", disk, new Vector2(0, 2), new Vector2(0.8f), Yellow, 1);
        Quad("plank", square, new Vector2(0, 2), new Vector2(4, 1), Red, 2, SpriteMaskInteraction.VisibleOutsideMask);
        Mask(disk, new Vector2(0, 2), 0.8f, 1, 3);
        Quad("screw", disk, new Vector2(1, 2), new Vector2(0.5f), Yellow, 100);

        var canvasObject = new GameObject("window", new RectTransform());
        // This equals the screw's order, so the test also covers a tie, which the canvas must win.
        canvasObject.AddComponent<Canvas>().SortingOrder = 100;
        var rt = (RectTransform)canvasObject.Transform;
        rt.Stretch();
        var cover = new GameObject("cover", new RectTransform(), rt);
        ((RectTransform)cover.Transform).Stretch();
        var image = cover.AddComponent<Image>();
        image.Sprite = square;
        image.Color = Green;

        using var picture = Picture.Render(runtime);
        var cam = Pinwood.Engine.Camera.Main!;
        // The points are the centre of the hole, the centre of the screw, and bare board above the
        // plank, whose top edge is at 2.5.
        foreach (var p in new[] { new Vector2(0, 2), new Vector2(1, 2), new Vector2(2, 3) })
            Assert.Equal("#00FF00", picture.Hex(cam.WorldToScreen(p)));
    }
}
