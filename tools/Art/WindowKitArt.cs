/*
 * Paints the pictures of the window kit in code with SkiaSharp. The list in All pairs each
 * picture's name, size and slice border with a painter; nothing is painted until Render makes a
 * surface of that size and hands its canvas to the painter. The painters share only the palette
 * and a few helpers for round paths, shadows, wood grain and screws, and keep no state between
 * calls. They build a picture from back to front, shadow first, so the order of the draw calls is
 * part of the look. The corner radii and margins inside a painter must fit the borders in the
 * list, so change the two together.
 */
using Pinwood.Engine;
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The window kit: wooden panel frames, a cream card, the title ribbon, sliced buttons in six colours, the
/// close button, badges, the "Pinwood" logo, the loading bar, the tooltip bubble and the loading backdrop.
/// Warm wood, soft bevels and round corners, outlined in the icons' dark brown.
/// </summary>
public static class WindowKitArt
{
    /// <summary>A kit picture: its name under "UI/", its painter, and its nine-slice border (left, bottom, right, top).</summary>
    public sealed record Piece(string Name, int Width, int Height, Action<SKCanvas, int, int> Draw, float[] Border);

    public static readonly SKColor Ink = Hex(0x3B2A1E);
    /// <summary>
    /// The default panel runs from this at the top to WoodDark at the bottom. The logo's sign, the
    /// loading trough and the backdrop planks have wood colours of their own, which a change here
    /// leaves alone.
    /// </summary>
    public static readonly SKColor WoodLight = Hex(0xD9A066);
    public static readonly SKColor WoodDark = Hex(0x9C5E2E);
    /// <summary>
    /// Besides the panel's board, this is both the lower end of the tooltip's gradient and the flat
    /// fill of its tail, which is what lets the two pictures join without a step in colour.
    /// </summary>
    public static readonly SKColor Cream = Hex(0xFFF4DE);
    public static readonly SKColor CreamShade = Hex(0xF2DDB6);

    /// <summary>The button colours: top and bottom of the face.</summary>
    public static readonly (string name, SKColor top, SKColor bottom)[] ButtonColours =
    [
        ("green", Hex(0x9BE05A), Hex(0x4E9B2A)),
        ("blue", Hex(0x7DCBF5), Hex(0x2F7FC0)),
        ("orange", Hex(0xFFCB5C), Hex(0xE8802A)),
        ("red", Hex(0xFF8A72), Hex(0xCF3A36)),
        ("purple", Hex(0xC9A2F5), Hex(0x7C4FC0)),
        ("grey", Hex(0xD6D0C8), Hex(0x8F877D)),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, and BuildList loops over
    /// ButtonColours, so this property has to stay below that field. Above it, the loop would meet
    /// null and the type would fail to load.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } = BuildList();

    private static List<Piece> BuildList()
    {
        // Each border must reach past the rounded corners, or they stretch with the middle. The
        // panel's board starts 36 in from the left and has a radius of 36, so its curve ends at
        // 72, inside the 92 border. The ribbon has no top or bottom border, so it is sliced only
        // across its width.
        var list = new List<Piece>
        {
            new("panel", 256, 256, PanelFrame, [92, 92, 92, 92]),
            new("card", 128, 128, Card, [44, 44, 44, 44]),
            new("ribbon", 600, 168, Ribbon, [170, 0, 170, 0]),
        };
        // The loop variables are new on each turn, so each lambda keeps its own pair of colours.
        // The border reads left 66, bottom 72, right 66, top 62: of the 140 rows only 6 are left
        // to stretch, and the gloss, which ends near row 58, stays whole in the top slice.
        foreach (var (name, top, bottom) in ButtonColours)
            list.Add(new($"button_{name}", 240, 140, (c, w, h) => Button(c, w, h, top, bottom), [66, 72, 66, 62]));
        // Four zeros mean no slicing: the picture is used whole, as with the round badge, the
        // logos, the tooltip's tail and the backdrop.
        list.Add(new("button_close", 132, 132, CloseButton, [0, 0, 0, 0]));
        list.Add(new("badge", 72, 72, Badge, [0, 0, 0, 0]));
        // The same painter as the round badge, only wider. The end caps finish at 5 + 30 = 35,
        // just inside the border of 36.
        list.Add(new("badge_pill", 112, 72, Badge, [36, 28, 36, 28]));
        list.Add(new("logo", 1000, 420, (c, w, h) => Logo(c, w, h, shine: false), [0, 0, 0, 0]));
        list.Add(new("logo_shine", 1000, 420, (c, w, h) => Logo(c, w, h, shine: true), [0, 0, 0, 0]));
        list.Add(new("loading_frame", 840, 104, LoadingFrame, [52, 40, 52, 40]));
        list.Add(new("loading_fill", 800, 64, LoadingFill, [32, 24, 32, 24]));
        list.Add(new("tooltip", 160, 120, Tooltip, [48, 48, 48, 48]));
        list.Add(new("tooltip_tail", 56, 36, TooltipTail, [0, 0, 0, 0]));
        list.Add(new("loading_bg", 540, 960, LoadingBackdrop, [0, 0, 0, 0]));
        return list;
    }

    /// <summary>
    /// Paints one piece on a new surface of exactly its listed size. The surface passes to the
    /// caller, who must dispose it.
    /// </summary>
    public static SKSurface Render(Piece p)
    {
        var s = Surface(p.Width, p.Height);
        p.Draw(s.Canvas, p.Width, p.Height);
        return s;
    }


    /// <summary>
    /// Gives a path where a shape is needed for clipping as well as drawing. The caller owns the
    /// path and must dispose it.
    /// </summary>
    private static SKPath Rounded(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>Fine grain lines across a clipped area, drawn from a fixed seed.</summary>
    private static void Grain(SKCanvas c, SKRect area, SKColor colour, ulong seed, float spacing = 9)
    {
        // Each line takes its numbers in a fixed order: wave height, phase, opacity, thickness,
        // then the step to the next line. Adding, dropping or reordering a draw changes all the
        // grain after it.
        var rng = new SeededRandom(seed);
        // The step is 0.6 of the spacing plus a random share of it, so lines never sit at an even
        // pitch: with spacing 12, a draw of 0.5 moves down 7.2 + 6 = 13.2. Spacing must be above
        // zero, or y would not advance and the loop would not end.
        for (var y = area.Top + 4; y < area.Bottom; y += spacing * 0.6f + rng.Value() * spacing)
        {
            using var line = new SKPath();
            var amp = 0.6f + rng.Value() * 1.6f;
            var ph = rng.Value() * 6;
            // Runs one step of 8 past the right edge so that the line covers the full width even
            // when that is no multiple of 8. The overshoot is not trimmed here; callers set a clip
            // before they call.
            for (var x = area.Left; x <= area.Right + 8; x += 8)
            {
                var py = y + amp * MathF.Sin(x * 0.03f + ph);
                if (x == area.Left) line.MoveTo(x, py); else line.LineTo(x, py);
            }
            using var p = Stroke(WithAlpha(colour, 0.10f + rng.Value() * 0.12f), 1 + rng.Value() * 1.2f);
            c.DrawPath(line, p);
        }
    }

    /// <summary>
    /// Paints only the shadow, so it must be called before the shape that is to lie over it. The
    /// rectangle is a struct passed by value, so moving it down by dy leaves the caller's copy in
    /// place.
    /// </summary>
    private static void SoftShadow(SKCanvas c, SKRect r, float radius, float dy, float alpha, float blur)
    {
        using var shadow = Fill(WithAlpha(Hex(0x2A1608), alpha), blur);
        r.Offset(0, dy);
        c.DrawRoundRect(r, radius, radius, shadow);
    }

    /// <summary>A wooden frame around a cream board: the window's panel, sliced so corners keep their size.</summary>
    private static void PanelFrame(SKCanvas c, int w, int h) => PanelFrame(c, w, h, WoodLight, WoodDark);

    /// <summary>The panel in woods of the given light and dark.</summary>
    internal static void PanelFrame(SKCanvas c, int w, int h, SKColor woodLight, SKColor woodDark)
    {
        // The margin is larger below (16) than above (8) because the shadow is dropped 8 and
        // blurred, and must fit within the picture.
        var outer = new SKRect(10, 8, w - 10, h - 16);
        SoftShadow(c, outer, 58, 8, 0.35f, 6);
        using (var wood = Vertical(woodLight, woodDark, outer.Top, outer.Bottom)) c.DrawRoundRect(outer, 58, 58, wood);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(outer, 58, 58, o);
        // the frame's bevel: light along the top edge
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.45f), 4)) c.DrawRoundRect(new SKRect(outer.Left + 6, outer.Top + 6, outer.Right - 6, outer.Bottom - 6), 52, 52, hi);
        var inner = new SKRect(outer.Left + 26, outer.Top + 26, outer.Right - 26, outer.Bottom - 30);
        using var innerPath = Rounded(inner, 36);
        c.Save();
        // The inset stroke is centred on the board's edge, so half of it falls on the wood. The
        // clip keeps just the inner half, which then reads as a shadow cast on the board. The clip
        // is lifted before the rim is drawn, as the rim needs both its halves.
        c.ClipPath(innerPath, SKClipOperation.Intersect, true);
        using (var board = Vertical(Cream, CreamShade, inner.Top, inner.Bottom)) c.DrawRect(inner, board);
        using (var inset = Stroke(WithAlpha(Hex(0x7A4A22), 0.35f), 12, 5)) c.DrawPath(innerPath, inset);
        c.Restore();
        using (var rim = Stroke(Hex(0x7A4A22), 4)) c.DrawPath(innerPath, rim);
    }

    /// <summary>A cream inset card for text and rows inside a panel.</summary>
    private static void Card(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 6);
        using var path = Rounded(r, 30);
        using (var face = Vertical(Hex(0xF4E2C0), Hex(0xEED5A8), r.Top, r.Bottom)) c.DrawPath(path, face);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The stroke reaches 5 to each side of its line, and shifting the rectangle sets how much
        // gets inside the clip: before blur about 1 at the top, 3 at the sides and 5 at the
        // bottom. The shade is therefore heaviest along the lower edge.
        using (var inset = Stroke(WithAlpha(Hex(0x8A5A2E), 0.35f), 10, 4)) c.DrawRoundRect(new SKRect(r.Left - 2, r.Top - 4, r.Right + 2, r.Bottom), 30, 30, inset);
        c.Restore();
        using (var edge = Stroke(WithAlpha(Hex(0xB07A44), 0.8f), 3)) c.DrawPath(path, edge);
    }

    /// <summary>The title ribbon: a red-orange band with folded ends; the middle stretches sideways.</summary>
    private static void Ribbon(SKCanvas c, int w, int h) =>
        Ribbon(c, w, h, (Hex(0xC9452C), Hex(0x9A2C1C)), (Hex(0xFF8A5C), Hex(0xD9482E)), Hex(0xFFE2C8));

    /// <summary>The ribbon in the given colours: its tails' and its band's top and bottom, and its stitching.</summary>
    internal static void Ribbon(SKCanvas c, int w, int h, (SKColor top, SKColor bottom) tails, (SKColor top, SKColor bottom) face, SKColor stitching)
    {
        // At 600 by 168 the band spans 62 to 538 across and 14 to 128 down. The 40 left below it
        // holds the tails, which hang 26 lower than the band.
        var band = new SKRect(62, 14, w - 62, h - 40);
        // folded tails behind the band
        foreach (var left in new[] { true, false })
        {
            using var tail = new SKPath();
            // The outer end is 8 from the picture's edge and the inner end 110, well behind the
            // band that starts at 62. The tails must stay within the side border of 170, or they
            // would stretch with the middle.
            var x0 = left ? 8f : w - 8f;
            var x1 = left ? 110f : w - 110f;
            tail.MoveTo(x1, band.Top + 34);
            tail.LineTo(x0, band.Top + 34);
            // Pulls the middle of the outer edge in by 30 to cut the swallowtail notch; the sign
            // flips for the right-hand tail so that both notches point inwards.
            tail.LineTo(x0 + (left ? 30 : -30), band.Top + 34 + (band.Height) / 2);
            tail.LineTo(x0, band.Bottom + 26);
            tail.LineTo(x1, band.Bottom + 26);
            tail.Close();
            // Offset moves a path in place, so the shadow uses a copy; the tail itself is still to
            // be filled and outlined where it was.
            using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 4)) { using var moved = new SKPath(tail); moved.Offset(0, 5); c.DrawPath(moved, sh); }
            using (var f = Vertical(tails.top, tails.bottom, band.Top + 34, band.Bottom + 26)) c.DrawPath(tail, f);
            using (var o = Stroke(Ink, 5)) c.DrawPath(tail, o);
        }
        using var path = Rounded(band, 22);
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 5)) { using var moved = new SKPath(path); moved.Offset(0, 6); c.DrawPath(moved, sh); }
        using (var f = Vertical(face.top, face.bottom, band.Top, band.Bottom)) c.DrawPath(path, f);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.22f))) c.DrawRoundRect(new SKRect(band.Left + 10, band.Top + 8, band.Right - 10, band.Top + band.Height * 0.42f), 14, 14, gloss);
        // Dashes of 10 with gaps of 8 run along the top and bottom, 12 inside the band's edges.
        // They cross the stretched middle, so they lengthen when the ribbon is widened.
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = WithAlpha(stitching, 0.75f), PathEffect = SKPathEffect.CreateDash([10, 8], 0) })
        {
            c.DrawLine(band.Left + 16, band.Top + 12, band.Right - 16, band.Top + 12, stitch);
            c.DrawLine(band.Left + 16, band.Bottom - 12, band.Right - 16, band.Bottom - 12, stitch);
        }
        using (var o = Stroke(Ink, 5)) c.DrawPath(path, o);
    }

    /// <summary>A rounded, bevelled button face with a darker lip below it.</summary>
    private static void Button(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        var body = new SKRect(8, 8, w - 8, h - 14);
        // The rectangle is a struct, so this is a copy and the offset leaves the body where it is.
        // At a height of 140 the body ends at 126 and the lip at 134, and the lip's shadow falls 4
        // lower still. The body is painted over the lip, which leaves just that strip of 8 in
        // view.
        var lip = body;
        lip.Offset(0, 8);
        SoftShadow(c, lip, 44, 4, 0.3f, 4);
        using (var l = Fill(Shade(bottom, 0.72f))) c.DrawRoundRect(lip, 44, 44, l);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(lip, 44, 44, o);
        using (var face = Vertical(top, bottom, body.Top, body.Bottom)) c.DrawRoundRect(body, 44, 44, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.30f))) c.DrawRoundRect(new SKRect(body.Left + 14, body.Top + 8, body.Right - 14, body.Top + body.Height * 0.42f), 26, 26, gloss);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(body, 44, 44, o);
    }

    /// <summary>The round red close button with a white cross.</summary>
    private static void CloseButton(SKCanvas c, int w, int h)
    {
        // The radius comes from the width alone, so the picture needs to be about square. At 132
        // it gives a radius of 54 around (66, 62); the centre sits 4 high to leave room for the
        // lip and the shadow below.
        float cx = w / 2f, cy = h / 2f - 4, r = w / 2f - 12;
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 4)) c.DrawCircle(cx, cy + 7, r, sh);
        using (var lip = Fill(Hex(0x9A2626))) c.DrawCircle(cx, cy + 5, r, lip);
        using (var face = Vertical(Hex(0xFF8A72), Hex(0xCF3A36), cy - r, cy + r)) c.DrawCircle(cx, cy, r, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.32f))) c.DrawOval(cx, cy - r * 0.45f, r * 0.62f, r * 0.3f, gloss);
        using (var o = Stroke(Ink, 5)) { c.DrawCircle(cx, cy + 5, r, o); c.DrawCircle(cx, cy, r, o); }
        var k = r * 0.42f;
        // The dark cross goes first, wider by 8 and 2 lower, so that the white one on top is left
        // with a dark rim that is thicker underneath.
        using (var cross = Stroke(Ink, 20)) { c.DrawLine(cx - k, cy - k + 2, cx + k, cy + k + 2, cross); c.DrawLine(cx + k, cy - k + 2, cx - k, cy + k + 2, cross); }
        using (var cross = Stroke(SKColors.White, 12)) { c.DrawLine(cx - k, cy - k, cx + k, cy + k, cross); c.DrawLine(cx + k, cy - k, cx - k, cy + k, cross); }
    }

    /// <summary>The red notice badge (round, or a pill when wider than tall).</summary>
    private static void Badge(SKCanvas c, int w, int h)
    {
        var r = new SKRect(5, 5, w - 5, h - 7);
        // Half the height as radius makes the ends half circles. At 72 by 72 the shape is 62 by 60
        // and looks round; at 112 wide it is 102 by 60, a pill.
        var radius = r.Height / 2;
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 2)) { var s = r; s.Offset(0, 3); c.DrawRoundRect(s, radius, radius, sh); }
        using (var face = Vertical(Hex(0xFF6A5A), Hex(0xD8243E), r.Top, r.Bottom)) c.DrawRoundRect(r, radius, radius, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(r.Left + 10, r.Top + 5, r.Right - 10, r.Top + r.Height * 0.4f), radius * 0.5f, radius * 0.5f, gloss);
        using (var ring = Stroke(SKColors.White, 5)) c.DrawRoundRect(r, radius, radius, ring);
    }

    /// <summary>"Pinwood" on a plank sign held by two screws; the shine version is the lettering alone, in white.</summary>
    private static void Logo(SKCanvas c, int w, int h, bool shine)
    {
        // The font is read from the repository's content folder each time a logo is painted. A
        // file that cannot be loaded gives null, and the throw stops the build there instead of
        // drawing in some other font.
        using var typeface = SKTypeface.FromFile(Path.Combine(RepoRoot.Find(), "content", "fonts", "Quicksand-Bold.ttf"))
            ?? throw new InvalidOperationException("the bold font of content/fonts is missing");
        using var font = new SKFont(typeface, 196) { Edging = SKFontEdging.Antialias, Subpixel = true };
        const string text = "Pinwood";
        var width = font.MeasureText(text);
        // Centres the word by its measured width and sets its baseline at 280 for a height of 420.
        // Both versions share this path, so the shine's letters lie exactly over the logo's when
        // the two pictures are stacked.
        using var letters = font.GetTextPath(text, new SKPoint((w - width) / 2, h / 2f + 70));

        if (shine)
        {
            using var white = Fill(SKColors.White, 3);
            c.DrawPath(letters, white);
            return;
        }
        var sign = new SKRect(40, 120, w - 40, h - 60);
        SoftShadow(c, sign, 60, 10, 0.4f, 8);
        using (var wood = Vertical(Hex(0xE0A868), Hex(0xA8642F), sign.Top, sign.Bottom)) c.DrawRoundRect(sign, 60, 60, wood);
        using (var signPath = Rounded(sign, 60))
        {
            c.Save();
            c.ClipPath(signPath, SKClipOperation.Intersect, true);
            // The grain is clipped to the sign's round shape because its lines fill the whole
            // rectangle and run past its right end.
            Grain(c, sign, Hex(0x5A3214), 7001UL, 12);
            c.Restore();
        }
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.4f), 5)) c.DrawRoundRect(new SKRect(sign.Left + 8, sign.Top + 8, sign.Right - 8, sign.Bottom - 8), 52, 52, hi);
        using (var o = Stroke(Ink, 7)) c.DrawRoundRect(sign, 60, 60, o);
        foreach (var x in new[] { sign.Left + 52, sign.Right - 52 }) Screw(c, x, sign.MidY, 22);

        // lettering: dark outline, a drop, a cream face shaded to warm gold, a light top edge
        using (var drop = Fill(WithAlpha(Hex(0x2A1608), 0.45f), 4)) { using var moved = new SKPath(letters); moved.Offset(0, 12); c.DrawPath(moved, drop); }
        // The stroke is centred on the letters' edge, so 13 of its 26 shows outside and the rest
        // is covered by the face. Drawn after the face, it would eat into the letters.
        using (var outline = Stroke(Ink, 26)) c.DrawPath(letters, outline);
        // The gradient and the gloss are measured from the lettering, not the sign, so the full
        // range of colour falls on the letters and the gloss covers their top third.
        var bounds = letters.Bounds;
        using (var face = Vertical(Hex(0xFFF8E6), Hex(0xFFC75A), bounds.Top, bounds.Bottom)) c.DrawPath(letters, face);
        c.Save();
        c.ClipPath(letters, SKClipOperation.Intersect, true);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.45f))) c.DrawRect(bounds.Left, bounds.Top, bounds.Width, bounds.Height * 0.33f, gloss);
        c.Restore();
    }

    /// <summary>A silver screw head with a cross slot, as on the board.</summary>
    private static void Screw(SKCanvas c, float x, float y, float r)
    {
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.4f), 3)) c.DrawCircle(x, y + 4, r, sh);
        using (var face = Vertical(Hex(0xE8EDF2), Hex(0x8E99A6), y - r, y + r)) c.DrawCircle(x, y, r, face);
        using (var o = Stroke(Ink, 4)) c.DrawCircle(x, y, r, o);
        // Both bars of the slot share one colour and are drawn over the outline, reaching 0.55 of
        // the radius from the centre so that they stop short of the rim.
        using var slot = Stroke(Hex(0x4A525C), 6);
        c.DrawLine(x - r * 0.55f, y, x + r * 0.55f, y, slot);
        c.DrawLine(x, y - r * 0.55f, x, y + r * 0.55f, slot);
    }

    /// <summary>The loading bar's trough: dark wood with an inner shadow.</summary>
    private static void LoadingFrame(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 10);
        var radius = r.Height / 2;
        SoftShadow(c, r, radius, 4, 0.3f, 4);
        using var path = Rounded(r, radius);
        using (var f = Vertical(Hex(0x6E3F1C), Hex(0x8E5628), r.Top, r.Bottom)) c.DrawPath(path, f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The opposite of the card's shade: the line lies 2 inside the top edge and 6 below the
        // bottom one. Its half width of 6 thus covers about 8 at the top and next to nothing at
        // the bottom, which makes the trough look sunken.
        using (var inset = Stroke(WithAlpha(Hex(0x1E0E04), 0.5f), 12, 5)) c.DrawRoundRect(new SKRect(r.Left, r.Top + 2, r.Right, r.Bottom + 6), radius, radius, inset);
        c.Restore();
        using (var o = Stroke(Ink, 5)) c.DrawPath(path, o);
        // A thin light just below the trough, drawn only along the straight part, from 50 to 790
        // at the listed width, since a level line would leave the curve at the round ends.
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.3f), 3)) c.DrawLine(r.Left + radius, r.Bottom + 3, r.Right - radius, r.Bottom + 3, hi);
    }

    /// <summary>The loading bar's fill: a glossy green bar with light diagonal stripes.</summary>
    private static void LoadingFill(SKCanvas c, int w, int h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        var radius = r.Height / 2;
        using var path = Rounded(r, radius);
        using (var f = Vertical(Hex(0xB4EE6A), Hex(0x4E9B2A), r.Top, r.Bottom)) c.DrawPath(path, f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // Each stripe climbs at 45 degrees, from (x, h) to (x + h, 0), so the loop starts at -h to
        // fill the left end too. The step of 44 leaves gaps about as wide as the stripes, and the
        // clip trims what runs over the round ends.
        using (var stripe = Stroke(WithAlpha(SKColors.White, 0.16f), 16))
            for (var x = -h; x < w + h; x += 44) c.DrawLine(x, h, x + h, 0, stripe);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 6, r.Right - 14, r.Top + r.Height * 0.36f), 10, 10, gloss);
        c.Restore();
        using (var o = Stroke(WithAlpha(Hex(0x2E5E16), 0.9f), 3)) c.DrawPath(path, o);
    }

    /// <summary>
    /// Paints the bubble without its pointer, which is a picture of its own. Its gradient ends in
    /// Cream at the lower edge, where the tail joins.
    /// </summary>
    private static void Tooltip(SKCanvas c, int w, int h)
    {
        var r = new SKRect(8, 6, w - 8, h - 12);
        SoftShadow(c, r, 36, 5, 0.3f, 4);
        using (var f = Vertical(Hex(0xFFFBF0), Cream, r.Top, r.Bottom)) c.DrawRoundRect(r, 36, 36, f);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(r, 36, 36, o);
    }

    /// <summary>The bubble's pointer, drawn to sit under the bubble's lower edge (it overlaps the outline).</summary>
    private static void TooltipTail(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.MoveTo(4, 2);
        p.LineTo(w / 2f, h - 6);
        p.LineTo(w - 4, 2);
        using (var f = Fill(Cream)) c.DrawPath(p, f);
        // Only the two slanted sides are outlined. The top stays open so that no dark line
        // separates the tail from the bubble.
        using (var o = Stroke(Ink, 5)) { c.DrawLine(4, 2, w / 2f, h - 6, o); c.DrawLine(w / 2f, h - 6, w - 4, 2, o); }
        // Must come last: this cream strip, 4 high, hides the inner parts of the strokes at the
        // top and, where the tail overlaps the bubble, the bubble's own outline.
        using (var cover = Fill(Cream)) c.DrawRect(6, 0, w - 12, 4, cover);
    }

    /// <summary>Warm planks side by side, stored at half size and shown full screen behind the loading screen.</summary>
    private static void LoadingBackdrop(SKCanvas c, int w, int h)
    {
        var shades = new[] { Hex(0xE6B27A), Hex(0xDDA66C), Hex(0xE9BA84), Hex(0xD99F66), Hex(0xE3AE75) };
        const int plank = 108;
        // At 540 wide this gives five planks of 108, one for each shade. A wider picture would
        // start the shades again, and Math.Min would cut the last plank at the edge.
        for (var i = 0; i * plank < w; i++)
        {
            var r = new SKRect(i * plank, 0, Math.Min(w, (i + 1) * plank), h);
            using (var f = Vertical(Shade(shades[i % shades.Length], 1.06f), Shade(shades[i % shades.Length], 0.9f), 0, h)) c.DrawRect(r, f);
            c.Save();
            // The clip is set before the turn, so it stays on the upright plank. Grain draws level
            // lines only, so its area is laid out h long and one plank high around the same
            // centre; the quarter turn then makes it cover the plank from top to bottom.
            c.ClipRect(r);
            c.RotateDegrees(90, r.MidX, r.MidY);
            // Adding the plank's index to the seed gives each plank its own grain, yet the same
            // one on each run.
            Grain(c, new SKRect(r.MidX - h / 2f, r.MidY - plank / 2f, r.MidX + h / 2f, r.MidY + plank / 2f), Hex(0x6A3A18), 7100UL + (ulong)i, 10);
            c.Restore();
            // The next plank is painted over the right half of this seam, so only about 1.5 of its
            // 3 stays visible, beside that plank's light left edge.
            using (var seam = Stroke(WithAlpha(Hex(0x6A3A18), 0.35f), 3)) c.DrawLine(r.Right, 0, r.Right, h, seam);
            using (var hi = Stroke(WithAlpha(SKColors.White, 0.18f), 2)) c.DrawLine(r.Left + 2, 0, r.Left + 2, h, hi);
        }
        // a soft light in the middle, darker corners
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.4f), h * 0.75f, [WithAlpha(Hex(0xFFF2D8), 0.35f), WithAlpha(Hex(0x3A1E0A), 0.35f)], SKShaderTileMode.Clamp),
        };
        // Laid over the finished planks. At 540 by 960 the gradient is centred at (270, 384) with
        // a radius of 720; the lower corners are about 636 away, so they come close to the full
        // dark tone, and the upper ones, at about 469, stay lighter.
        c.DrawRect(0, 0, w, h, glow);
    }
}
