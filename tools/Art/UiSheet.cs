/*
 * Lays finished pictures out in titled rows on one sheet, then writes the sheet and a separate
 * mock of the board. It reads the pictures back as PNG files under the writer's root, so the steps
 * that write them must run first. Row heights are worked out before drawing because the surface
 * needs its full height at creation, and the drawing loop then repeats the same cell arithmetic.
 */
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>The contact sheet of the frame's pictures ("preview/ui.png"): icons, effects, screws, holes, boards, backgrounds and shop pictures.</summary>
public static class UiSheet
{
    /// <summary>
    /// The shapes serve only the board mock at the end; the sheet itself depends on the files on
    /// disk.
    /// </summary>
    public static void Write(ContentWriter w, IReadOnlyList<Planks.PlankShape> shapes)
    {
        (string title, string[] paths, int cell, bool dark)[] rows =
        [
            ("icons", IconArt.All.Select(i => $"Icons/{i.name}").ToArray(), 140, false),
            ("effects", EffectArt.All.Select(e => $"Effects/{e.name}").ToArray(), 140, true),
            ("screws", [.. Enumerable.Range(0, 6).Select(i => $"Skins/Screw/screw_{i}_head"), "Skins/Screw/screw_shadow", "Skins/Screw/screw_glow"], 90, false),
            ("holes", [.. Enumerable.Range(0, 6).Select(i => $"Holes/hole_{i}"), .. Enumerable.Range(0, 6).Select(i => $"Holes/hole_shallow_{i}")], 90, false),
            ("screw shop", Enumerable.Range(0, 6).Select(i => $"Skins/Screw/screw_preview_{i}").ToArray(), 270, false),
            ("board shop", Enumerable.Range(0, 6).Select(i => $"Skins/Board/board_preview_{i}").ToArray(), 270, false),
            ("boards", Enumerable.Range(0, 6).Select(i => $"Skins/Board/board_{i}").ToArray(), 300, false),
            ("backgrounds", Enumerable.Range(0, 6).Select(i => $"Skins/Background/bg_preview_{i}").ToArray(), 300, false),
            ("background icons", Enumerable.Range(0, 6).Select(i => $"Skins/Background/bg_icon_{i}").ToArray(), 140, false),
        ];
        // A row that wraps needs a cell size that divides this width, or its last cell would run
        // off the edge: 140 goes in 13 times. The rows of 90, 270 and 300 have few enough pictures
        // for one line.
        const int width = 1820;
        // Rounds up to whole lines, then adds 16 for the gaps. Fourteen icons of 140 take 1960
        // pixels, so two lines and 296 in height. The extra 160 for cells of 300 must match the
        // one in the loop below.
        var heights = rows.Select(r => (r.paths.Length * r.cell + width - 1) / width * (r.cell + (r.cell >= 300 ? 160 : 0)) + 16).ToArray();
        using var surface = Surface(width, heights.Sum());
        var c = surface.Canvas;
        c.Clear(Hex(0xF3ECE1));
        var y = 0;
        for (var r = 0; r < rows.Length; r++)
        {
            var (_, paths, cell, dark) = rows[r];
            var tall = cell >= 300 ? cell + 160 : cell;
            for (var i = 0; i < paths.Length; i++)
            {
                var x = i * cell % width;
                // Integer division picks the line within the row: picture 13 at 140 gives 1820 /
                // 1820 = 1, so it starts the second line at x = 0.
                var ry = y + 8 + i * cell / width * tall;
                if (dark) using (var tile = Fill(Hex(0x3A4656))) c.DrawRoundRect(new SKRect(x + 4, ry + 4, x + cell - 4, ry + tall - 4), 12, 12, tile);
                using var bmp = SKBitmap.Decode(Path.Combine(w.Root, paths[i] + ".png"));
                // A picture that can't be decoded leaves its cell empty and the rest keep their
                // places, since positions come from the index.
                if (bmp is null) continue;
                using var img = SKImage.FromBitmap(bmp);
                // Fits the picture inside the cell with 8 pixels free on each side and keeps its
                // proportions; small pictures are enlarged too, so a 66-pixel one in a cell of 90
                // grows by 74 / 66.
                var scale = Math.Min((cell - 16f) / img.Width, (tall - 16f) / img.Height);
                var dw = img.Width * scale;
                var dh = img.Height * scale;
                c.DrawImage(img, new SKRect(x + (cell - dw) / 2, ry + (tall - dh) / 2, x + (cell + dw) / 2, ry + (tall + dh) / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            y += heights[r];
            using var rule = Stroke(Hex(0xD8CBB6), 2);
            c.DrawLine(0, y - 4, width, y - 4, rule);
        }
        w.Write("preview/ui.png", Png(surface, 6));
        using var mock = BoardMock.Render(shapes);
        w.Write("preview/board.png", Png(mock, 6));
    }
}
