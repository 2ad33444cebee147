using Pinwood.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Puzzle;

/// <summary>
/// The pictures of a hole cut through a plank, drawn in code: the disk its see-through mask cuts with, and the
/// rim that shows the cut's edge in the wood. Both are made once, on the CPU, so they need no window.
/// </summary>
public static class HoleArt
{
    private const int Pixels = 64;
    private static Sprite? disk;
    private static Sprite? rim;

    /// <summary>Diameter of the see-through part of a plank hole, board units: the cut itself.</summary>
    public const float CutDiameter = 2f * BoardAssets.HoleRadius;

    /// <summary>Outer diameter of the rim around a plank hole, board units.</summary>
    public const float RimDiameter = CutDiameter + 0.1f;

    /// <summary>A white disk; the mask cuts its opaque area out of the plank.</summary>
    public static Sprite Disk => disk ??= Make("hole-mask", img =>
        Raylib.ImageDrawCircle(ref img, Pixels / 2, Pixels / 2, Pixels / 2 - 1, new RColor(255, 255, 255, 255)));

    /// <summary>A ring shaded dark towards the cut, white so the plank's tint colours it.</summary>
    public static Sprite Rim => rim ??= Make("hole-rim", img =>
    {
        // The cut takes CutDiameter / RimDiameter of the picture; the ring fills the rest and darkens inwards.
        var outer = Pixels / 2 - 1;
        var inner = (int)MathF.Round(outer * CutDiameter / RimDiameter);
        for (var r = outer; r > inner - 2; r--)
        {
            var t = (float)(outer - r) / (outer - inner + 1);
            var shade = (byte)(200 - 140 * t);
            Raylib.ImageDrawCircle(ref img, Pixels / 2, Pixels / 2, r, new RColor(shade, shade, shade, (byte)255));
        }
        Raylib.ImageDrawCircle(ref img, Pixels / 2, Pixels / 2, inner - 2, new RColor(0, 0, 0, 0));
    });

    private static Sprite Make(string name, Action<Raylib_cs.Image> draw)
    {
        var img = Raylib.GenImageColor(Pixels, Pixels, new RColor(0, 0, 0, 0));
        draw(img);
        return Sprite.Create(Engine.Texture.FromImage(name, img), Pixels);
    }
}
