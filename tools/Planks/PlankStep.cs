/*
 * Exports the planks: sprites for each colour set, two JSON tables and a preview picture. Write
 * paints and encodes one colour set at a time in parallel, then hands the images to the
 * ContentWriter in order, and ContactSheet paints the shapes again at a smaller scale. The sprite
 * lists, the polygons and the kinds all follow the order of shapes, and the returned layers follow
 * ColourSets.Slots, so reordering either input moves the matching entries.
 */
using Pinwood.Puzzle;
using Pinwood.Tools.Art;
using Pinwood.Tools.Build;
using SkiaSharp;

namespace Pinwood.Tools.Planks;

/// <summary>Writes the plank sprites of every colour set, the outline cache, the pin-spot table and the plank contact sheet.</summary>
public static class PlankStep
{
    /// <summary>The content path of a kind's sprite in a colour set; the index keeps U_3X3 and U_3x3 apart on any file system.</summary>
    public static string SpritePath(int slot, Shape.Type type) => $"Shapes/{ColourSets.LayerName(slot)}/{(int)type:00}_{type}";

    public static List<Sprites> Write(ContentWriter w, IReadOnlyList<PlankShape> shapes)
    {
        var layers = new List<Sprites>();
        for (var slot = 0; slot < ColourSets.Slots.Count; slot++)
        {
            var colour = ColourSets.Slots[slot].colour;
            var pngs = new byte[shapes.Count][];
            // Parallel.For returns when all planks are done, and each pass fills just its own
            // element, so no lock is needed. The writer stays outside, which keeps the output
            // order fixed.
            Parallel.For(0, shapes.Count, i =>
            {
                using var s = PlankPainter.Paint(shapes[i], colour);
                pngs[i] = Paint.Png(s, keepBits: 5);
            });
            var set = new Sprites();
            for (var i = 0; i < shapes.Count; i++)
            {
                w.Write(SpritePath(slot, shapes[i].Type) + ".png", pngs[i]);
                // The list holds the content path without the ".png" that the written file
                // carries.
                set.sprites.Add(SpritePath(slot, shapes[i].Type));
            }
            layers.Add(set);
        }
        // An entry sets nothing but its points, so its place in the list is what ties it to a
        // kind.
        w.WriteJson("Datas/ShapePolygonData.json", indented: false, new ShapePolygonData
        {
            typedPaths = shapes.Select(s => new ShapePolygonData.Path { path = [.. s.Outline] }).ToList(),
        });
        w.WriteJson("Datas/ShapeKinds.json", new ShapeKindTable
        {
            pixelsPerUnit = PlankPainter.PixelsPerUnit,
            pinMargin = PlankShape.PinMargin,
            kinds = shapes.Select(s => new ShapeKindTable.Kind
            {
                type = s.Type,
                name = s.Type.ToString(),
                width = MathF.Round(s.Size.X, 4),
                height = MathF.Round(s.Size.Y, 4),
                area = MathF.Round((float)s.Area, 4),
                pins = [.. s.Pins],
            }).ToList(),
        });
        w.Write("preview/planks.png", ContactSheet(shapes));
        return layers;
    }

    /// <summary>Every kind (columns) in every colour set (rows), at a third of the sprites' size, with pin spots on the first row.</summary>
    private static byte[] ContactSheet(IReadOnlyList<PlankShape> shapes)
    {
        const int ppu = 28;
        const int columns = 16;
        const int cell = 130;
        // Rounds up, so 17 shapes take two blocks of 16 columns.
        var blocks = (shapes.Count + columns - 1) / columns;
        var rowsPerBlock = ColourSets.Slots.Count;
        var width = columns * cell;
        var height = blocks * (rowsPerBlock * cell + 30);
        using var surface = Paint.Surface(width, height);
        var canvas = surface.Canvas;
        canvas.Clear(Paint.Hex(0xE9E2D6));
        using var pinPaint = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.55f));
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var col = i % columns;
            var block = i / columns;
            var x0 = col * cell;
            // The extra 30 pixels are the strip for the kind's number above each block; shape 18
            // starts at x 260 in the second block.
            var y0 = block * (rowsPerBlock * cell + 30);
            Digits.Draw(canvas, (int)shape.Type, x0 + 6, y0 + 6, 16, Paint.Hex(0x4A4036));
            for (var slot = 0; slot < rowsPerBlock; slot++)
            {
                // Painted afresh at the small scale, so the grain differs from the shipped sprite:
                // a narrower canvas takes fewer random draws.
                using var s = PlankPainter.Paint(shape, ColourSets.Slots[slot].colour, ppu);
                using var img = s.Snapshot();
                var cy = y0 + 30 + slot * cell + cell / 2f;
                var cx = x0 + cell / 2f;
                // Shrinks to leave five pixels on each side of the cell but never enlarges: a
                // plank 5 units long is 146 pixels wide and is scaled by 120/146.
                var scale = Math.Min(1f, (cell - 10f) / Math.Max(img.Width, img.Height));
                var dw = img.Width * scale;
                var dh = img.Height * scale;
                canvas.DrawImage(img, new SKRect(cx - dw / 2, cy - dh / 2, cx + dw / 2, cy + dh / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // Pins share the outline's centred frame, so they take the same scale and y flip
                // as the picture.
                if (slot == 0)
                    foreach (var pin in shape.Pins)
                        canvas.DrawCircle(cx + pin.X * ppu * scale, cy - pin.Y * ppu * scale, 3, pinPaint);
            }
        }
        return Paint.Png(surface, keepBits: 6);
    }
}
