/*
 * Paints the level-end pictures from a table that ties each name to a size and a painter; nothing
 * is drawn until a painter is called with a canvas and that size. Most shapes are built up from
 * back to front: a shadow, a gradient face, details, and the dark outline last. The gift's box and
 * lid take their colours and extras from a GiftLook and share Band, Grain and Rim, which draw
 * square-ended shapes and count on the caller's clip to keep them inside rounded corners.
 * GiftSmall and Glow reuse the larger painters instead of drawing their own versions.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the level-end windows: the win ribbon with its stars and light rays, the ad mark of the
/// double-coin button, the gift box in pieces for its rig (box, lid, glow) with a small gift for the progress
/// badge, and the reward cell with its glow. Drawn in the window kit's family: warm colours, soft bevels,
/// dark brown outlines.
/// </summary>
public static class WinArt
{
    /// <summary>A picture: its name under "Win/", size and painter.</summary>

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// Each gift look adds two entries, a box and a lid, whose painters capture that look. The lid
    /// is the wider picture: its body spans 384 pixels against the box's 312, so it overhangs by 36
    /// on each side when centred. GiftSmall repeats these two sizes and must change with them.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        new("win_ribbon", 1000, 260, Ribbon),
        new("win_star", 180, 180, Star),
        new("win_rays", 512, 512, Rays),
        new("ad_mark", 96, 96, AdMark),
        new("gift_glow", 512, 512, Glow),
        new("gift_small", 160, 160, GiftSmall),
        new("cell", 200, 200, Cell),
        new("cell_glow", 200, 200, CellGlow),
        .. GiftLook.All.SelectMany(l => new Piece[]
        {
            new(l.BoxName, 360, 280, (c, w, h) => GiftBox(c, w, h, l)),
            new(l.LidName, 400, 170, (c, w, h) => GiftLid(c, w, h, l)),
        }),
    ];




    /// <summary>
    /// Must be called before the face is drawn, or the shadow would lie over it. The caller still
    /// draws the path it passes in, so its outline must stay where it is.
    /// </summary>
    private static void Shadowed(SKCanvas c, SKPath p, float dy = 6, float alpha = 0.32f)
    {
        // Offset changes a path in place, hence the copy.
        using var moved = new SKPath(p);
        moved.Offset(0, dy);
        using var sh = Fill(WithAlpha(Hex(0x2A1608), alpha), 4);
        c.DrawPath(moved, sh);
    }

    /// <summary>A wide banner that bows upward in the middle, with folded tails: the "Level Complete" title.</summary>
    private static void Ribbon(SKCanvas c, int w, int h)
    {
        const float bow = 34;
        // Builds a strip whose long edges are curves. The ends lie at top + 34 and the control
        // point at top - 34, so the curve passes through exactly top in the middle: for top = 40
        // it runs from 74 up to 40 and back. The caller disposes the path. Within Ribbon this
        // local function hides the class's own Band.
        SKPath Band(float left, float right, float top, float bottom)
        {
            var p = new SKPath();
            p.MoveTo(left, top + bow);
            p.QuadTo(w / 2f, top - bow, right, top + bow);
            p.LineTo(right, bottom + bow);
            p.QuadTo(w / 2f, bottom - bow, left, bottom + bow);
            p.Close();
            return p;
        }
        // The tails come first because the main band covers their inner ends: the left tail runs
        // in to x = 150 while the band starts at 90. The notch at y = 164 is halfway between 96
        // and 232, which gives an even swallowtail.
        foreach (var left in new[] { true, false })
        {
            using var tail = new SKPath();
            float outer = left ? 10 : w - 10, inner = left ? 150 : w - 150, notch = left ? 60 : w - 60;
            tail.MoveTo(inner, 96);
            tail.LineTo(outer, 96);
            tail.LineTo(notch, 96 + 68);
            tail.LineTo(outer, 232);
            tail.LineTo(inner, 232);
            tail.Close();
            Shadowed(c, tail);
            using (var f = Vertical(Hex(0xC9452C), Hex(0x8E2616), 96, 232)) c.DrawPath(tail, f);
            using (var o = Stroke(Ink, 6)) c.DrawPath(tail, o);
        }
        using var band = Band(90, w - 90, 40, 176);
        Shadowed(c, band, 8, 0.35f);
        using (var f = Vertical(Hex(0xFF9A5C), Hex(0xD9402A), 10, 210)) c.DrawPath(band, f);
        using (var gloss = Band(110, w - 110, 52, 100))
        using (var g = Fill(WithAlpha(SKColors.White, 0.22f))) c.DrawPath(gloss, g);
        // Built by hand because the line needs a dash, 12 pixels on and 9 off.
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = WithAlpha(Hex(0xFFE2C8), 0.8f), PathEffect = SKPathEffect.CreateDash([12, 9], 0) })
        {
            using var top = new SKPath();
            // Both stitch lines repeat the band's curve moved 14 pixels inwards, so they pass the
            // middle at y = 54 and y = 162. A change to the band's 40, 176 or bow must be followed
            // here.
            top.MoveTo(110, 40 + bow + 14);
            top.QuadTo(w / 2f, 40 - bow + 14, w - 110, 40 + bow + 14);
            c.DrawPath(top, stitch);
            using var bottom = new SKPath();
            bottom.MoveTo(110, 176 + bow - 14);
            bottom.QuadTo(w / 2f, 176 - bow - 14, w - 110, 176 + bow - 14);
            c.DrawPath(bottom, stitch);
        }
        using (var o = Stroke(Ink, 6)) c.DrawPath(band, o);
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between the outer and inner radius. The first is at
    /// -90 degrees, which is straight up because y grows downwards, so the star stands on two
    /// points. The caller disposes the path.
    /// </summary>
    private static SKPath StarPath(float x, float y, float outer, float inner)
    {
        var p = new SKPath();
        var pts = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        p.AddPoly(pts, true);
        return p;
    }

    /// <summary>A plump gold star with a light face and a glint.</summary>
    private static void Star(SKCanvas c, int w, int h)
    {
        // A five-pointed star reaches less far down than up, about 0.81 of its radius, so the
        // centre is lowered by 6. At 180 pixels the top point is at 96 - 82.8 = 13.2 and the lower
        // ones are near 163.
        using var star = StarPath(w / 2f, h / 2f + 6, w * 0.46f, w * 0.23f);
        Shadowed(c, star);
        using (var f = Vertical(Hex(0xFFF07A), Hex(0xF09A1A), 10, h - 10)) c.DrawPath(star, f);
        using (var inner = StarPath(w / 2f, h / 2f + 10, w * 0.3f, w * 0.15f))
        using (var f = Fill(WithAlpha(Hex(0xFFF8C8), 0.55f))) c.DrawPath(inner, f);
        using (var o = Stroke(Ink, 6)) c.DrawPath(star, o);
        using (var glint = Fill(WithAlpha(SKColors.White, 0.85f))) c.DrawOval(w * 0.4f, h * 0.38f, 9, 6, glint);
    }

    /// <summary>Soft light rays from the centre, fading out; turned slowly behind the title.</summary>
    private static void Rays(SKCanvas c, int w, int h)
    {
        // The radius comes from the width alone, so the picture is expected to be square.
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        c.Save();
        using var clip = new SKPath();
        clip.AddCircle(cx, cy, r);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // One gradient centred on the picture serves all the wedges, so they fade alike and reach
        // zero alpha at the clip circle.
        using var ray = Radial(cx, cy, r, WithAlpha(Hex(0xFFF2B0), 0.85f), WithAlpha(Hex(0xFFE08A), 0f));
        for (var i = 0; i < 16; i++)
        {
            using var p = new SKPath();
            var a0 = i * MathF.Tau / 16;
            // A wedge covers half of its 22.5-degree step, so rays and gaps are both 11.25 degrees
            // wide.
            var a1 = a0 + MathF.Tau / 32;
            p.MoveTo(cx, cy);
            // The wedge runs to 1.2r so that its straight outer edge, about 1.19r from the centre
            // at its nearest, stays outside the clip; the ray then ends on the circle and not on a
            // chord.
            p.LineTo(cx + r * 1.2f * MathF.Cos(a0), cy + r * 1.2f * MathF.Sin(a0));
            p.LineTo(cx + r * 1.2f * MathF.Cos(a1), cy + r * 1.2f * MathF.Sin(a1));
            p.Close();
            c.DrawPath(p, ray);
        }
        // Glow calls this on a canvas it is still using, so the clip must not outlive the method.
        c.Restore();
    }

    /// <summary>The mark of a rewarded ad: a white film frame with a play triangle on a purple disc.</summary>
    private static void AdMark(SKCanvas c, int w, int h)
    {
        // The centre is raised by 2 to make room for the shadow, which is drawn 4 lower than the
        // disc.
        float cx = w / 2f, cy = h / 2f - 2, r = w / 2f - 6;
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 3)) c.DrawCircle(cx, cy + 4, r, sh);
        using (var f = Vertical(Hex(0xC9A2F5), Hex(0x7C4FC0), cy - r, cy + r)) c.DrawCircle(cx, cy, r, f);
        using (var o = Stroke(Ink, 5)) c.DrawCircle(cx, cy, r, o);
        var frame = new SKRect(cx - 24, cy - 17, cx + 24, cy + 17);
        using (var f = Fill(SKColors.White)) c.DrawRoundRect(frame, 7, 7, f);
        using var play = new SKPath();
        // The triangle reaches 7 left and 11 right of the centre. Its weight lies towards the flat
        // side, so this lands its centroid within a pixel of the middle.
        play.MoveTo(cx - 7, cy - 10);
        play.LineTo(cx + 11, cy);
        play.LineTo(cx - 7, cy + 10);
        play.Close();
        using (var f = Fill(Hex(0x7C4FC0))) c.DrawPath(play, f);
    }


    /// <summary>The box without its lid: a crate in the look's colours with a band down the front.</summary>
    private static void GiftBox(SKCanvas c, int w, int h, GiftLook look)
    {
        var body = new SKRect(24, 10, w - 24, h - 18);
        using var path = new SKPath();
        path.AddRoundRect(body, 26, 26);
        Shadowed(c, path, 8, 0.35f);
        using (var f = Vertical(look.BodyTop, look.BodyBottom, body.Top, body.Bottom)) c.DrawPath(path, f);
        c.Save();
        // Grain, band and rim are drawn as plain rectangles and lines up to the body's edges; the
        // clip cuts them to the rounded corners.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        if (look.Grain) Grain(c, body, look, 3);
        // The dark strip under the opening goes on before the band, so the band keeps its full
        // colour up to the top edge.
        using (var top = Fill(WithAlpha(Hex(0x0E2A4A), 0.35f))) c.DrawRect(body.Left, body.Top, body.Width, 22, top);
        var band = new SKRect(w / 2f - 34, body.Top, w / 2f + 34, body.Bottom);
        Band(c, band, look);
        if (look.Rim) Rim(c, body, look);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.25f))) c.DrawRoundRect(new SKRect(body.Left + 16, body.Top + 30, body.Left + 50, body.Bottom - 24), 14, 14, gloss);
        // The clip has to go before the outline is drawn: a stroke is centred on its path, so the
        // outer 3 of its 6 pixels would be cut off.
        c.Restore();
        using (var o = Stroke(Ink, 6)) c.DrawPath(path, o);
    }

    /// <summary>A band down a box or lid, with its darker edges.</summary>
    private static void Band(SKCanvas c, SKRect band, GiftLook look)
    {
        using (var f = Vertical(look.BandTop, look.BandBottom, band.Top, band.Bottom)) c.DrawRect(band, f);
        using var o = Stroke(WithAlpha(look.BandEdge, 0.9f), 4);
        // The edge lines are centred on the band's sides and so stick out 2 pixels beyond the
        // rectangle.
        c.DrawLine(band.Left, band.Top, band.Left, band.Bottom, o);
        c.DrawLine(band.Right, band.Top, band.Right, band.Bottom, o);
    }

    /// <summary>Plank seams and a few grain streaks across a wooden crate.</summary>
    private static void Grain(SKCanvas c, SKRect r, GiftLook look, int planks)
    {
        using var seam = Stroke(WithAlpha(Shade(look.BodyBottom, 0.6f), 0.8f), 4);
        using var streak = Stroke(WithAlpha(Shade(look.BodyBottom, 0.8f), 0.45f), 2.5f);
        // The box's body is 252 high, so three planks are 84 each with seams at y = 94 and 178.
        // The lid passes one plank and gets streaks but no seam.
        var step = r.Height / planks;
        for (var i = 0; i < planks; i++)
        {
            var y = r.Top + i * step;
            if (i > 0) c.DrawLine(r.Left, y, r.Right, y, seam);
            for (var k = 0; k < 2; k++)
            {
                // Puts the two streaks at 35% and 65% of the plank's height, clear of the seams.
                var sy = y + step * (0.35f + 0.3f * k);
                using var p = new SKPath();
                p.MoveTo(r.Left, sy);
                p.CubicTo(r.Left + r.Width * 0.3f, sy - 6, r.Left + r.Width * 0.6f, sy + 6, r.Right, sy - 2);
                c.DrawPath(p, streak);
            }
        }
    }

    /// <summary>Metal corners and a thin band along the bottom of a box or lid.</summary>
    private static void Rim(SKCanvas c, SKRect r, GiftLook look)
    {
        // The bottom strip goes first, so the two side columns cover its ends.
        using (var f = Vertical(look.BandTop, look.BandBottom, r.Bottom - 18, r.Bottom)) c.DrawRect(r.Left, r.Bottom - 18, r.Width, 18, f);
        using var corner = Vertical(look.BandTop, look.BandBottom, r.Top, r.Bottom);
        using var edge = Stroke(WithAlpha(look.BandEdge, 0.9f), 3);
        foreach (var x in new[] { r.Left, r.Right - 30 })
        {
            // The columns run the full height of the body, not just its corners, and are 30 wide:
            // on the box they cover x = 24 to 54 and 306 to 336.
            c.DrawRect(x, r.Top, 30, r.Height, corner);
            // Picks the column's inner side, which is its right side on the left and its left side
            // on the right. The exact float comparison works because x is the same r.Left value
            // taken from the array.
            c.DrawLine(x == r.Left ? x + 30 : x, r.Top, x == r.Left ? x + 30 : x, r.Bottom, edge);
        }
    }

    /// <summary>The lid with its band and a big bow on top.</summary>
    private static void GiftLid(SKCanvas c, int w, int h, GiftLook look)
    {
        // the bow's two loops and the knot
        foreach (var side in new[] { -1f, 1f })
        {
            // The loops are mirrored by side, -1 or 1, about the middle. They are drawn before the
            // lid, whose top at y = 70 hides their lower parts, and the knot later covers the
            // point where they meet.
            using var loop = new SKPath();
            var cx = w / 2f;
            loop.MoveTo(cx, 74);
            loop.CubicTo(cx + side * 40, 0, cx + side * 120, 6, cx + side * 96, 60);
            loop.CubicTo(cx + side * 84, 86, cx + side * 40, 86, cx, 74);
            loop.Close();
            Shadowed(c, loop, 4);
            using (var f = Vertical(look.BandTop, look.BandBottom, 4, 86)) c.DrawPath(loop, f);
            using (var o = Stroke(Ink, 5)) c.DrawPath(loop, o);
        }
        var lid = new SKRect(8, 70, w - 8, h - 12);
        using var path = new SKPath();
        path.AddRoundRect(lid, 22, 22);
        Shadowed(c, path, 6, 0.35f);
        using (var f = Vertical(Shade(look.BodyTop, 1.05f), Shade(look.BodyBottom, 1.1f), lid.Top, lid.Bottom)) c.DrawPath(path, f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        if (look.Grain) Grain(c, lid, look, 1);
        var band = new SKRect(w / 2f - 36, lid.Top, w / 2f + 36, lid.Bottom);
        // A look with neither grain nor rim gets a plain band without the darker edge lines; the
        // box draws those lines for any look.
        if (look.Grain || look.Rim) Band(c, band, look);
        else using (var f = Vertical(look.BandTop, look.BandBottom, lid.Top, lid.Bottom)) c.DrawRect(band, f);
        if (look.Rim) Rim(c, lid, look);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.28f))) c.DrawRoundRect(new SKRect(lid.Left + 14, lid.Top + 8, lid.Right - 14, lid.Top + 30), 10, 10, gloss);
        c.Restore();
        using (var o = Stroke(Ink, 6)) c.DrawPath(path, o);
        // The knot spans y = 54 to 94 across the lid's top edge at 70, so it has to wait until the
        // clip is gone and the lid's outline is done.
        var knot = new SKRect(w / 2f - 24, 54, w / 2f + 24, 94);
        using (var k = Vertical(look.BandTop, look.BandBottom, 56, 92)) c.DrawRoundRect(knot, 14, 14, k);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(knot, 14, 14, o);
        if (look.Gem) Gem(c, knot.MidX, knot.MidY);
    }

    /// <summary>A ruby set in the bow's knot.</summary>
    private static void Gem(SKCanvas c, float cx, float cy)
    {
        // The stone is 26 wide and 30 high, which leaves 11 pixels at the sides and 5 above and
        // below inside the 48 by 40 knot.
        using var p = new SKPath();
        p.MoveTo(cx, cy - 15);
        p.LineTo(cx + 13, cy);
        p.LineTo(cx, cy + 15);
        p.LineTo(cx - 13, cy);
        p.Close();
        using (var f = Vertical(Hex(0xFF7A8A), Hex(0xB0142C), cy - 15, cy + 15)) c.DrawPath(p, f);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.7f))) c.DrawCircle(cx - 4, cy - 5, 3.5f, shine);
        using (var o = Stroke(Ink, 3)) c.DrawPath(p, o);
    }

    /// <summary>A warm round glow that rises out of the opened box.</summary>
    private static void Glow(SKCanvas c, int w, int h)
    {
        // The gradient reaches zero alpha exactly at the circle's radius, so the disc shows no
        // edge.
        using var g = Radial(w / 2f, h / 2f, w / 2f, WithAlpha(Hex(0xFFF6C8), 0.95f), WithAlpha(Hex(0xFFC84A), 0f));
        c.DrawCircle(w / 2f, h / 2f, w / 2f, g);
        Rays(c, w, h);
    }

    /// <summary>The progress badge's gift: the box and lid drawn together at icon size.</summary>
    private static void GiftSmall(SKCanvas c, int w, int h)
    {
        // Each part has its own Save and Restore; without them the lid's move and scale would be
        // added to the box's.
        c.Save();
        c.Translate(w * 0.11f, h * 0.36f);
        c.Scale(0.35f);
        // The painters place their shapes by the width and height they are given, so they get the
        // full table sizes and the canvas does the shrinking.
        GiftBox(c, 360, 280, GiftLook.All[0]);
        c.Restore();
        c.Save();
        // At 0.35 the lid's lower edge lands at y = 3.2 + 158 × 0.35 = 58.5 and the box's top at
        // 57.6 + 10 × 0.35 = 61.1, so the parts all but touch. The lid comes second and its shadow
        // falls on the box.
        c.Translate(w * 0.075f, h * 0.02f);
        c.Scale(0.35f);
        GiftLid(c, 400, 170, GiftLook.All[0]);
        c.Restore();
    }

    /// <summary>A reward cell: a cream tile in a thin wooden rim.</summary>
    private static void Cell(SKCanvas c, int w, int h)
    {
        // The larger margin at the bottom, 12 against 6 at the top, leaves room for the shadow
        // that is moved down by 6.
        var r = new SKRect(8, 6, w - 8, h - 12);
        using var path = new SKPath();
        path.AddRoundRect(r, 34, 34);
        Shadowed(c, path, 6, 0.3f);
        using (var f = Vertical(WindowKitArt.WoodLight, WindowKitArt.WoodDark, r.Top, r.Bottom)) c.DrawPath(path, f);
        // The cream tile is inset by 12, so that much of the wooden face stays visible as the rim,
        // less the strokes along both of its edges.
        var inner = new SKRect(r.Left + 12, r.Top + 12, r.Right - 12, r.Bottom - 12);
        using (var f = Vertical(Hex(0xFFF8EA), Hex(0xF2DDB6), inner.Top, inner.Bottom)) c.DrawRoundRect(inner, 24, 24, f);
        using (var rim = Stroke(Hex(0x7A4A22), 3)) c.DrawRoundRect(inner, 24, 24, rim);
        using (var o = Stroke(Ink, 5)) c.DrawPath(path, o);
    }

    /// <summary>The soft glow behind a reward's icon in its cell.</summary>
    private static void CellGlow(SKCanvas c, int w, int h)
    {
        using var g = Radial(w / 2f, h / 2f, w / 2f, WithAlpha(Hex(0xFFFFFF), 0.9f), WithAlpha(Hex(0xFFE6A0), 0f));
        c.DrawCircle(w / 2f, h / 2f, w / 2f, g);
    }
}
