using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The skin shop's pictures ("SkinShop/NAME"): the tabs in their two looks with an icon per skin kind, the cell
/// in its three looks (in use, owned, for sale) as a frame and an inner plate, the in-use tick, the price and
/// event-name boxes, the highlight of a previewed skin and the preview's frame. Drawn in the window kit's family.
/// </summary>
public static class SkinShopArt
{
    public const string Folder = "SkinShop";

    private static readonly SKColor Ink = WindowKitArt.Ink;

    public static readonly Piece[] All =
    [
        new("tab_select", 300, 150, (c, w, h) => Tab(c, w, h, Hex(0xFFB347), Hex(0xE07A1F))),
        new("tab_unselect", 300, 130, (c, w, h) => Tab(c, w, h, Hex(0xB9875A), Hex(0x8A5A34))),
        new("tab_icon_background", 96, 96, IconBackground),
        new("tab_icon_screw", 96, 96, IconScrew),
        new("tab_icon_board", 96, 96, IconBoard),
        new("cell_using", 230, 230, (c, w, h) => Frame(c, w, h, Hex(0x7ED957), Hex(0x3E9B2E))),
        new("cell_using_sub", 186, 186, (c, w, h) => Plate(c, w, h, Hex(0xF3FFE8), Hex(0xD4F0BE))),
        new("cell_owned", 230, 230, (c, w, h) => Frame(c, w, h, WindowKitArt.WoodLight, WindowKitArt.WoodDark)),
        new("cell_owned_sub", 186, 186, (c, w, h) => Plate(c, w, h, WindowKitArt.Cream, WindowKitArt.CreamShade)),
        new("cell_lock", 230, 230, (c, w, h) => Frame(c, w, h, Hex(0x9A8D80), Hex(0x6B5E52))),
        new("cell_lock_sub", 186, 186, (c, w, h) => Plate(c, w, h, Hex(0xE3DAD0), Hex(0xC7BBAE))),
        new("tick", 84, 84, Tick),
        new("price_box", 200, 64, (c, w, h) => Pill(c, w, h, Hex(0x5A3A22), Hex(0x3B2414))),
        new("event_box", 200, 64, (c, w, h) => Pill(c, w, h, Hex(0x9B5DE5), Hex(0x6A2FB0))),
        new("highlight", 250, 250, Highlight),
        new("preview_frame", 640, 600, PreviewFrame),
    ];

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in All)
        {
            using var s = Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s));
        }
    }

    /// <summary>A tab with a rounded top, lit from above, over a soft shadow.</summary>
    private static void Tab(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        var r = new SKRect(6, 6, w - 6, h + 30); // the bottom corners run off the picture: the tab sits on the list
        using var shadow = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 5);
        c.DrawRoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom), 34, 34, shadow);
        using var fill = Vertical(top, bottom, r.Top, h);
        c.DrawRoundRect(r, 34, 34, fill);
        using var shine = Fill(WithAlpha(SKColors.White, 0.28f));
        c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 8, r.Right - 14, r.Top + 36), 16, 16, shine);
        using var rim = Stroke(Ink, 5);
        c.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 2, r.Right - 2, r.Bottom), 32, 32, rim);
    }

    /// <summary>A small landscape: sky, a hill and a sun.</summary>
    private static void IconBackground(SKCanvas c, int w, int h)
    {
        var r = new SKRect(8, 12, w - 8, h - 12);
        using var sky = Vertical(Hex(0x8FD0EC), Hex(0xD8F1FB), r.Top, r.Bottom);
        c.DrawRoundRect(r, 12, 12, sky);
        using var sun = Fill(Hex(0xFFD54F));
        c.DrawCircle(w * 0.68f, h * 0.36f, 11, sun);
        using var hill = new SKPath();
        hill.MoveTo(r.Left, r.Bottom - 4);
        hill.QuadTo(w * 0.4f, h * 0.38f, r.Right, r.Bottom - 14);
        hill.LineTo(r.Right, r.Bottom - 12);
        hill.LineTo(r.Left, r.Bottom - 12);
        hill.Close();
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(r, 12, 12);
        c.ClipPath(clip, antialias: true);
        using var grass = Fill(Hex(0x6CBF4A));
        c.DrawRect(new SKRect(r.Left, r.Bottom - 14, r.Right, r.Bottom), grass);
        c.DrawPath(hill, grass);
        c.Restore();
        using var rim = Stroke(Ink, 4);
        c.DrawRoundRect(r, 12, 12, rim);
    }

    /// <summary>A screw head seen from above: a brass disc with its cross.</summary>
    private static void IconScrew(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, rad = w * 0.38f;
        using var shadow = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 3);
        c.DrawCircle(cx, cy + 4, rad, shadow);
        using var face = Radial(cx - rad * 0.3f, cy - rad * 0.3f, rad * 1.6f, Hex(0xFFE08A), Hex(0xC98E2B));
        c.DrawCircle(cx, cy, rad, face);
        using var rim = Stroke(Ink, 4);
        c.DrawCircle(cx, cy, rad, rim);
        using var cross = Stroke(Hex(0x6B4513), 8);
        cross.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx - rad * 0.55f, cy, cx + rad * 0.55f, cy, cross);
        c.DrawLine(cx, cy - rad * 0.55f, cx, cy + rad * 0.55f, cross);
    }

    /// <summary>A wooden board with four holes.</summary>
    private static void IconBoard(SKCanvas c, int w, int h)
    {
        var r = new SKRect(18, 8, w - 18, h - 8);
        using var wood = Vertical(Hex(0xC98A52), Hex(0x9C5E2E), r.Top, r.Bottom);
        c.DrawRoundRect(r, 10, 10, wood);
        using var rim = Stroke(Ink, 4);
        c.DrawRoundRect(r, 10, 10, rim);
        using var hole = Fill(Hex(0x2E1C10));
        foreach (var (x, y) in new[] { (0.36f, 0.3f), (0.64f, 0.3f), (0.36f, 0.7f), (0.64f, 0.7f) })
            c.DrawCircle(w * x, h * y, 8, hole);
    }

    /// <summary>The cell's outer frame: a rounded square with a bevel.</summary>
    private static void Frame(SKCanvas c, int w, int h, SKColor light, SKColor dark)
    {
        var r = new SKRect(8, 6, w - 8, h - 12);
        using var shadow = Fill(WithAlpha(Hex(0x2A1608), 0.32f), 5);
        c.DrawRoundRect(new SKRect(r.Left, r.Top + 8, r.Right, r.Bottom + 6), 34, 34, shadow);
        using var fill = Vertical(light, dark, r.Top, r.Bottom);
        c.DrawRoundRect(r, 34, 34, fill);
        using var rim = Stroke(Ink, 5);
        c.DrawRoundRect(r, 34, 34, rim);
    }

    /// <summary>The cell's inner plate, sunk into the frame.</summary>
    private static void Plate(SKCanvas c, int w, int h, SKColor light, SKColor dark)
    {
        var r = new SKRect(4, 4, w - 4, h - 4);
        using var fill = Vertical(light, dark, r.Top, r.Bottom);
        c.DrawRoundRect(r, 26, 26, fill);
        using var inner = Stroke(WithAlpha(Hex(0x2A1608), 0.25f), 6, 3);
        c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), 24, 24, inner);
    }

    /// <summary>A green disc with a white check mark.</summary>
    private static void Tick(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, rad = w / 2f - 6;
        using var face = Vertical(Hex(0x8EE36A), Hex(0x3E9B2E), cy - rad, cy + rad);
        c.DrawCircle(cx, cy, rad, face);
        using var rim = Stroke(Ink, 5);
        c.DrawCircle(cx, cy, rad, rim);
        using var check = new SKPath();
        check.MoveTo(w * 0.28f, h * 0.52f);
        check.LineTo(w * 0.44f, h * 0.68f);
        check.LineTo(w * 0.73f, h * 0.34f);
        using var outline = Stroke(Ink, 14);
        outline.StrokeCap = SKStrokeCap.Round;
        outline.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(check, outline);
        using var white = Stroke(SKColors.White, 8);
        white.StrokeCap = SKStrokeCap.Round;
        white.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(check, white);
    }

    /// <summary>A rounded box for a line of text.</summary>
    private static void Pill(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        var r = new SKRect(3, 3, w - 3, h - 3);
        using var fill = Vertical(top, bottom, r.Top, r.Bottom);
        c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, fill);
        using var rim = Stroke(WithAlpha(Ink, 0.85f), 4);
        c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, rim);
    }

    /// <summary>A golden glowing ring around a previewed cell.</summary>
    private static void Highlight(SKCanvas c, int w, int h)
    {
        var r = new SKRect(12, 12, w - 12, h - 12);
        using var glow = Stroke(WithAlpha(Hex(0xFFD54F), 0.75f), 16, 8);
        c.DrawRoundRect(r, 38, 38, glow);
        using var ring = Stroke(Hex(0xFFC21A), 7);
        c.DrawRoundRect(r, 38, 38, ring);
    }

    /// <summary>The frame around the preview: a wooden rim with a clear middle.</summary>
    private static void PreviewFrame(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(6, 6, w - 6, h - 6);
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddRoundRect(outer, 40, 40);
        path.AddRoundRect(new SKRect(outer.Left + 22, outer.Top + 22, outer.Right - 22, outer.Bottom - 22), 24, 24);
        using var wood = Vertical(WindowKitArt.WoodLight, WindowKitArt.WoodDark, outer.Top, outer.Bottom);
        c.DrawPath(path, wood);
        using var rim = Stroke(Ink, 5);
        c.DrawRoundRect(outer, 40, 40, rim);
        c.DrawRoundRect(new SKRect(outer.Left + 22, outer.Top + 22, outer.Right - 22, outer.Bottom - 22), 24, 24, rim);
    }
}
