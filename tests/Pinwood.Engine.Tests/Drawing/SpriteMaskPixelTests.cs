using System.Numerics;
using static Pinwood.Engine.Tests.Drawing.DrawingFixtures;

namespace Pinwood.Engine.Tests.Drawing;

public class SpriteMaskPixelTests
{
    /// <summary>
    /// A blue backdrop; a red plank (order 2, outside masks) with a hole cut by a mask of range (1, 3], a mask
    /// of another range and a disabled mask beside it; a green bar (order 4, inside masks) shown only in its
    /// mask; a yellow bar (order 6) cut by its own mask and not by a (1, 3] mask drawn earlier over it.
    /// </summary>
    private static (HeadlessHost host, RenderSystem system) Board()
    {
        var host = new HeadlessHost();
        var runtime = host.Start();
        var system = runtime.AddSystem(new RenderSystem());
        Camera();
        var square = Square();
        var disk = Disk();
        Quad("backdrop", square, Vector2.Zero, new Vector2(6, 10), Blue, 0);
        Quad("plank", square, new Vector2(0, 2), new Vector2(4, 1), Red, 2, SpriteMaskInteraction.VisibleOutsideMask);
        Mask(disk, new Vector2(0, 2), 0.8f, 1, 3);
        Mask(disk, new Vector2(1.5f, 2), 0.8f, 3, 5);
        Mask(disk, new Vector2(-1.5f, 2), 0.8f, 1, 3).Enabled = false;
        Quad("inside", square, new Vector2(0, 0), new Vector2(4, 1), Green, 4, SpriteMaskInteraction.VisibleInsideMask);
        Mask(disk, new Vector2(1.5f, 0), 0.8f, 3, 5);
        Quad("late", square, new Vector2(0, -2), new Vector2(4, 1), Yellow, 6, SpriteMaskInteraction.VisibleOutsideMask);
        Mask(disk, new Vector2(-1f, -2), 0.8f, 5, 7);
        Mask(disk, new Vector2(1f, -2), 0.8f, 1, 3);
        return (host, system);
    }

    public static TheoryData<float, float, string, string> Points => new()
    {
        { 0f, 2f, "#0000FF", "the hole shows the backdrop" },
        { 1f, 2f, "#FF0000", "solid plank" },
        { 1.5f, 2f, "#FF0000", "a mask of another range does not cut" },
        { -1.5f, 2f, "#FF0000", "a disabled mask does not cut" },
        { 0.35f, 2.35f, "#FF0000", "the mask's transparent corner does not cut" },
        { 1.5f, 0f, "#00FF00", "inside-mask sprite shows in its mask" },
        { 0f, 0f, "#0000FF", "inside-mask sprite hidden outside masks" },
        { -1f, -2f, "#0000FF", "a later range cuts its own sprite" },
        { 1f, -2f, "#FFFF00", "an earlier range's coverage is gone" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void MasksCutOnlyTheirRange(float x, float y, string expected, string why)
    {
        var (host, system) = Board();
        using var picture = Picture.Render(host.Runtime!);
        var at = Camera.Main!.WorldToScreen(new Vector2(x, y));
        Assert.True(expected == picture.Hex(at), $"{why}: {picture.Hex(at)} at ({x}, {y})");
        Assert.Equal(3, system.Context.MaskRebuilds); // one coverage per masked order, masks of a range together
    }

    [Fact]
    public void SecondFrameDrawsTheSameAfterAMaskMoves()
    {
        var (host, _) = Board();
        using (Picture.Render(host.Runtime!)) { }
        var hole = SpriteMask.All[0];
        hole.Transform.LocalPosition = new Vector3(-1f, 2f, 0);
        using var picture = Picture.Render(host.Runtime!);
        var cam = Camera.Main!;
        Assert.Equal("#FF0000", picture.Hex(cam.WorldToScreen(new Vector2(0, 2))));
        Assert.Equal("#0000FF", picture.Hex(cam.WorldToScreen(new Vector2(-1, 2))));
        Assert.Equal("#FFFF00", picture.Hex(cam.WorldToScreen(new Vector2(1, -2))));
    }
}
