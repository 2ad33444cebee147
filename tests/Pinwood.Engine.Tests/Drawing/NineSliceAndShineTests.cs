using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Engine.Tests.Drawing;

public class NineSliceAndShineTests
{
    /// <summary>A 30-pixel picture with 10-pixel borders: red corners, green edges, a blue centre.</summary>
    private static Sprite Panel()
    {
        var img = Raylib.GenImageColor(30, 30, new RColor(0, 0, 255, 255));
        var green = new RColor(0, 255, 0, 255);
        var red = new RColor(255, 0, 0, 255);
        Raylib.ImageDrawRectangle(ref img, 10, 0, 10, 30, green);
        Raylib.ImageDrawRectangle(ref img, 0, 10, 30, 10, green);
        Raylib.ImageDrawRectangle(ref img, 10, 10, 10, 10, new RColor(0, 0, 255, 255));
        foreach (var (x, y) in new[] { (0, 0), (20, 0), (0, 20), (20, 20) }) Raylib.ImageDrawRectangle(ref img, x, y, 10, 10, red);
        var tex = Texture.FromImage("panel", img);
        return new Sprite(tex, new Rect(0, 0, 30, 30), new Vector2(0.5f), 100f, new Vector4(10, 10, 10, 10));
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Start().AddSystem(new RenderSystem());
        return host;
    }

    [Theory]
    [InlineData(105, 105, "#FF0000")] // corners keep their pixel size
    [InlineData(395, 295, "#FF0000")]
    [InlineData(250, 105, "#00FF00")] // top edge stretches across
    [InlineData(105, 200, "#00FF00")] // left edge stretches down
    [InlineData(250, 200, "#0000FF")]
    [InlineData(90, 200, "#000000")] // nothing outside the rectangle
    public void SlicedRectangleKeepsCornersAndStretchesTheRest(int x, int y, string expected)
    {
        var host = Host();
        var panel = Panel();
        TestDrawItem.Add(c => c.DrawSliced(panel, new Rect(100, 100, 300, 200), Engine.Color.White));
        using var picture = Picture.Render(host.Runtime!);
        Assert.Equal(expected, picture.Hex(new Vector2(x, y)));
    }

    [Fact]
    public void SlicedWorldSpriteKeepsItsBorderInWorldUnits()
    {
        var host = Host();
        DrawingFixtures.Camera(); // 192 pixels per unit: the 10-pixel border at 100 per unit is 19.2 pixels
        var r = DrawingFixtures.Quad("panel", Panel(), Vector2.Zero, new Vector2(3, 1), Engine.Color.White, 0);
        r.DrawMode = SpriteDrawMode.Sliced;
        using var picture = Picture.Render(host.Runtime!);
        var cam = Camera.Main!;
        Assert.Equal("#FF0000", picture.Hex(cam.WorldToScreen(new Vector2(-1.45f, 0.45f))));
        Assert.Equal("#00FF00", picture.Hex(cam.WorldToScreen(new Vector2(0f, 0.45f))));
        Assert.Equal("#0000FF", picture.Hex(cam.WorldToScreen(new Vector2(1.2f, 0f))));
    }

    [Theory]
    [InlineData(100, 100, 10, 10)] // room enough: borders as they are
    [InlineData(10, 100, 5, 10)] // too narrow: left and right shrink alike
    [InlineData(100, 4, 10, 2)]
    public void BordersShrinkToFit(float width, float height, float side, float cap)
    {
        var (l, b, r, t) = RenderContext.FitBorders(new Vector4(10, 10, 10, 10), width, height);
        Assert.Equal((side, cap, side, cap), (l, b, r, t));
    }

    [Theory]
    [InlineData(0.25f, true)] // in the band, over opaque picture
    [InlineData(0.05f, false)] // beside the band
    [InlineData(0.75f, false)] // transparent picture: nothing to shine on
    public void ShineBandLightsOnlyTheOpaquePictureUnderIt(float across, bool lit)
    {
        var host = Host();
        var img = Raylib.GenImageColor(64, 64, new RColor(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref img, 0, 0, 32, 64, new RColor(255, 255, 255, 255));
        var tex = Texture.FromImage("half", img);
        Vector2[] corners = [new(100, 400), new(400, 400), new(400, 100), new(100, 100)];
        // upright band 0.25 wide: phase 0.3 puts its middle a quarter of the way across
        TestDrawItem.Add(c => ShineEffect.DrawBand(c, tex, new Rect(0, 0, 64, 64), corners, 0.3f, Engine.Color.White, 0.25f, 0f));
        using var picture = Picture.Render(host.Runtime!);
        var c = picture.At(new Vector2(100 + 300 * across, 250));
        Assert.Equal(lit, c.R > 200);
    }
}
