/*
 * Paints the larger pictures of the home screen: path nodes and their marks, difficulty tags, the
 * play button, the bonus badge, the bottom bar with its tabs, and the backdrop. The raised pieces
 * are built in layers, with shadow first, then fill and gloss, and the dark outline near the end
 * so that nothing blurs the edge. Node hands over to Check or Padlock for its corner mark, and
 * BackdropTile to the two motif methods. Bar and BackdropTile take their irregularities from a
 * SeededRandom with a constant seed, so adding, removing or reordering a call to Value changes the
 * pattern that follows.
 */
using Pinwood.Engine;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

public static partial class HomeArt
{
    /// <summary>Side of the seamless backdrop tile.</summary>
    public const int TileSize = 512;

    /// <summary>
    /// None has no case in Node's switch and so adds nothing. Check and Lock sit at the upper right
    /// of the rim, while Dots takes the middle of the disc, where a number would go.
    /// </summary>
    private enum NodeMark { None, Check, Lock, Dots }

    /// <summary>A path node: a bevelled disc (spiked for hard levels) with room for the level number, and its mark.</summary>
    private static void Node(SKCanvas c, int w, int h, int spikes, (SKColor top, SKColor bottom) face, NodeMark mark, bool glow)
    {
        // The centre is raised by 4 to make room for the lip and shadow below. The radius is fixed
        // and doesn't follow w and h, so the canvas must have room for 80 around the centre, and
        // for 94 plus the blur when glow is set.
        float cx = w / 2f, cy = h / 2f - 4, r = 80;
        if (glow)
        {
            using var halo = Fill(WithAlpha(Hex(0xFFF6C8), 0.75f), 12);
            c.DrawCircle(cx, cy, r + 14, halo);
        }
        using var body = Spiked(cx, cy, r, spikes);
        Shadow(c, body, 8, 0.35f, 5);
        // The lip is the body moved down by 7 in a darker shade; the face drawn later covers all
        // but its lower edge. Offset changes a path in place, so it works on a copy, because the
        // body is needed again unmoved.
        using (var lip = Fill(Shade(face.bottom, 0.7f))) { using var l = new SKPath(body); l.Offset(0, 7); c.DrawPath(l, lip); }
        using (var o = Stroke(Ink, 6)) { using var l = new SKPath(body); l.Offset(0, 7); c.DrawPath(l, o); }
        using (var f = Vertical(face.top, face.bottom, cy - r, cy + r)) c.DrawPath(body, f);
        // the inner ring where the number sits
        using (var ring = Stroke(WithAlpha(SKColors.White, 0.35f), 5)) c.DrawCircle(cx, cy, r * 0.74f, ring);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.3f))) c.DrawOval(cx, cy - r * 0.5f, r * 0.58f, r * 0.26f, gloss);
        // Comes after the ring and gloss so that the edge stays crisp, but before the mark, which
        // overlaps it.
        using (var o = Stroke(Ink, 6)) c.DrawPath(body, o);
        switch (mark)
        {
            // With r 80 the badge centres 56 right and 49.6 up, about 75 from the middle and so
            // just inside the rim.
            case NodeMark.Check: Check(c, cx + r * 0.7f, cy - r * 0.62f); break;
            // Placed lower than the check because the shackle rises 36 above the given point.
            case NodeMark.Lock: Padlock(c, cx + r * 0.7f, cy - r * 0.52f); break;
            case NodeMark.Dots:
                // Dots of radius 13 at a spacing of 34 leave 8 between them, or 4 once their
                // outlines are counted.
                using (var d = Fill(SKColors.White))
                using (var o = Stroke(Ink, 4))
                    foreach (var dx in new[] { -34f, 0f, 34f })
                    {
                        c.DrawCircle(cx + dx, cy, 13, d);
                        c.DrawCircle(cx + dx, cy, 13, o);
                    }
                break;
        }
    }

    /// <summary>
    /// The point (x, y) is the centre of a disc with radius 30; the tick's corners are fixed
    /// offsets from it, so the badge has one size.
    /// </summary>
    private static void Check(SKCanvas c, float x, float y)
    {
        using (var sh = Fill(WithAlpha(Hex(0x1E1208), 0.3f), 3)) c.DrawCircle(x, y + 4, 30, sh);
        using (var f = Vertical(Hex(0xFFFFFF), Hex(0xE9F5DA), y - 30, y + 30)) c.DrawCircle(x, y, 30, f);
        using (var o = Stroke(Ink, 5)) c.DrawCircle(x, y, 30, o);
        using var tick = new SKPath();
        tick.MoveTo(x - 14, y + 1);
        tick.LineTo(x - 4, y + 11);
        tick.LineTo(x + 15, y - 11);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Hex(0x3E9A2A) };
        c.DrawPath(tick, p);
    }

    /// <summary>
    /// The point (x, y) isn't the lock's middle: the box runs from 16 above it to 26 below, and the
    /// shackle rises to 36 above.
    /// </summary>
    private static void Padlock(SKCanvas c, float x, float y)
    {
        using (var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Ink })
            c.DrawArc(new SKRect(x - 17, y - 36, x + 17, y + 2), 180, 180, false, shackle);
        // Half as wide as the dark arc beneath it, so a rim of 3.5 stays visible on both sides.
        using (var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Hex(0xC9CED4) })
            c.DrawArc(new SKRect(x - 17, y - 36, x + 17, y + 2), 180, 180, false, shackle);
        // Drawn after the shackle, whose ends stop at y - 17; the box's outline reaches just above
        // that and hides them.
        var box = new SKRect(x - 27, y - 16, x + 27, y + 26);
        using (var f = Vertical(Hex(0xFFD86A), Hex(0xD68A1E), box.Top, box.Bottom)) c.DrawRoundRect(box, 9, 9, f);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(box, 9, 9, o);
        using (var hole = Fill(Ink)) { c.DrawCircle(x, y + 2, 6, hole); c.DrawRect(x - 2.5f, y + 2, 5, 12, hole); }
    }

    /// <summary>A difficulty tag: a pill with its word baked in.</summary>
    private static void Tag(SKCanvas c, int w, int h, string text, (SKColor top, SKColor bottom) face)
    {
        // The lower margin is 11 against 5 above, which leaves room for the shadow.
        var r = new SKRect(6, 5, w - 6, h - 11);
        // A radius of half the height turns the ends into full half circles.
        using var path = Rounded(r, r.Height / 2);
        Shadow(c, path, 5, 0.3f, 3);
        using (var f = Vertical(face.top, face.bottom, r.Top, r.Bottom)) c.DrawPath(path, f);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.28f))) c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 5, r.Right - 14, r.MidY - 2), 10, 10, gloss);
        using (var o = Stroke(Ink, 5)) c.DrawPath(path, o);
        OutlinedText(c, text, w / 2f, r.MidY + 12, 34, SKColors.White, 7);
    }

    /// <summary>
    /// The dot's radius is fixed at 15; w and h just place it, 2 above the middle to balance the
    /// shadow below.
    /// </summary>
    private static void PathDot(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f - 2;
        using (var sh = Fill(WithAlpha(Hex(0x1E1208), 0.3f), 2)) c.DrawCircle(cx, cy + 3, 15, sh);
        using (var f = Vertical(Hex(0xFFFBF0), Hex(0xF0DDB8), cy - 15, cy + 15)) c.DrawCircle(cx, cy, 15, f);
        using (var o = Stroke(Ink, 4)) c.DrawCircle(cx, cy, 15, o);
    }

    /// <summary>The play button's face: a big bevelled button with a darker lip.</summary>
    private static void PlayFace(SKCanvas c, int w, int h, (SKColor top, SKColor bottom) face)
    {
        // The 24 below the face holds the lip, which is 12 lower, and leaves another 12 for the
        // shadow.
        var body = new SKRect(10, 10, w - 10, h - 24);
        // SKRect is a struct, so this is a copy and the Offset below leaves body where it is.
        var lip = body;
        lip.Offset(0, 12);
        using var lipPath = Rounded(lip, 60);
        Shadow(c, lipPath, 6, 0.35f, 5);
        using (var l = Fill(Shade(face.bottom, 0.7f))) c.DrawPath(lipPath, l);
        using (var o = Stroke(Ink, 6)) c.DrawPath(lipPath, o);
        using (var f = Vertical(face.top, face.bottom, body.Top, body.Bottom)) c.DrawRoundRect(body, 60, 60, f);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.32f))) c.DrawRoundRect(new SKRect(body.Left + 22, body.Top + 10, body.Right - 22, body.Top + body.Height * 0.42f), 36, 36, gloss);
        using (var o = Stroke(Ink, 6)) c.DrawRoundRect(body, 60, 60, o);
    }

    /// <summary>The bonus badge: a bright starburst that carries the reward multiplier.</summary>
    private static void Burst(SKCanvas c, int w, int h, (SKColor top, SKColor bottom) face)
    {
        float cx = w / 2f, cy = h / 2f;
        using var star = new SKPath();
        const int points = 14;
        for (var i = 0; i < points * 2; i++)
        {
            // Twenty-eight corners lie about 12.9 degrees apart, alternating between 80 and 66.
            // The radii are fixed, so the canvas needs more than 160 on both sides to hold the
            // outline and shadow.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? 80f : 66f;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) star.MoveTo(pt); else star.LineTo(pt);
        }
        star.Close();
        Shadow(c, star, 5, 0.35f, 4);
        using (var f = Vertical(face.top, face.bottom, cy - 80, cy + 80)) c.DrawPath(star, f);
        // Round joins stop the stroke from running out into sharp points at the tips.
        using (var o = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, Color = Ink }) c.DrawPath(star, o);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.3f))) c.DrawOval(cx, cy - 34, 42, 18, gloss);
    }

    /// <summary>The bottom bar: a wooden plank across the screen with a cream top edge.</summary>
    private static void Bar(SKCanvas c, int w, int h)
    {
        // The plank reaches 20 past the left, right and bottom edges, so its sides and lower
        // outline fall outside the picture. Part of the rounding still shows: with radius 44 the
        // top edge sits about 7 lower at x 0 than in the middle.
        var r = new SKRect(-20, 18, w + 20, h + 20);
        using var path = Rounded(r, 44);
        // The negative offset throws the shadow upwards, onto whatever lies above the bar.
        Shadow(c, path, -6, 0.35f, 8);
        // The gradient ends at h rather than at the rectangle's bottom, so the darkest wood is
        // reached within the picture.
        using (var wood = Vertical(WindowKitArt.WoodLight, WindowKitArt.WoodDark, r.Top, h)) c.DrawPath(path, wood);
        c.Save();
        // Keeps grain and highlight inside the plank. Restore lifts the clip before the outline is
        // drawn, otherwise its outer half would be cut away.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var rng = new SeededRandom(0x60A7);
        // One round takes a value for the line's strength, one for its slant and one for the step
        // to the next. If all three were 0.5, the line would have alpha 0.13, run level, and be
        // followed by another 17 further down.
        for (var y = r.Top + 16f; y < h; y += 10 + rng.Value() * 14)
            using (var g = Stroke(WithAlpha(Hex(0x5A3212), 0.08f + rng.Value() * 0.1f), 2))
                c.DrawLine(0, y, w, y + rng.Value() * 6 - 3, g);
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.4f), 5)) c.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 7, r.Right - 6, r.Bottom), 40, 40, hi);
        c.Restore();
        using (var o = Stroke(Ink, 6)) c.DrawPath(path, o);
    }

    /// <summary>The selected tab: a raised cream-gold panel.</summary>
    private static void TabSelect(SKCanvas c, int w, int h)
    {
        // The extra space at the bottom, 14 against 8, is for the shadow.
        var r = new SKRect(8, 8, w - 8, h - 14);
        using var path = Rounded(r, 40);
        Shadow(c, path, 6, 0.35f, 4);
        using (var f = Vertical(Hex(0xFFE79A), Hex(0xF2A93B), r.Top, r.Bottom)) c.DrawPath(path, f);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 8, r.Right - 14, r.Top + r.Height * 0.4f), 24, 24, gloss);
        using (var o = Stroke(Ink, 6)) c.DrawPath(path, o);
    }

    /// <summary>A tab at rest: a shallow dark inset in the wood.</summary>
    private static void TabUnselect(SKCanvas c, int w, int h)
    {
        var r = new SKRect(14, 20, w - 14, h - 20);
        using var path = Rounded(r, 34);
        // Translucent and without a shadow, so the wood beneath shows through and the panel looks
        // sunk in rather than raised.
        using (var f = Fill(WithAlpha(Hex(0x4A2A12), 0.28f))) c.DrawPath(path, f);
        using (var o = Stroke(WithAlpha(Hex(0x4A2A12), 0.35f), 3)) c.DrawPath(path, o);
    }

    /// <summary>The moving highlight: a soft warm glow behind the selected tab.</summary>
    private static void TabLight(SKCanvas c, int w, int h)
    {
        // The radius comes from the width, so the height should not be smaller, or the glow would
        // be cut off at top and bottom before it fades. The last two stops share one colour, so
        // the outer part fades without changing its hue.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
                [WithAlpha(Hex(0xFFF3B0), 0.95f), WithAlpha(Hex(0xFFD060), 0.5f), WithAlpha(Hex(0xFFD060), 0f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>The backdrop tile: a calm sky blue with faint screw heads and plank strips, seamless on both axes.</summary>
    private static void BackdropTile(SKCanvas c, int w, int h)
    {
        c.Clear(Hex(0x8FD0EC));
        var rng = new SeededRandom(0xB0A2D);
        // Every motif is drawn at its place and at the places one tile away, so the edges meet.
        for (var i = 0; i < 14; i++)
        {
            // Place, size and turn are drawn once, before the copies; new values for a copy would
            // break the match at the edges.
            float x = rng.Value() * w, y = rng.Value() * h, size = 18 + rng.Value() * 16, turn = rng.Value() * 180;
            // Entries 0, 3, 6, 9 and 12 become planks, the other nine screws.
            var plank = i % 3 == 0;
            // On a tile 512 wide, a motif at x 500 also appears at -12, so the part cut off on the
            // right comes back on the left. One tile in both directions is enough while a motif
            // stays much smaller than the tile.
            for (var ox = -1; ox <= 1; ox++)
                for (var oy = -1; oy <= 1; oy++)
                {
                    // Save and Restore undo the move and turn, which would otherwise add up from
                    // copy to copy.
                    c.Save();
                    c.Translate(x + ox * w, y + oy * h);
                    c.RotateDegrees(turn);
                    if (plank) PlankMotif(c, size); else ScrewMotif(c, size);
                    c.Restore();
                }
        }
    }

    /// <summary>
    /// Draws around the origin, as PlankMotif does, and relies on the caller to have moved and
    /// turned the canvas.
    /// </summary>
    private static void ScrewMotif(SKCanvas c, float r)
    {
        using (var f = Fill(WithAlpha(SKColors.White, 0.16f))) c.DrawCircle(0, 0, r, f);
        using var slot = Stroke(WithAlpha(Hex(0x3C7FA8), 0.22f), r * 0.22f);
        slot.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(-r * 0.55f, 0, r * 0.55f, 0, slot);
    }

    private static void PlankMotif(SKCanvas c, float s)
    {
        // The size s is a unit, not a length: the plank is 4.8 s long and 1.1 s high, with its
        // holes 1.8 s from the middle. For s 20 that makes 96 by 22.
        var r = new SKRect(-s * 2.4f, -s * 0.55f, s * 2.4f, s * 0.55f);
        using (var f = Fill(WithAlpha(SKColors.White, 0.13f))) c.DrawRoundRect(r, s * 0.5f, s * 0.5f, f);
        using var hole = Fill(WithAlpha(Hex(0x3C7FA8), 0.16f));
        c.DrawCircle(r.Left + s * 0.6f, 0, s * 0.22f, hole);
        c.DrawCircle(r.Right - s * 0.6f, 0, s * 0.22f, hole);
    }

    /// <summary>A soft shading laid over the backdrop: lighter in the middle where the path runs, deeper at the ends.</summary>
    private static void BackdropShade(SKCanvas c, int w, int h)
    {
        // The two middle stops are equal, so the shading stays even from 30 to 70 percent of the
        // height and changes towards the ends, a little stronger at the top than at the bottom.
        using var p = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [WithAlpha(Hex(0x1F5F86), 0.45f), WithAlpha(Hex(0xFFFFFF), 0.12f), WithAlpha(Hex(0xFFFFFF), 0.12f), WithAlpha(Hex(0x1F5F86), 0.35f)],
                [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, p);
    }
}
