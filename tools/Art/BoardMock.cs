/*
 * Composes a sample board from the board, hole, plank and screw painters, so their pictures can be
 * judged together at one scale. Places are given in board units from the board's centre with y
 * upwards, and Map turns them into pixels. Planks are painted in list order, later ones on top,
 * each followed by some of its open holes; screws are collected meanwhile and painted after the
 * last plank, so no plank covers them. The list of shapes must be ordered by the Shape.Type
 * number.
 */
using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Planks;
using Pinwood.Tools.Skins;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>A made-up board in play, for the contact sheet: planks of several layers with holes and screws, at true proportions.</summary>
public static class BoardMock
{
    /// <summary>
    /// Must equal BoardArt.BoardPixelsPerUnit, because the board picture is drawn unscaled while
    /// everything else is scaled to this.
    /// </summary>
    private const int Ppu = 50;

    public static SKSurface Render(IReadOnlyList<PlankShape> shapes)
    {
        using var board = BoardArt.Board(SkinThemes.Boards[0].face, SkinThemes.Boards[0].frame, 0);
        using var boardImg = board.Snapshot();
        var s = Surface(boardImg.Width, boardImg.Height);
        var c = s.Canvas;
        c.DrawImage(boardImg, 0, 0);
        // On the 500 by 700 board (0, 4.2) becomes (250, 140): y is subtracted because pixels
        // count downwards.
        SKPoint Map(Vector2 p) => new(s.Canvas.DeviceClipBounds.Width / 2f + p.X * Ppu, boardImg.Height / 2f - p.Y * Ppu);
        (Shape.Type type, int slot, Vector2 at, float angle, int[] screwPins)[] planks =
        [
            (Shape.Type.I7, 0, new(0, 4.2f), 0, [0, 6]),
            (Shape.Type.L4X3, 1, new(-2.6f, 0.8f), 0, [0, 5]),
            (Shape.Type.SQUARE_3X3, 2, new(2.4f, 1.2f), 15, [0, 8]),
            (Shape.Type.Heart, 3, new(-1.2f, -3.2f), -10, [0]),
            (Shape.Type.ARROW, 4, new(2.2f, -2.4f), 30, [0, 2]),
            (Shape.Type.DONUT, 5, new(0.3f, -0.6f), 0, [1, 4]),
        ];
        using var holeImg = Snap(BoardArt.Hole(SkinThemes.Boards[0].rim, deep: true));
        using var headImg = Snap(ScrewArt.Head(SkinThemes.Screws[0], false));
        using var shadowImg = Snap(ScrewArt.Shadow());
        var screws = new List<Vector2>();
        foreach (var (type, slot, at, angle, pins) in planks)
        {
            var shape = shapes[(int)type];
            using var sprite = Snap(PlankPainter.Paint(shape, ColourSets.Slots[slot].colour));
            var rot = Matrix3x2.CreateRotation(angle * MathF.PI / 180);
            var centre = Map(at);
            c.Save();
            c.Translate(centre.X, centre.Y);
            // The canvas turns clockwise with y down while rot turns the pins anticlockwise with y
            // up; the minus sign keeps the picture and its pins together.
            c.RotateDegrees(-angle);
            c.Scale(Ppu / (float)PlankPainter.PixelsPerUnit);
            // Drawn about its middle, so the pins only fit if the shape's origin is at the centre
            // of the sprite.
            c.DrawImage(sprite, -sprite.Width / 2f, -sprite.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.Restore();
            // Pins 1 and 3, where the shape has them, get an open hole; a later plank may cover
            // it.
            foreach (var pin in shape.Pins.Where((_, i) => i % 2 == 1).Take(2))
                Draw(c, holeImg, Map(at + Vector2.Transform(pin, rot)), BoardArt.HolePixelsPerUnit);
            screws.AddRange(pins.Select(i => at + Vector2.Transform(shape.Pins[i], rot)));
        }
        foreach (var p in screws)
        {
            var q = Map(p);
            Draw(c, holeImg, q, BoardArt.HolePixelsPerUnit);
            Draw(c, shadowImg, new SKPoint(q.X + 1, q.Y + 2), ScrewArt.PixelsPerUnit);
            Draw(c, headImg, q, ScrewArt.PixelsPerUnit);
        }
        return s;
    }

    /// <summary>
    /// The image stays valid after its surface is disposed, so callers own only the image.
    /// </summary>
    private static SKImage Snap(SKSurface surface)
    {
        using (surface) return surface.Snapshot();
    }

    private static void Draw(SKCanvas c, SKImage img, SKPoint at, int ppu)
    {
        // A hole at 100 pixels per unit gets k = 0.5, so its 58 pixels cover 29 on the board.
        var k = Ppu / (float)ppu;
        c.DrawImage(img, new SKRect(at.X - img.Width * k / 2, at.Y - img.Height * k / 2, at.X + img.Width * k / 2, at.Y + img.Height * k / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
