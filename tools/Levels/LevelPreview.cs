/*
 * Turns stored level records into PNG pictures for checking by eye. Run walks a range of level
 * numbers, has LevelFiles read and check each record, and hands the good ones to Render, which
 * returns the image bytes for Run to save. Render needs no files of its own, only a record and a
 * shape catalog. Painting order stands in for depth, so each drawing step relies on the ones
 * before it.
 */
using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Art;
using SkiaSharp;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels preview [--from A --to B] [--out DIR]": draws each level as the builder's preview: the board, every plank
/// in its layer's colour (lower layers first), holes as rings and screws as dots, with the level and its type.
/// </summary>
public static class LevelPreview
{
    /// <summary>
    /// Pixels per board unit; the picture's size, positions and radii scale with it, while stroke
    /// widths and the title strip stay in pixels.
    /// </summary>
    private const int Ppu = 40;
    private const float HalfWidth = 5f, HalfHeight = 7.2f;

    /// <summary>
    /// Indexed by layer number minus one, so it must keep an entry for each of layers 1 to 10.
    /// </summary>
    private static readonly SKColor[] LayerColours =
    [
        new(0xE8, 0x6A, 0x5C), new(0xF2, 0xA5, 0x41), new(0xF4, 0xD3, 0x5E), new(0x8C, 0xC8, 0x5A), new(0x4F, 0xB8, 0xA6),
        new(0x4A, 0x90, 0xD9), new(0x7B, 0x6C, 0xD9), new(0xC0, 0x6C, 0xD0), new(0xE0, 0x7B, 0xA8), new(0x9C, 0x8A, 0x78),
    ];

    /// <summary>
    /// Returns 0 only when the count written equals the size of the range, so one unreadable level
    /// gives 1 though the others are still saved.
    /// </summary>
    public static int Run(string[] args)
    {
        var content = VerifyCommand.Option(args, "--content") ?? LevelFiles.Content;
        var output = VerifyCommand.Option(args, "--out") ?? Path.Combine(Build.RepoRoot.Find(), "Builds", "PreviewLevels");
        int from = int.Parse(VerifyCommand.Option(args, "--from") ?? "1");
        // Without "--to" only the "--from" level is drawn.
        int to = int.Parse(VerifyCommand.Option(args, "--to") ?? from.ToString());
        Directory.CreateDirectory(output);
        int written = 0;
        for (int level = from; level <= to; level++)
        {
            var data = LevelFiles.Read(LevelFiles.Normal(content, level), out var problem);
            if (data is null) { Console.Error.WriteLine($"level {level}: {problem}"); continue; }
            // Padding to three digits keeps names in level order: level 7 becomes Level_007.png.
            File.WriteAllBytes(Path.Combine(output, $"Level_{level:D3}.png"), Render(data, $"Level {level} {data.levelType}"));
            written++;
        }
        Console.WriteLine($"levels preview: {written} pictures in {output}");
        return written == to - from + 1 ? 0 : 1;
    }

    /// <summary>The level's preview as PNG bytes.</summary>
    public static byte[] Render(LevelData data, string title, ShapeCatalog? catalog = null)
    {
        catalog ??= ShapeCatalog.Shared;
        // Gives 400 by 616 pixels: 576 for the board's height plus a 40-pixel strip on top for the
        // title.
        int w = (int)(2 * HalfWidth * Ppu), h = (int)(2 * HalfHeight * Ppu) + 40;
        using var surface = Paint.Surface(w, h);
        var c = surface.Canvas;
        c.Clear(new SKColor(0x3B, 0x2A, 0x20));
        // Board units have their origin in the centre with y up, pixels have y down, hence the
        // minus: (1, 2) lands on (240, 248).
        SKPoint P(Vector2 v) => new(w / 2f + v.X * Ppu, 40 + HalfHeight * Ppu - v.Y * Ppu);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont { Size = 22 };
        c.DrawText(title, 10, 28, font, text);
        using var board = new SKPaint { Color = new SKColor(0xC9, 0xA2, 0x74), IsAntialias = true };
        c.DrawRoundRect(new SKRect(P(new(-HalfWidth + 0.1f, HalfHeight)).X, P(new(0, HalfHeight - 0.1f)).Y, P(new(HalfWidth - 0.1f, 0)).X, P(new(0, -HalfHeight + 0.1f)).Y), 12, 12, board);
        using var hole = new SKPaint { Color = new SKColor(0x2A, 0x1C, 0x12), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // Drawn before the planks, so wood lying over a board hole tints it.
        foreach (var hd in data.holeDatas.Where(x => x.layer == PhysicalLayer.Layer_0))
            c.DrawCircle(P(new Vector2(hd.position.X, hd.position.Y)), 0.22f * Ppu, hole);
        foreach (var shape in data.shapeDatas.OrderBy(s => LevelRecordSource.LayerNumber(s.layer)))
        {
            // The clamp keeps the colour index valid even for a layer number of 0 or -1.
            int layer = Math.Clamp(LevelRecordSource.LayerNumber(shape.layer), 1, 10);
            using var path = new SKPath();
            var outline = catalog.PlacedOutline(shape);
            path.MoveTo(P(outline[0]));
            foreach (var v in outline.Skip(1)) path.LineTo(P(v));
            path.Close();
            // Slightly see-through, so lower planks and covered holes still show.
            using var fill = new SKPaint { Color = LayerColours[layer - 1].WithAlpha(215), IsAntialias = true };
            using var edge = new SKPaint { Color = LayerColours[layer - 1].WithAlpha(255), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            c.DrawPath(path, fill);
            c.DrawPath(path, edge);
        }
        using var deep = new SKPaint { Color = new SKColor(0x2A, 0x1C, 0x12, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        // Holes on plank layers come after all the wood, or their own plank would cover them.
        foreach (var hd in data.holeDatas.Where(x => x.layer != PhysicalLayer.Layer_0))
            c.DrawCircle(P(new Vector2(hd.position.X, hd.position.Y)), 0.2f * Ppu, deep);
        using var screw = new SKPaint { Color = new SKColor(0xD8, 0xD8, 0xE0), IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(0x50, 0x50, 0x58), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        foreach (var s in data.screwDatas)
        {
            c.DrawCircle(P(s.position), 0.18f * Ppu, screw);
            c.DrawCircle(P(s.position), 0.18f * Ppu, rim);
        }
        return Paint.Png(surface);
    }
}
