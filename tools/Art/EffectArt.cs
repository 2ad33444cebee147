using Pinwood.Engine;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>Sprites of the board's effects: particles and badges, white or lightly coloured so the effects can tint them.</summary>
public static class EffectArt
{
    public const int Size = 128;

    public static IReadOnlyList<(string name, Action<SKCanvas> draw)> All { get; } =
    [
        ("click_screw", ClickScrew), ("shape_hit", ShapeHit), ("add_more_icon", AddMore), ("shape_collect", ShapeCollect),
        ("shape_destroy", ShapeDestroy), ("sparkle", Sparkle), ("wood_chip", WoodChip),
    ];

    public static SKSurface Render(Action<SKCanvas> draw)
    {
        var s = Surface(Size, Size);
        draw(s.Canvas);
        return s;
    }

    /// <summary>A bright ring that the click on a screw throws out.</summary>
    private static void ClickScrew(SKCanvas c)
    {
        using (var glow = Stroke(WithAlpha(SKColors.White, 0.5f), 14, 6)) c.DrawCircle(64, 64, 44, glow);
        using (var ring = Stroke(SKColors.White, 6)) c.DrawCircle(64, 64, 44, ring);
    }

    /// <summary>A spark of friction where planks rub.</summary>
    private static void ShapeHit(SKCanvas c)
    {
        using (var glow = Fill(WithAlpha(Hex(0xFFE8B0), 0.6f), 10)) c.DrawCircle(64, 64, 26, glow);
        using var star = new SKPath();
        var pts = new SKPoint[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var r = i % 2 == 0 ? 54 : 10;
            pts[i] = new SKPoint(64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a));
        }
        star.AddPoly(pts, true);
        using (var f = Fill(SKColors.White)) c.DrawPath(star, f);
    }

    /// <summary>The badge on a locked hole: a green plus on a round tag with a small play sign.</summary>
    private static void AddMore(SKCanvas c)
    {
        using (var shadow = Fill(WithAlpha(SKColors.Black, 0.3f), 3)) c.DrawCircle(64, 68, 48, shadow);
        using (var disc = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 112), [Hex(0x9CE27A), Hex(0x3FA83A)], SKShaderTileMode.Clamp) })
            c.DrawCircle(64, 64, 48, disc);
        using (var o = Stroke(Hex(0x1F5A1C), 5)) c.DrawCircle(64, 64, 48, o);
        using var bar = Stroke(SKColors.White, 14);
        c.DrawLine(40, 64, 88, 64, bar);
        c.DrawLine(64, 40, 64, 88, bar);
    }

    /// <summary>A soft burst of light where a plank leaves the board.</summary>
    private static void ShapeCollect(SKCanvas c)
    {
        using (var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 60, [WithAlpha(SKColors.White, 0.95f), WithAlpha(Hex(0xFFF3C0), 0.5f), WithAlpha(SKColors.White, 0)], [0, 0.35f, 1], SKShaderTileMode.Clamp) })
            c.DrawCircle(64, 64, 62, glow);
        Sparkle(c);
    }

    private static void Sparkle(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(64, 8);
        p.QuadTo(70, 58, 120, 64);
        p.QuadTo(70, 70, 64, 120);
        p.QuadTo(58, 70, 8, 64);
        p.QuadTo(58, 58, 64, 8);
        p.Close();
        using (var f = Fill(SKColors.White)) c.DrawPath(p, f);
    }

    /// <summary>A puff of dust and splinters when the hammer breaks a plank.</summary>
    private static void ShapeDestroy(SKCanvas c)
    {
        var rng = new SeededRandom(77);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.PI * 2 / 7 + rng.Value() * 0.5f;
            var d = 24 + rng.Value() * 18;
            using var puff = Fill(WithAlpha(Hex(0xEFE6DA), 0.75f), 4);
            c.DrawCircle(64 + d * MathF.Cos(a), 64 + d * MathF.Sin(a), 16 + rng.Value() * 8, puff);
        }
        using (var core = Fill(WithAlpha(SKColors.White, 0.9f), 6)) c.DrawCircle(64, 64, 22, core);
    }

    /// <summary>A wooden splinter, white so the effect tints it in the plank's colour.</summary>
    private static void WoodChip(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddPoly([new SKPoint(30, 50), new SKPoint(98, 36), new SKPoint(104, 60), new SKPoint(70, 92), new SKPoint(26, 74)], true);
        using (var f = Fill(SKColors.White)) c.DrawPath(p, f);
        using (var g = Stroke(WithAlpha(Hex(0xBBBBBB), 0.8f), 3)) { c.DrawLine(36, 60, 94, 48, g); c.DrawLine(40, 70, 80, 66, g); }
    }
}
