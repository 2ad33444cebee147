/*
 * Checks the tracing of an alpha mask into polygon paths, from the raw outline to a collider that
 * answers point queries. DiscWithHole paints a mask whose area is known by formula,
 * OutlineGenerator.FromAlpha turns it into paths, and Area measures them with a sign that tells
 * outlines from holes. Path 0 is taken to be the outline and path 1 the hole, in pixel units with
 * y pointing up.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Physics;

public class OutlineGeneratorTests
{
    /// <summary>
    /// Shoelace sum with j one corner behind i, starting at the last corner so that the path
    /// closes. With y up, counter-clockwise is positive: a unit square gives 1, the same square
    /// reversed -1. Doubles keep rounding out of the sum.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        double s = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) s += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return (float)(s / 2);
    }

    /// <summary>A 40 x 30 mask: a disc of radius 12 with a 8 x 6 square hole, soft at the disc's rim.</summary>
    private static byte[] DiscWithHole(out float expectedArea)
    {
        const int w = 40, h = 30;
        var a = new byte[w * h];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Distance is taken from the pixel's centre, hence the 0.5. Alpha falls from 255 at
            // 11.5 to 0 at 12.5 and is half at 12, so a threshold of 128 puts the rim at about
            // radius 12.
            var d = MathF.Sqrt((x + 0.5f - 20) * (x + 0.5f - 20) + (y + 0.5f - 15) * (y + 0.5f - 15));
            var v = Math.Clamp((12.5f - d) * 255, 0, 255);
            if (x >= 16 && x < 24 && y >= 12 && y < 18) v = 0;
            a[y * w + x] = (byte)v;
        }
        // About 452.4 for the disc less 48 for the hole, so 404.4.
        expectedArea = MathF.PI * 12 * 12 - 8 * 6;
        return a;
    }

    [Fact]
    public void ADiscWithAHoleGivesOneOutlineAndOneHole()
    {
        var mask = DiscWithHole(out var expected);
        var paths = OutlineGenerator.FromAlpha(mask, 40, 30, 128, 0.5f);
        Assert.Equal(2, paths.Count);
        Assert.True(Area(paths[0]) > 0, "the outline runs counter-clockwise");
        Assert.True(Area(paths[1]) < 0, "the hole runs clockwise");
        // The hole's area is negative, so adding the two takes the hole out of the disc.
        Assert.InRange(Area(paths[0]) + Area(paths[1]), expected * 0.97f, expected * 1.03f);
        Assert.InRange(-Area(paths[1]), 48 * 0.85f, 48 * 1.15f);
        // The picture is y-down, the outline y-up: the disc's centre stays at (20, 15) in a 30 high image.
        var centre = paths[0].Aggregate(Vector2.Zero, (s, p) => s + p) / paths[0].Length;
        Assert.InRange(Vector2.Distance(centre, new Vector2(20, 15)), 0, 0.5f);
    }

    [Fact]
    public void SimplificationKeepsTheShapeWithFewerPoints()
    {
        var mask = DiscWithHole(out _);
        var fine = OutlineGenerator.FromAlpha(mask, 40, 30, 128, 0f);
        var coarse = OutlineGenerator.FromAlpha(mask, 40, 30, 128, 0.25f);
        Assert.True(coarse[0].Length < fine[0].Length / 2, $"{coarse[0].Length} of {fine[0].Length} points");
        // Simplified with tolerance 0.25, the outline may lose up to 4 % of its area but must not
        // grow.
        Assert.InRange(Area(coarse[0]), Area(fine[0]) * 0.96f, Area(fine[0]));
    }

    [Fact]
    public void TheOutlineMakesAWorkingCollider()
    {
        new HeadlessHost().Start();
        var mask = DiscWithHole(out _);
        var go = new GameObject("sprite");
        var poly = go.AddComponent<PolygonCollider2D>();
        var paths = OutlineGenerator.FromAlpha(mask, 40, 30, 128, 0.5f);
        poly.PathCount = paths.Count;
        // The paths go in as they come, so one pixel is one world unit and the object at the
        // origin has the mask's lower left corner there.
        for (var i = 0; i < paths.Count; i++) poly.SetPath(i, paths[i]);
        // This point is 10 from the disc's centre, in the solid part. The next is the centre
        // itself, in the hole, and the last lies outside the disc.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10, 15)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(20, 15)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 1)));
    }

    [Fact]
    public void AnEmptyOrFullMaskIsHandled()
    {
        Assert.Empty(OutlineGenerator.FromAlpha(new byte[16], 4, 4, 128, 0.5f));
        var full = OutlineGenerator.FromAlpha(Enumerable.Repeat((byte)255, 16).ToArray(), 4, 4, 128, 0f);
        Assert.Single(full);
        // A full 4 x 4 mask has area 16; the lower bound leaves room for slightly cut corners.
        Assert.InRange(Area(full[0]), 15f, 16.5f);
        // Three bytes cannot fill 16 pixels, so the length mismatch must throw.
        Assert.Throws<ArgumentException>(() => OutlineGenerator.FromAlpha(new byte[3], 4, 4, 128, 0.5f));
    }
}
