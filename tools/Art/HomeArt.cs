/*
 * Builds the list of home screen pictures, each entry holding a name, a pixel size and a paint
 * callback. BuildList only stores the callbacks; HomeStep walks All, has each piece rendered and
 * writes it under its name, so a name here is also a file name, and the prefix "bg_" makes
 * HomeStep treat a piece as backdrop. One painter serves several pictures, told apart by palette,
 * spike count and mark. The helpers at the end make paints, fonts and paths that the caller must
 * dispose.
 */
using Pinwood.Engine;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the home screen: the level path's nodes (done, current and locked, round for normal levels,
/// spiked for hard and super-hard ones), their difficulty tags, the path's dots, the play buttons and bonus
/// badges, the bottom bar with its tabs and icons, and the seamless backdrop tile. Drawn in the window kit's
/// family: saturated faces, soft gloss, round corners and the kit's dark brown outline.
/// </summary>
public static partial class HomeArt
{
    /// <summary>A home picture: its name under "Home/", size and painter.</summary>

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// Each palette is a top and a bottom colour in that order; Darker and Tinted keep the order
    /// when they derive a new pair.
    /// </summary>
    private static readonly (SKColor top, SKColor bottom) Green = (Hex(0x9BE05A), Hex(0x4E9B2A));
    private static readonly (SKColor top, SKColor bottom) Gold = (Hex(0xFFD86A), Hex(0xF08A24));
    private static readonly (SKColor top, SKColor bottom) Red = (Hex(0xFF8A72), Hex(0xCF3A36));
    private static readonly (SKColor top, SKColor bottom) Purple = (Hex(0xD2A8FF), Hex(0x7C4FC0));
    private static readonly (SKColor top, SKColor bottom) Stone = (Hex(0xE4DED6), Hex(0x9E968C));
    private static readonly (SKColor top, SKColor bottom) Blue = (Hex(0x7DCBF5), Hex(0x2F7FC0));

    /// <summary>
    /// Null until All is first read, then kept, so both of HomeStep's passes see the same pieces in
    /// the same order.
    /// </summary>
    private static List<Piece>? all;

    /// <summary>Every picture, made on first use (the palettes of the other files are set by then).</summary>
    public static IReadOnlyList<Piece> All => all ??= BuildList();

    private static List<Piece> BuildList()
    {
        var list = new List<Piece>();
        // Three kinds with three states each give nine nodes, such as node_hard, node_hard_done
        // and node_hard_lock.
        foreach (var (kind, spikes, open) in new[] { ("normal", 0, Gold), ("hard", 9, Red), ("superhard", 12, Purple) })
        {
            var k = kind;
            list.Add(new($"node_{k}", 220, 220, (c, w, h) => Node(c, w, h, spikes, open, NodeMark.None, glow: true)));
            // A finished normal node turns green, while the hard kinds keep a darker form of their
            // own palette, so the kind still shows after the level is done.
            list.Add(new($"node_{k}_done", 220, 220, (c, w, h) => Node(c, w, h, spikes, k == "normal" ? Green : Darker(open), NodeMark.Check, glow: false)));
            // The stone palette takes a little of the kind's bottom colour, so locked nodes of
            // different kinds still differ.
            list.Add(new($"node_{k}_lock", 220, 220, (c, w, h) => Node(c, w, h, spikes, Tinted(Stone, open.bottom), NodeMark.Lock, glow: false)));
        }
        list.Add(new("node_soon", 220, 220, (c, w, h) => Node(c, w, h, 0, Blue, NodeMark.Dots, glow: false)));
        list.Add(new("tag_hard", 236, 74, (c, w, h) => Tag(c, w, h, "HARD", Red)));
        list.Add(new("tag_hard_lock", 236, 74, (c, w, h) => Tag(c, w, h, "HARD", Tinted(Stone, Red.bottom))));
        list.Add(new("tag_superhard", 236, 74, (c, w, h) => Tag(c, w, h, "SUPER HARD", Purple)));
        list.Add(new("tag_superhard_lock", 236, 74, (c, w, h) => Tag(c, w, h, "SUPER HARD", Tinted(Stone, Purple.bottom))));
        list.Add(new("tag_soon", 236, 74, (c, w, h) => Tag(c, w, h, "SOON", Blue)));
        list.Add(new("path_dot", 44, 44, PathDot));
        list.Add(new("play_normal", 600, 200, (c, w, h) => PlayFace(c, w, h, Green)));
        list.Add(new("play_hard", 600, 200, (c, w, h) => PlayFace(c, w, h, Red)));
        list.Add(new("play_superhard", 600, 200, (c, w, h) => PlayFace(c, w, h, Purple)));
        list.Add(new("bonus_hard", 180, 180, (c, w, h) => Burst(c, w, h, (Hex(0xFFE66A), Hex(0xF5A623)))));
        list.Add(new("bonus_superhard", 180, 180, (c, w, h) => Burst(c, w, h, (Hex(0xFFB3E6), Hex(0xD84FA8)))));
        list.Add(new("bar", 1080, 250, Bar));
        list.Add(new("tab_select", 216, 216, TabSelect));
        list.Add(new("tab_unselect", 216, 216, TabUnselect));
        list.Add(new("tab_light", 216, 216, TabLight));
        // Icon painters take only the canvas, so they get no size and must draw for 140 by 140
        // themselves.
        foreach (var (name, draw) in Icons) list.Add(new($"icon_{name}", 140, 140, (c, _, _) => draw(c)));
        list.Add(new("bg_tile", TileSize, TileSize, BackdropTile));
        list.Add(new("bg_shade", 16, 512, BackdropShade));
        return list;
    }


    private static (SKColor top, SKColor bottom) Darker((SKColor top, SKColor bottom) c) => (Shade(c.top, 0.86f), Shade(c.bottom, 0.8f));

    private static (SKColor top, SKColor bottom) Tinted((SKColor top, SKColor bottom) c, SKColor tint) => (Mix(c.top, tint, 0.12f), Mix(c.bottom, tint, 0.18f));

    /// <summary>
    /// The gradient runs between y0 and y1 in canvas coordinates, not relative to the shape; Clamp
    /// continues the end colours beyond them.
    /// </summary>
    internal static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    internal static SKFont Font(float size)
    {
        var typeface = SKTypeface.FromFile(Path.Combine(Build.RepoRoot.Find(), "content", "fonts", "Quicksand-Bold.ttf"));
        return new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Embolden = false };
    }

    /// <summary>Centred bold text with the kit's dark outline.</summary>
    internal static void OutlinedText(SKCanvas c, string text, float x, float baseline, float size, SKColor colour, float outline)
    {
        using var font = Font(size);
        var width = font.MeasureText(text);
        // Keeps 12 pixels plus one outline width free on each side. With a 236 wide canvas and an
        // outline of 8, max is 196, so text measuring 245 at size 40 shrinks to size 32. The clip
        // is in device pixels, so this fits an unscaled canvas.
        var max = c.DeviceClipBounds.Width - outline * 2 - 24;
        if (width > max) font.Size = size * max / width;
        // The stroke is centred on the letter edges and goes first; the fill then covers its inner
        // half, leaving half the outline width visible.
        using (var o = new SKPaint { IsAntialias = true, Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round })
            c.DrawText(text, x, baseline, SKTextAlign.Center, font, o);
        using var f = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, f);
    }

    private static void Shadow(SKCanvas c, SKPath p, float dy, float alpha, float blur)
    {
        using var sh = Fill(WithAlpha(Hex(0x1E1208), alpha), blur);
        // Moves a copy, because the caller still needs the path in place to draw the shape over
        // its shadow.
        using var moved = new SKPath(p);
        moved.Offset(0, dy);
        c.DrawPath(moved, sh);
    }

    private static SKPath Rounded(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    private static SKPath Spiked(float cx, float cy, float r, int spikes)
    {
        var p = new SKPath();
        if (spikes == 0)
        {
            p.AddCircle(cx, cy, r);
            return p;
        }
        // A rounded star: the rim swells at each point and dips softly between them.
        const int steps = 240;
        for (var i = 0; i <= steps; i++)
        {
            // Starts straight up, as y grows downwards, and goes once round.
            var a = -MathF.PI / 2 + i * MathF.Tau / steps;
            // The added phase cancels the start angle, so a point always sits at the top. Cubing
            // narrows the points and widens the dips: halfway down the cosine, 0.5 becomes 0.125.
            var wave = MathF.Pow((MathF.Cos(a * spikes + MathF.PI / 2 * spikes) + 1) / 2, 3);
            // The radius runs from 0.9 r in the dips to 1.02 r at the points, so the star reaches
            // slightly beyond r; with r = 100 that is 90 to 102.
            var rr = r * (0.9f + 0.12f * wave);
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
