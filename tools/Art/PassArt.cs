/*
 * Paints the pictures of the screw pass in code and writes them as PNG files, followed by the icon
 * rig as JSON. Write clears the folder, then walks the All table: Paint.Render makes a transparent
 * surface of the piece's size and runs the piece's painter on it, and Paint.Png encodes the
 * result. The painters share only constant colours, so table order does not affect a picture;
 * inside a painter the order of calls is depth, since later shapes cover earlier ones. Coordinates
 * mix fractions of the size with fixed pixel margins, so a new size in the table also calls for a
 * look at its painter.
 */
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The screw pass ("Pass/NAME"): the home button's medal (in gold, and in pewter while the pass is locked, with
/// the lock mark that carries the unlock level and the blue pill of the way there), its progress pill and badge,
/// the icon rig that plays the medal's locked or open look, the track's reward
/// cards (free in warm wood, gold in gold, greyed once claimed) with their glow, the locks and tick over them and
/// the gift box of a card with several rewards; the road, lit once reached, with its milestones, end lines, start
/// sign and finish flag, the shade the track passes under at the header, the little car that drives down it, and the season-end chest.
/// </summary>
public static class PassArt
{
    public const string Folder = "Pass";

    /// <summary>
    /// Hex leaves alpha at 255, so these are opaque. A change to Gold or GoldDeep shows in the
    /// medal, the gold card and the chest alike.
    /// </summary>
    private static readonly SKColor Gold = Hex(0xF3C443), GoldDeep = Hex(0xC98A1B), Wood = Hex(0xE9C48F), WoodDeep = Hex(0xB57E46);

    /// <summary>
    /// Each name becomes a file name, so it must be unique here. The two numbers are both the
    /// surface size and the w and h the painter receives. The lambdas bind colours to a shared
    /// painter and run only when the piece is rendered, which lets one shape serve several looks.
    /// </summary>
    public static readonly Piece[] All =
    [
        new("button", 160, 160, (c, w, h) => Medal(c, w, h, Hex(0xFFE38A), GoldDeep, Hex(0xFFF3B5), Gold, 1f)),
        new("button_locked", 160, 160, (c, w, h) => Medal(c, w, h, Hex(0xE4E1DC), Hex(0x8F8981), Hex(0xD9D5CF), Hex(0xA9A39B), 0.7f)),
        new("lock_mark", 80, 96, LockMark),
        new("bar_back", 300, 44, (c, w, h) => Pill(c, w, h, Hex(0x5A3A22), Hex(0x3E2716))),
        new("bar_fill", 300, 44, (c, w, h) => Pill(c, w, h, Hex(0x9BE15D), Hex(0x4FA83A))),
        new("bar_unlock", 300, 44, (c, w, h) => Pill(c, w, h, Hex(0x7CCBFF), Hex(0x2F86D6))),
        new("badge", 64, 64, Badge),
        new("cell_free", 220, 190, (c, w, h) => Card(c, w, h, Hex(0xFFF4E0), Wood, WoodDeep)),
        new("cell_gold", 220, 190, (c, w, h) => Card(c, w, h, Hex(0xFFF1B8), Gold, GoldDeep)),
        new("cell_claimed", 220, 190, (c, w, h) => Card(c, w, h, Hex(0xEDE7DF), Hex(0xC9BFB3), Hex(0x9C9186))),
        new("cell_glow", 300, 270, CardGlow),
        new("gift", 160, 160, Gift),
        new("lock", 80, 96, (c, w, h) => Lock(c, w, h, Hex(0xF6C445), Hex(0xC4821C), Hex(0x6B4310))),
        new("lock_free", 80, 96, (c, w, h) => Lock(c, w, h, Hex(0xC89A6A), Hex(0x8A5A32), Hex(0x4A2C14))),
        new("tick", 80, 80, Tick),
        new("road", 60, 230, Road),
        new("road_on", 60, 230, RoadLit),
        new("shade", 64, 48, (c, w, h) => { using var fade = Vertical(new SKColor(60, 36, 20, 110), new SKColor(60, 36, 20, 0), 0, h); c.DrawRect(new SKRect(0, 0, w, h), fade); }),
        new("stop", 110, 110, (c, w, h) => Stop(c, w, h, Hex(0x67B7F0), Hex(0x2C74C4))),
        new("stop_lock", 110, 110, (c, w, h) => Stop(c, w, h, Hex(0xB9B2AA), Hex(0x7D766F))),
        new("end_line", 220, 28, (c, w, h) => EndLine(c, w, h, Hex(0xD9D2C7), Hex(0x6E6A66))),
        new("end_line_on", 220, 28, (c, w, h) => EndLine(c, w, h, Hex(0xFFFFFF), Hex(0x4FA83A))),
        new("flag_start", 220, 170, StartSign),
        new("flag_finish", 220, 200, FinishFlag),
        new("car", 110, 110, Car),
        new("chest", 320, 260, Chest),
    ];

    public static void Write(ContentWriter w)
    {
        // Clearing has to come before the loop and the rig, or it would remove what was just
        // written; it also drops pictures whose entry has left the table.
        w.Clear(Folder);
        foreach (var piece in All)
        {
            using var s = Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s));
        }
        // Path and content both come from PassIconRig. Writing after Clear keeps the rig even if
        // its path lies inside the cleared folder.
        w.WriteJson(Rigs.PassIconRig.Path + ".json", Rigs.PassIconRig.Build());
    }

    /// <summary>The medal: a rim, a face and the screw head; <paramref name="light"/> dims the head on the pewter one.</summary>
    private static void Medal(SKCanvas c, int w, int h, SKColor rimTop, SKColor rimBottom, SKColor faceIn, SKColor faceOut, float light)
    {
        // At 160 px the rim has radius 72 and the face 60, which leaves 12 px of rim showing. The
        // shadow is smaller, radius 70, but sits 5 px low, so it shows mainly below, where it ends
        // at 155 and the rim at 152.
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 5);
        c.DrawCircle(w / 2f, h / 2f + 5, w / 2f - 10, shadow);
        using var rim = Vertical(rimTop, rimBottom, 8, h - 8);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 8, rim);
        using var face = Radial(w / 2f, h * 0.4f, w / 2f, faceIn, faceOut);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 20, face);
        ScrewHead(c, w / 2f, h / 2f, w * 0.24f, light);
    }

    private static void ScrewHead(SKCanvas c, float x, float y, float r, float light = 1f)
    {
        // Only this gradient goes through Shade, so the edge and slot keep their tone on the
        // pewter medal. With light at 0.7 the red of the bright stop falls from 242 to 169.
        using var head = Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Shade(Hex(0xF2F4F6), light), Shade(Hex(0x8E98A3), light));
        c.DrawCircle(x, y, r, head);
        using var edge = Stroke(Hex(0x5D6670), r * 0.12f);
        c.DrawCircle(x, y, r, edge);
        using var slot = Stroke(Hex(0x4A525B), r * 0.26f);
        slot.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x - r * 0.55f, y + r * 0.55f, x + r * 0.55f, y - r * 0.55f, slot);
    }

    private static void Pill(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        // The corner radius is half the height less the 2 px margin: 20 for a 44 px pill, half of
        // the 40 px shape, so the ends are true half circles.
        using var fill = Vertical(top, bottom, 2, h - 2);
        c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), h / 2f - 2, h / 2f - 2, fill);
        using var shine = Fill(new SKColor(255, 255, 255, 60));
        c.DrawRoundRect(new SKRect(10, 6, w - 10, h * 0.42f), h / 5f, h / 5f, shine);
    }

    private static void Badge(SKCanvas c, int w, int h)
    {
        using var ring = Fill(SKColors.White);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 2, ring);
        using var dot = Vertical(Hex(0xFF6B5E), Hex(0xD7262B), 6, h - 6);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 7, dot);
    }

    private static void Card(SKCanvas c, int w, int h, SKColor inner, SKColor frame, SKColor deep)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 60), 4);
        c.DrawRoundRect(new SKRect(6, 10, w - 6, h - 2), 24, 24, shadow);
        using var border = Vertical(frame, deep, 4, h - 8);
        c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 8), 24, 24, border);
        // The lower tone is derived, 35% of the way from inner to frame. On the free card red goes
        // from 255 towards 233 and lands on 247.
        using var face = Vertical(inner, Mix(inner, frame, 0.35f), 14, h - 18);
        c.DrawRoundRect(new SKRect(14, 14, w - 14, h - 18), 16, 16, face);
    }

    private static void Lock(SKCanvas c, int w, int h, SKColor top, SKColor bottom, SKColor keyhole)
    {
        using var shackle = Stroke(Hex(0x8C96A0), 10);
        // Angles start at the right and run clockwise, so 180 with a sweep of 180 is the upper
        // half. On a 96 px picture the arc ends near y 34 and the lines carry the legs down to 48;
        // the body starts at 43 and is drawn later, so it hides their ends.
        c.DrawArc(new SKRect(w * 0.25f, 8, w * 0.75f, h * 0.62f), 180, 180, false, shackle);
        c.DrawLine(w * 0.25f, h * 0.35f, w * 0.25f, h * 0.5f, shackle);
        c.DrawLine(w * 0.75f, h * 0.35f, w * 0.75f, h * 0.5f, shackle);
        using var body = Vertical(top, bottom, h * 0.45f, h - 4);
        c.DrawRoundRect(new SKRect(8, h * 0.45f, w - 8, h - 4), 12, 12, body);
        using var hole = Fill(keyhole);
        c.DrawCircle(w / 2f, h * 0.68f, 7, hole);
    }

    /// <summary>The locked medal's padlock: a plain plate of a body, room for the unlock level's number.</summary>
    private static void LockMark(SKCanvas c, int w, int h)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 80), 3);
        c.DrawRoundRect(new SKRect(6, h * 0.42f + 4, w - 6, h - 1), 14, 14, shadow);
        using var outline = Stroke(Hex(0x4A3520), 16);
        outline.StrokeCap = SKStrokeCap.Round;
        using var shackle = Stroke(Hex(0xB9C2CB), 9);
        shackle.StrokeCap = SKStrokeCap.Round;
        // The whole shackle is drawn in the wide dark stroke before any steel, since otherwise the
        // dark legs would cover the finished steel arc where they meet. Widths of 16 and 9 leave
        // 3.5 px of outline on each side.
        foreach (var paint in new[] { outline, shackle })
        {
            c.DrawArc(new SKRect(w * 0.26f, 10, w * 0.74f, h * 0.6f), 180, 180, false, paint);
            c.DrawLine(w * 0.26f, h * 0.34f, w * 0.26f, h * 0.46f, paint);
            c.DrawLine(w * 0.74f, h * 0.34f, w * 0.74f, h * 0.46f, paint);
        }
        using var edge = Fill(Hex(0x6B4310));
        c.DrawRoundRect(new SKRect(4, h * 0.42f, w - 4, h - 4), 14, 14, edge);
        using var body = Vertical(Hex(0xFFD45C), Hex(0xD9901E), h * 0.42f, h - 8);
        c.DrawRoundRect(new SKRect(8, h * 0.42f + 4, w - 8, h - 8), 11, 11, body);
        using var shine = Fill(new SKColor(255, 255, 255, 70));
        c.DrawRoundRect(new SKRect(14, h * 0.42f + 8, w - 14, h * 0.55f), 6, 6, shine);
    }

    private static void Tick(SKCanvas c, int w, int h)
    {
        using var disc = Vertical(Hex(0x8EE06A), Hex(0x3D9A32), 4, h - 4);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 4, disc);
        using var mark = Stroke(SKColors.White, 9);
        mark.StrokeCap = SKStrokeCap.Round;
        mark.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(w * 0.27f, h * 0.52f);
        path.LineTo(w * 0.44f, h * 0.68f);
        path.LineTo(w * 0.74f, h * 0.34f);
        c.DrawPath(path, mark);
    }

    private static void Road(SKCanvas c, int w, int h)
    {
        using var asphalt = Fill(Hex(0x6E6A66));
        c.DrawRect(new SKRect(6, 0, w - 6, h), asphalt);
        using var kerb = Fill(Hex(0xD9D2C7));
        c.DrawRect(new SKRect(0, 0, 6, h), kerb);
        c.DrawRect(new SKRect(w - 6, 0, w, h), kerb);
        using var dash = Fill(Hex(0xF4E9C8));
        // On a 230 px tile the dashes start at 12, 68, 124 and 180. Asphalt and kerbs touch top
        // and bottom, so tiles set end to end join without a break; the dash gap over the seam is
        // then 32 px against 26 inside.
        for (var y = 12f; y < h; y += 56) c.DrawRoundRect(new SKRect(w / 2f - 4, y, w / 2f + 4, y + 30), 4, 4, dash);
    }

    private static void Stop(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 4);
        c.DrawCircle(w / 2f, h / 2f + 4, w / 2f - 6, shadow);
        using var ring = Fill(SKColors.White);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 6, ring);
        using var face = Vertical(top, bottom, 12, h - 12);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 13, face);
    }

    private static void Car(SKCanvas c, int w, int h)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 80), 4);
        // The car is seen from above with its nose up, so a rotation has to be counted from
        // upward. The shadow is set slightly right and down.
        c.DrawRoundRect(new SKRect(w * 0.22f, h * 0.12f, w * 0.8f, h * 0.94f), 20, 20, shadow);
        using var body = Vertical(Hex(0xFF7A59), Hex(0xD23B2A), h * 0.08f, h * 0.9f);
        c.DrawRoundRect(new SKRect(w * 0.2f, h * 0.08f, w * 0.8f, h * 0.9f), 22, 22, body);
        using var glass = Fill(Hex(0xBFE6FF));
        c.DrawRoundRect(new SKRect(w * 0.3f, h * 0.22f, w * 0.7f, h * 0.42f), 8, 8, glass);
        c.DrawRoundRect(new SKRect(w * 0.3f, h * 0.64f, w * 0.7f, h * 0.78f), 8, 8, glass);
        using var lamp = Fill(Hex(0xFFF3A0));
        c.DrawCircle(w * 0.3f, h * 0.12f, 5, lamp);
        c.DrawCircle(w * 0.7f, h * 0.12f, 5, lamp);
    }

    private static void Chest(SKCanvas c, int w, int h)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 8);
        c.DrawOval(new SKRect(30, h - 40, w - 30, h - 6), shadow);
        using var box = Vertical(Hex(0xC7854A), Hex(0x7E4A22), h * 0.45f, h - 20);
        c.DrawRoundRect(new SKRect(24, h * 0.45f, w - 24, h - 20), 18, 18, box);
        using var lid = Vertical(Hex(0xD99A5C), Hex(0x9A5B2B), 20, h * 0.48f);
        c.DrawRoundRect(new SKRect(20, 24, w - 20, h * 0.5f), 60, 40, lid);
        // The lid ends at 130, overlapping the box that starts at 117, and this band, from about
        // 109 to 135, covers the seam. One gradient over the full height serves band and straps,
        // so their tones match where they cross.
        using var band = Vertical(Gold, GoldDeep, 0, h);
        c.DrawRect(new SKRect(20, h * 0.42f, w - 20, h * 0.52f), band);
        c.DrawRect(new SKRect(w * 0.2f, 24, w * 0.28f, h - 20), band);
        c.DrawRect(new SKRect(w * 0.72f, 24, w * 0.8f, h - 20), band);
        using var clasp = Vertical(Hex(0xFFF0A8), GoldDeep, h * 0.4f, h * 0.62f);
        c.DrawRoundRect(new SKRect(w / 2f - 26, h * 0.4f, w / 2f + 26, h * 0.62f), 8, 8, clasp);
    }

    /// <summary>The soft warm halo behind a card that can be claimed.</summary>
    private static void CardGlow(SKCanvas c, int w, int h)
    {
        for (var i = 0; i < 3; i++)
        {
            // Three strokes on one line build the falloff: widths 10, 18 and 26, blurs 6, 10 and
            // 14, alphas 0.55, 0.40 and 0.25. A 220 by 190 card centred on this picture begins 40
            // px in, while the line lies at 22, so the light falls mostly outside the card.
            using var halo = Stroke(WithAlpha(Hex(0xFFE066), 0.55f - i * 0.15f), 10 + i * 8, 6 + i * 4);
            c.DrawRoundRect(new SKRect(22, 22, w - 22, h - 22), 30, 30, halo);
        }
    }

    private static void Gift(SKCanvas c, int w, int h)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 5);
        c.DrawOval(new SKRect(w * 0.16f, h * 0.84f, w * 0.84f, h * 0.96f), shadow);
        using var box = Vertical(Hex(0x5FB8F2), Hex(0x2A6FC0), h * 0.42f, h * 0.9f);
        c.DrawRoundRect(new SKRect(w * 0.16f, h * 0.42f, w * 0.84f, h * 0.9f), 10, 10, box);
        using var lid = Vertical(Hex(0x86CDF8), Hex(0x3C86D2), h * 0.3f, h * 0.46f);
        c.DrawRoundRect(new SKRect(w * 0.1f, h * 0.3f, w * 0.9f, h * 0.47f), 10, 10, lid);
        using var ribbon = Vertical(Hex(0xFFE27A), Hex(0xE0A21E), 0, h);
        c.DrawRect(new SKRect(w * 0.44f, h * 0.3f, w * 0.56f, h * 0.9f), ribbon);
        c.DrawRect(new SKRect(w * 0.1f, h * 0.36f, w * 0.9f, h * 0.42f), ribbon);
        using var bow = Stroke(Hex(0xF0B62C), w * 0.07f);
        bow.StrokeCap = SKStrokeCap.Round;
        c.DrawOval(new SKRect(w * 0.26f, h * 0.1f, w * 0.5f, h * 0.3f), bow);
        c.DrawOval(new SKRect(w * 0.5f, h * 0.1f, w * 0.74f, h * 0.3f), bow);
    }

    /// <summary>The stretch of road reached: the asphalt warmed to gold with bright dashes.</summary>
    private static void RoadLit(SKCanvas c, int w, int h)
    {
        // Kerb width, dash size, start and step repeat those of Road and have to change together
        // with them, or the dashes of the two stretches no longer line up.
        using var asphalt = Vertical(Hex(0xF2B84B), Hex(0xE39B2A), 0, h);
        c.DrawRect(new SKRect(6, 0, w - 6, h), asphalt);
        using var kerb = Fill(Hex(0xFFF3C8));
        c.DrawRect(new SKRect(0, 0, 6, h), kerb);
        c.DrawRect(new SKRect(w - 6, 0, w, h), kerb);
        using var dash = Fill(SKColors.White);
        for (var y = 12f; y < h; y += 56) c.DrawRoundRect(new SKRect(w / 2f - 4, y, w / 2f + 4, y + 30), 4, 4, dash);
    }

    /// <summary>A chequered line across the road where a level's stretch ends.</summary>
    private static void EndLine(SKCanvas c, int w, int h, SKColor light, SKColor dark)
    {
        using var back = Fill(dark);
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2f, h / 2f, back);
        using var square = Fill(light);
        // Two rows of squares fill the height less 4 px above and below, so h must be more than 8,
        // or x would not advance and the loop would not end. At 28 px the side is 10 and x runs
        // from 10 to 200, giving 20 squares.
        var side = (h - 8) / 2f;
        for (var x = 10f; x + side <= w - 10; x += side)
        {
            // The column number is recovered from x: even columns take the upper row at 4, odd
            // ones the lower at 14. The dark back left between them completes the check.
            var row = ((int)((x - 10) / side) & 1) == 0 ? 4f : 4 + side;
            c.DrawRect(new SKRect(x, row, x + side, row + side), square);
        }
    }

    /// <summary>The sign at the road's start.</summary>
    private static void StartSign(SKCanvas c, int w, int h)
    {
        // The post goes first: it starts at 85 and the board ends near 99, so the board hides its
        // top and the shadow falls across it.
        using var post = Fill(Hex(0x7E4A22));
        c.DrawRect(new SKRect(w / 2f - 8, h * 0.5f, w / 2f + 8, h - 4), post);
        using var shadow = Fill(new SKColor(0, 0, 0, 60), 4);
        c.DrawRoundRect(new SKRect(14, 14, w - 14, h * 0.62f), 18, 18, shadow);
        using var board = Vertical(Hex(0x9BE15D), Hex(0x4FA83A), 8, h * 0.58f);
        c.DrawRoundRect(new SKRect(10, 8, w - 10, h * 0.58f), 18, 18, board);
        using var rim = Stroke(SKColors.White, 5);
        c.DrawRoundRect(new SKRect(18, 16, w - 18, h * 0.58f - 8), 12, 12, rim);
    }

    /// <summary>The chequered flag at the road's end.</summary>
    private static void FinishFlag(SKCanvas c, int w, int h)
    {
        using var pole = Vertical(Hex(0xE8ECEF), Hex(0x8E98A3), 0, h);
        c.DrawRoundRect(new SKRect(w * 0.2f, 10, w * 0.2f + 12, h - 6), 6, 6, pole);
        var left = w * 0.2f + 12;
        var cols = 6;
        var side = (w * 0.72f - left) / cols;
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < cols; col++)
            {
                using var sq = Fill(((row + col) & 1) == 0 ? Hex(0x2B2B2B) : SKColors.White);
                // The shift depends on the column only, so the four squares of a column stay
                // stacked without gaps. It rises from 0 to about 5.8 px down at column 2 and ends
                // about 5.9 px up at column 5.
                var wave = MathF.Sin(col * 0.9f) * 6;
                c.DrawRect(new SKRect(left + col * side, 16 + wave + row * side, left + (col + 1) * side, 16 + wave + (row + 1) * side), sq);
            }
        using var knob = Fill(Hex(0xF3C443));
        c.DrawCircle(w * 0.2f + 6, 10, 9, knob);
    }
}
