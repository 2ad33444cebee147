using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The play aids of the gameplay screen: the tutorial hand and its tap ring, the settings and replay button icons
/// and the parts of the warning sign rig. Drawn from simple shapes with the icons' warm brown outline.
/// </summary>
public static class HudArt
{
    public static readonly SKColor Ink = Hex(0x3B2A1E);

    /// <summary>Pictures by name, with their size in pixels.</summary>
    public static IReadOnlyList<(string name, int w, int h, Action<SKCanvas> draw)> All { get; } =
    [
        ("hand", 256, 256, Hand), ("tap_ring", 128, 128, TapRing),
        ("icon_settings", 128, 128, Settings), ("icon_replay", 128, 128, Replay),
        ("warning_sign", 256, 232, WarningSign), ("warning_mark", 72, 150, WarningMark), ("warning_glow", 256, 256, WarningGlow),
    ];

    public static SKSurface Render(int w, int h, Action<SKCanvas> draw)
    {
        var s = Surface(w, h);
        draw(s.Canvas);
        return s;
    }

    private static SKPaint Grad(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    private static void Outlined(SKCanvas c, SKPath p, SKPaint fill, float width)
    {
        using (var shadow = Fill(WithAlpha(SKColors.Black, 0.3f), 4))
        using (var moved = new SKPath(p))
        {
            moved.Transform(SKMatrix.CreateTranslation(0, 5));
            c.DrawPath(moved, shadow);
        }
        c.DrawPath(p, fill);
        using var o = Stroke(Ink, width);
        c.DrawPath(p, o);
    }

    private static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>A pointing hand; the tip of the index finger is at (59, 26), the hand leaning to the lower right.</summary>
    private static void Hand(SKCanvas c)
    {
        c.Save();
        c.Translate(59, 26);
        c.RotateDegrees(-12);
        // drawn with the finger pointing straight up from the origin
        using var finger = RoundRect(-17, -4, 17, 112, 17);
        using var palm = RoundRect(-24, 78, 74, 188, 30);
        using var knuckles = new SKPath();
        for (var i = 0; i < 3; i++) knuckles.AddRoundRect(new SKRect(14, 86 + i * 30, 84, 118 + i * 30), 16, 16);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(-48, 112, 10, 146), 17, 17);
        using var cuff = RoundRect(-30, 178, 80, 222, 10);
        using var hand = palm.Op(finger, SKPathOp.Union)!;
        using var fist = hand.Op(knuckles, SKPathOp.Union)!;
        using var whole = fist.Op(thumb, SKPathOp.Union)!;
        using (var skin = Grad(Hex(0xFFF1E0), Hex(0xFFC79A), -4, 200)) Outlined(c, whole, skin, 7);
        // the folds between the curled fingers and the nail
        using (var fold = Stroke(WithAlpha(Ink, 0.55f), 4))
        {
            for (var i = 1; i < 3; i++) c.DrawLine(40, 86 + i * 30, 78, 86 + i * 30, fold);
            c.DrawLine(-6, 128, 20, 128, fold);
        }
        using (var nail = Fill(WithAlpha(SKColors.White, 0.75f))) c.DrawRoundRect(new SKRect(-9, 4, 9, 26), 8, 8, nail);
        using (var sleeve = Grad(Hex(0x6FC3FF), Hex(0x2F7FD8), 178, 222)) Outlined(c, cuff, sleeve, 7);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(-22, 184, 72, 194), 5, 5, shine);
        c.Restore();
    }

    private static void TapRing(SKCanvas c)
    {
        // a dark edge so the ring reads on pale wood as well as on dark planks
        using (var edge = Stroke(WithAlpha(Ink, 0.45f), 15)) c.DrawCircle(64, 64, 44, edge);
        using (var glow = Stroke(WithAlpha(SKColors.White, 0.5f), 18, 6)) c.DrawCircle(64, 64, 44, glow);
        using var ring = Stroke(SKColors.White, 9);
        c.DrawCircle(64, 64, 44, ring);
    }

    /// <summary>A white cog on the blue button.</summary>
    private static void Settings(SKCanvas c)
    {
        using var cog = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            using var tooth = RoundRect(52, 10, 76, 40, 6);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 360f / teeth, 64, 64));
            cog.AddPath(tooth);
        }
        cog.AddCircle(64, 64, 40);
        using var solid = cog.Simplify() ?? new SKPath(cog);
        using var hole = new SKPath();
        hole.AddCircle(64, 64, 16);
        using var ring = solid.Op(hole, SKPathOp.Difference)!;
        using var fill = Grad(SKColors.White, Hex(0xD8E8F8), 10, 118);
        Outlined(c, ring, fill, 6);
    }

    /// <summary>A white round arrow on the orange button.</summary>
    private static void Replay(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(24, 24, 104, 104), -60, 290);
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        using var thick = band.GetFillPath(arc);
        // the arrow head at the arc's start, pointing along the turn
        using var head = new SKPath();
        head.MoveTo(70, 6); head.LineTo(112, 30); head.LineTo(72, 56); head.Close();
        using var all = thick.Op(head, SKPathOp.Union)!;
        using var fill = Grad(SKColors.White, Hex(0xFCE6CC), 10, 118);
        Outlined(c, all, fill, 6);
    }

    /// <summary>A rounded triangle in pale tones; the banner tints it orange or red by the level's kind.</summary>
    private static void WarningSign(SKCanvas c)
    {
        using var tri = new SKPath();
        tri.MoveTo(128, 22); tri.LineTo(236, 206); tri.LineTo(20, 206); tri.Close();
        using var round = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var rim = round.GetFillPath(tri);
        using var body = rim.Op(tri, SKPathOp.Union)!;
        using (var fill = Grad(SKColors.White, Hex(0xE4DCD2), 8, 222)) Outlined(c, body, fill, 8);
        using var inner = new SKPath();
        inner.MoveTo(128, 56); inner.LineTo(208, 192); inner.LineTo(48, 192); inner.Close();
        using var bevel = Stroke(WithAlpha(SKColors.White, 0.8f), 6);
        c.DrawPath(inner, bevel);
    }

    private static void WarningMark(SKCanvas c)
    {
        using var bar = new SKPath();
        bar.MoveTo(16, 14); bar.LineTo(56, 14); bar.LineTo(46, 96); bar.LineTo(26, 96); bar.Close();
        using var round = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var rim = round.GetFillPath(bar);
        using var stem = rim.Op(bar, SKPathOp.Union)!;
        stem.AddCircle(36, 126, 15);
        using var fill = Fill(Ink);
        c.DrawPath(stem, fill);
        using var shine = Fill(WithAlpha(SKColors.White, 0.25f));
        c.DrawRoundRect(new SKRect(24, 16, 34, 60), 4, 4, shine);
    }

    private static void WarningGlow(SKCanvas c)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 124, [WithAlpha(SKColors.White, 0.85f), WithAlpha(SKColors.White, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(128, 128, 124, glow);
    }
}
