/*
 * Holds the catalogue of plank kinds, each pairing a type with a function that builds its outline
 * and, for many, a list of pin spots. Build assembles the list once, when the class is first used,
 * and checks it against the enum so that a type's value can serve as its index. Small helpers make
 * the common outlines and place pins on cells, circles, arcs and lines. Pins share the frame of
 * the uncentred outline; PlankCompiler later moves both by the same offset and rejects pins too
 * near the edge.
 */
using System.Numerics;
using Pinwood.Puzzle;
using SkiaSharp;
using static Pinwood.Tools.Geometry.ShapeKit;
using T = Pinwood.Puzzle.Shape.Type;

namespace Pinwood.Tools.Planks;

/// <summary>Every plank kind of the game, in the order of <see cref="Shape.Type"/>.</summary>
public static partial class PlankCatalog
{
    /// <summary>
    /// Corner rounding shared by Block and SPECIAL_32, whose outline is also made from cells.
    /// </summary>
    private const float BlockRound = 0.28f;

    /// <summary>All 96 kinds, indexed by their type's value.</summary>
    public static IReadOnlyList<PlankKind> All { get; } = Build();

    /// <summary>
    /// Runs as the initialiser of All, so an exception thrown here reaches the first user of the
    /// class wrapped in a TypeInitializationException. Outlines are not built yet, so a bad outline
    /// shows up only in PlankCompiler.
    /// </summary>
    private static List<PlankKind> Build()
    {
        var list = new List<PlankKind>
        {
            Bar(T.I3, 3), Bar(T.I4, 4), Bar(T.I5, 5), Bar(T.I6, 6), Bar(T.I7, 7), Bar(T.I8, 8), Bar(T.I9, 9), Bar(T.I10, 10),
            Block(T.ADD_4X4, ".XX.", "XXXX", "XXXX", ".XX."),
            Block(T.ADD_5X5, "..X..", "..X..", "XXXXX", "..X..", "..X.."),
            new(T.CIRCLE_2, () => Circle(0, 0, 0.7f), [V(0, 0)]),
            new(T.CIRCLE_3, () => Circle(0, 0, 1.05f), [V(0, 0), .. Ring(0.7f, 6, 90)]),
            new(T.CIRCLE_4, () => Circle(0, 0, 1.4f), [V(0, 0), .. Ring(1.0f, 8, 90)]),
            new(T.DONUT, () => Donut(1.05f, 0.4f), Ring(0.725f, 6, 0)),
            new(T.DONUT_2, () => Donut(1.4f, 0.7f), Ring(1.05f, 8, 22.5f)),
            Block(T.E, "XXX", "X..", "XXX", "X..", "XXX"),
            Block(T.L_4X2, "X.", "X.", "X.", "XX"),
            Block(T.L4X3, "X..", "X..", "X..", "XXX"),
            Block(T.L4X4, "X...", "X...", "X...", "XXXX"),
            Block(T.RECTANGLE_3X4, "XXX", "XXX", "XXX", "XXX"),
            Block(T.RECTANGLE_3X5, "XXX", "XXX", "XXX", "XXX", "XXX"),
            Block(T.SQUARE_2X2, "XX", "XX"),
            Block(T.SQUARE_3X3, "XXX", "XXX", "XXX"),
            Block(T.SQUARE_4X4, "XXXX", "XXXX", "XXXX", "XXXX"),
            Block(T.T_2X3, "XXX", ".X."),
            Block(T.T_3X4, "XXX", ".X.", ".X.", ".X."),
            Block(T.T_4X4, "XXXX", ".XX.", ".XX.", ".XX."),
            new(T.TRIANGLE_1, () => Round(Poly((-1.05f, -1.05f), (1.05f, -1.05f), (-1.05f, 1.05f)), 0.22f)),
            new(T.TRIANGLE_2, () => Round(Poly((-1.4f, -0.81f), (1.4f, -0.81f), (0, 1.62f)), 0.25f)),
            Block(T.U_3X3, "X.X", "X.X", "XXX"),
            Block(T.U_4X4, "X..X", "X..X", "X..X", "XXXX"),
            Block(T.U_5X4, "X...X", "X...X", "X...X", "XXXXX"),
            new(T.TWO_CIRCLE, () => Union(Circle(-0.55f, 0, 0.62f), Circle(0.55f, 0, 0.62f), Rect(-0.55f, -0.3f, 0.55f, 0.3f)), [V(-0.55f, 0), V(0.55f, 0)]),
            new(T.ARROW, () => Round(Union(Rect(-1.4f, -0.35f, 0.4f, 0.35f), Poly((0.3f, -0.85f), (1.5f, 0), (0.3f, 0.85f))), 0.14f),
                [V(-1.05f, 0), V(-0.35f, 0), V(0.62f, 0)]),
            Block(T.SPECIAL_1, ".XX", "XX."),
            Block(T.SPECIAL_2, "XX.", ".XX"),
            Block(T.SPECIAL_3, "X.X", "XXX", "X.X"),
            Block(T.SPECIAL_4, ".X.", "XXX", ".X."),
            Block(T.SPECIAL_5, "XXXX", "X..X"),
            Block(T.SPECIAL_6, "X..", "XXX", "..X"),
            Block(T.SPECIAL_7, "XXX", "..X", "..X"),
            Block(T.SPECIAL_8, "X.X", "XXX"),
            Block(T.SPECIAL_5_1, "XXXXX", "X...X"),
            Block(T.SPECIAL_6_1, "X...", "XXXX", "...X"),
            Block(T.SPECIAL_7_1, "XXXX", "...X", "...X", "...X"),
            new(T.V, () => Union(Capsule(-1.05f, 1.05f, 0, -0.9f, Cell), Capsule(1.05f, 1.05f, 0, -0.9f, Cell)),
                [V(0, -0.9f), .. Along(0, -0.9f, -1.05f, 1.05f, 0.75f, 1.5f, 2.2f), .. Along(0, -0.9f, 1.05f, 1.05f, 0.75f, 1.5f, 2.2f)]),
            new(T.SPECIAL_9, () => Union(Capsule(-1.05f, 0, 1.05f, 0, 0.6f), Circle(-1.05f, 0, 0.52f), Circle(1.05f, 0, 0.52f)), [V(-1.05f, 0), V(0, 0), V(1.05f, 0)]),
            new(T.SPECIAL_10, () => Union(Capsule(-1.1f, -1.1f, 1.1f, 1.1f, Cell), Capsule(-1.1f, 1.1f, 1.1f, -1.1f, Cell)),
                [V(0, 0), V(-1.1f, -1.1f), V(1.1f, 1.1f), V(-1.1f, 1.1f), V(1.1f, -1.1f), V(-0.55f, -0.55f), V(0.55f, 0.55f), V(-0.55f, 0.55f), V(0.55f, -0.55f)]),
            new(T.SPECIAL_11, () => Round(Rotated(Rect(-0.75f, -0.75f, 0.75f, 0.75f), 45), 0.2f), [V(0, 0), V(0.55f, 0), V(-0.55f, 0), V(0, 0.55f), V(0, -0.55f)]),
            new(T.SPECIAL_12, () => Round(Star(0, 0, 6, 1.05f, 0, 0), 0.2f)),
            new(T.SPECIAL_13, () => Round(Star(0, 0, 8, 1.15f, 0, 22.5f), 0.15f)),
            Block(T.SPECIAL_14, ".XX", "XX.", ".X."),
            Block(T.SPECIAL_15, "X..", "XX.", ".XX"),
            Block(T.SPECIAL_16, "XXXX", ".X.."),
            Block(T.SPECIAL_17, "XXX.", "..XX"),
            Block(T.SPECIAL_18, "XX", "XX", "X."),
            Block(T.SPECIAL_19, "XXXXX", "..X..", "..X.."),
            new(T.SPECIAL_20, () => Union(Capsule(0, 0, 0, 1.2f, Cell), Capsule(0, 0, -1.04f, -0.6f, Cell), Capsule(0, 0, 1.04f, -0.6f, Cell)),
                [V(0, 0), V(0, 1.2f), V(-1.04f, -0.6f), V(1.04f, -0.6f)]),
            new(T.SPECIAL_21, () => Union(Circle(-1.0f, 0, 0.62f), Rect(-0.6f, -0.35f, 1.6f, 0.35f, 0.12f), Rect(0.85f, -0.8f, 1.15f, 0, 0.1f), Rect(1.3f, -0.65f, 1.6f, 0, 0.1f)),
                [V(-1.0f, 0), V(-0.1f, 0), V(0.6f, 0)]),
            new(T.SPECIAL_22, () => Oval(0, 0, 1.4f, 0.8f)),
            new(T.SPECIAL_23, () => Union(Circle(0, 0.55f, 0.62f), Circle(-0.48f, -0.28f, 0.62f), Circle(0.48f, -0.28f, 0.62f), Circle(0, 0, 0.5f)),
                [V(0, 0.6f), V(-0.52f, -0.3f), V(0.52f, -0.3f)]),
            Block(T.SPECIAL_24, "XXXX", "XXXX"),
            new(T.SPECIAL_25, () => Band(t => Zigzag(t), 30, Cell), [V(-1.6f, -0.4f), V(-0.55f, 0.4f), V(0.55f, -0.4f), V(1.6f, 0.4f)]),
            new(T.SPECIAL_26, () => Band(t => (1.1f * MathF.Cos(MathF.PI * t), 1.1f * MathF.Sin(MathF.PI * t)), 32, Cell), ArcPins(1.1f, 0, 180, 5)),
            Block(T.SPECIAL_27, "..X..", ".XXX.", "XXXXX"),
            Bar(T.I11, 11), Bar(T.I12, 12), Bar(T.I13, 13),
            Block(T.L, "X.", "X.", "XX"),
            new(T.U_3x3, RoundU, [V(-0.7f, 0.7f), V(0.7f, 0.7f), V(-0.72f, -0.2f), V(0.72f, -0.2f), V(0, -1.05f)]),
            Block(T.U_4x3, "X..X", "X..X", "XXXX"),
            Block(T.L_2x2, "X.", "XX"),
            new(T.A, LetterA, [V(0, 0.55f), V(-0.64f, -0.8f), V(0.64f, -0.8f), V(0, -0.1f)]),
            new(T.B, LetterB, [V(-0.55f, 0.75f), V(-0.55f, 0), V(-0.55f, -0.75f), V(0.15f, 0.6f), V(0.25f, -0.6f)]),
        };
        // The figures sit between B and U in the enum, so they must be added at this point; the
        // kinds after them follow in a second batch.
        list.AddRange(Figures());
        list.AddRange(
        [
            new(T.U, Horseshoe, [.. ArcPins(1.05f, 180, 360, 5), V(-1.05f, 0.55f), V(1.05f, 0.55f)]),
            Block(T.SPECIAL_30, "XX.", "XXX", ".XX"),
            new(T.SPECIAL_31, () => Band(t => (1.4f * MathF.Cos(MathF.PI / 2 * t), 1.4f * MathF.Sin(MathF.PI / 2 * t)), 24, Cell), ArcPins(1.4f, 0, 90, 3)),
            new(T.SPECIAL_32, () => Union(Round(Cells([".X.", "XXX", ".X."]), BlockRound), Circle(0, 0, 0.75f)), CellPins(".X.", "XXX", ".X.")),
            Block(T.SPECIAL_33, "XXXX", "X...", "XXXX"),
            new(T.SPECIAL_34, () => Round(Poly((-1.6f, -0.3f), (1.6f, -0.5f), (1.6f, 0.5f), (-1.6f, 0.3f)), 0.25f)),
            new(T.SPECIAL_35, () => Round(Star(0, 0, 8, 1.15f, 0.9f, 90), 0.08f)),
        ]);
        // A missing, doubled or swapped entry shifts a type away from its value, and the first one
        // out of place is named.
        for (var i = 0; i < list.Count; i++)
            if ((int)list[i].Type != i) throw new InvalidOperationException($"plank kind {list[i].Type} is defined at position {i}");
        // Catches kinds missing from the end of the list, which leave the earlier positions right
        // and so pass the loop above.
        if (list.Count != Enum.GetValues<T>().Length) throw new InvalidOperationException($"{list.Count} plank kinds are defined");
        return list;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// A straight bar centred on the origin with one pin per cell. The division by 2f matters for
    /// even lengths: 4 cells give offsets of -1.5, -0.5, 0.5 and 1.5 cells, where integer division
    /// would shift the pins half a cell.
    /// </summary>
    private static PlankKind Bar(T type, int cells) =>
        new(type, () => Rect(-cells * Cell / 2, -Cell / 2, cells * Cell / 2, Cell / 2, Cell / 2),
            Enumerable.Range(0, cells).Select(i => V((i - (cells - 1) / 2f) * Cell, 0)).ToList());

    /// <summary>
    /// Outline and pins come from the same rows, so editing the drawing moves both together.
    /// </summary>
    private static PlankKind Block(T type, params string[] rows) => new(type, () => Round(Cells(rows), BlockRound), CellPins(rows));

    /// <summary>
    /// One pin at the centre of each 'X', row by row; other characters are gaps. The rows ".XX" and
    /// "XX." give four pins. CellCentre must place cells where Cells draws them, or the pins miss
    /// the wood.
    /// </summary>
    private static List<Vector2> CellPins(params string[] rows)
    {
        var pins = new List<Vector2>();
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[r].Length; c++)
                if (rows[r][c] == 'X')
                {
                    var (x, y) = CellCentre(rows, c, r);
                    pins.Add(V(x, y));
                }
        return pins;
    }

    /// <summary>
    /// Dividing by count leaves out the closing angle, so the first spot is not repeated at 360°.
    /// The start angle matters for the donuts, which are split at 270°: DONUT_2 starts its 8 spots
    /// at 22.5°, so they fall at 247.5° and 292.5° on either side, while a start at 0° would put
    /// one in the split.
    /// </summary>
    private static List<Vector2> Ring(float radius, int count, float startDegrees) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var a = (startDegrees + 360f * i / count) * MathF.PI / 180;
            return V(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }).ToList();

    /// <summary>
    /// Unlike Ring, this includes both end angles: 180 to 360 with 5 spots gives 180, 225, 270, 315
    /// and 360. It needs a count of at least 2, since 1 divides zero by zero.
    /// </summary>
    private static List<Vector2> ArcPins(float radius, float fromDegrees, float toDegrees, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / (count - 1)) * MathF.PI / 180;
            return V(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }).ToList();

    /// <summary>
    /// The distances are lengths from the first point, not fractions, and nothing stops them at the
    /// second. The arms of V are about 2.215 long, so their last pin at 2.2 lies just short of the
    /// end. The two points must differ, or the direction is NaN.
    /// </summary>
    private static IEnumerable<Vector2> Along(float x0, float y0, float x1, float y1, params float[] distances)
    {
        var d = Vector2.Normalize(V(x1 - x0, y1 - y0));
        return distances.Select(s => V(x0, y0) + d * s);
    }

    /// <summary>
    /// The middle line of SPECIAL_25 for t from 0 to 1, with a third of t for each of the three
    /// segments. Its corners are repeated as that kind's pins.
    /// </summary>
    private static (float, float) Zigzag(float t)
    {
        (float x, float y)[] p = [(-1.6f, -0.4f), (-0.55f, 0.4f), (0.55f, -0.4f), (1.6f, 0.4f)];
        var s = t * 3;
        // At t = 1, s is 3; the cap keeps i at 2, so f becomes 1 and the last corner is returned
        // instead of reading past the array. At t = 0.5, i is 1 and f is 0.5, giving (0, 0).
        var i = Math.Min((int)s, 2);
        var f = s - i;
        return (p[i].x + (p[i + 1].x - p[i].x) * f, p[i].y + (p[i + 1].y - p[i].y) * f);
    }

    /// <summary>A ring with a hair-thin split at the bottom, so that its outline stays one closed path.</summary>
    private static SKPath Donut(float outer, float inner) =>
        Minus(Circle(0, 0, outer), Circle(0, 0, inner), Rect(-0.02f, -outer - 0.1f, 0.02f, 0));

    /// <summary>
    /// The cut-out reaches y = 1.3, above the arms' top at 1.05, so that the U is open at the top.
    /// </summary>
    private static SKPath RoundU() =>
        Round(Minus(Union(Circle(0, -0.35f, 1.05f), Rect(-1.05f, -0.35f, 1.05f, 1.05f)), Union(Circle(0, -0.35f, 0.35f), Rect(-0.35f, -0.35f, 0.35f, 1.3f))), 0.2f);

    /// <summary>
    /// The clipping rectangle is wider than the circle and so cuts it only at y = 0, leaving the
    /// lower half. Walls run from radius 0.7 to 1.4, which is why the pins lie on 1.05.
    /// </summary>
    private static SKPath Horseshoe() =>
        Round(Minus(Union(Intersect(Circle(0, 0, 1.4f), Rect(-1.5f, -1.5f, 1.5f, 0)), Rect(-1.4f, 0, 1.4f, 0.9f)), Union(Circle(0, 0, 0.7f), Rect(-0.7f, 0, 0.7f, 1.0f))), 0.25f);

    /// <summary>
    /// The A has no hole, as an outline must be one closed path; only the gap between the legs is
    /// cut, up to y = -0.45.
    /// </summary>
    private static SKPath LetterA() =>
        Round(Poly((0, 1.3f), (1.2f, -1.25f), (0.5f, -1.25f), (0.22f, -0.45f), (-0.22f, -0.45f), (-0.5f, -1.25f), (-1.2f, -1.25f)), 0.2f);

    /// <summary>
    /// Solid like the A. The bowls end level with the stem: 0.62 + 0.63 = 1.25 at the top and -0.58
    /// - 0.67 = -1.25 at the bottom.
    /// </summary>
    private static SKPath LetterB() =>
        Round(Union(Rect(-0.9f, -1.25f, 0.1f, 1.25f), Circle(0.1f, 0.62f, 0.63f), Circle(0.2f, -0.58f, 0.67f)), 0.12f);
}
