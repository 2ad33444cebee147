/*
 * Defines the plank kinds whose outlines come from curves, polygons and joined shapes rather than
 * a drawing of cells. Build in the other half of the class splices this list into the catalogue,
 * so its order must follow the enum. The outline lambdas run only when PlankCompiler compiles a
 * kind, while pin lists are computed as the list is made. An entry without pins gets them from the
 * compiler's grid search.
 */
using SkiaSharp;
using static Pinwood.Tools.Geometry.ShapeKit;
using T = Pinwood.Puzzle.Shape.Type;

namespace Pinwood.Tools.Planks;

public static partial class PlankCatalog
{
    /// <summary>The figure kinds, HalfEgg to Cloud_1; their pin spots are found inside the wood.</summary>
    private static IEnumerable<PlankKind> Figures() =>
    [
        new(T.HalfEgg, () => Round(Intersect(Oval(0, 0.3f, 1.1f, 1.45f), Rect(-2, -2, 2, 0.3f)), 0.12f)),
        new(T.Bat_1, () => Bat(0.55f, 0.35f), [new(0, 0), new(-1.0f, 0), new(1.0f, 0)]),
        new(T.Bat_2, () => Bat(1.0f, 0.75f), [new(0, 0), new(-1.0f, 0.2f), new(1.0f, 0.2f)]),
        new(T.Cloud, () => Union(Circle(-0.75f, -0.05f, 0.52f), Circle(0, 0.25f, 0.68f), Circle(0.78f, 0, 0.5f), Rect(-1.27f, -0.62f, 1.28f, 0, 0.3f))),
        new(T.Crown, () => Round(Poly((-1.25f, -0.65f), (1.25f, -0.65f), (1.3f, 0.85f), (0.62f, 0.15f), (0, 1.0f), (-0.62f, 0.15f), (-1.3f, 0.85f)), 0.14f)),
        new(T.HalfCircle, () => Round(Sector(0, -0.45f, 1.45f, 0, 180), 0.12f)),
        new(T.Heart, Heart),
        new(T.Moon, () => Minus(Circle(0, 0, 1.15f), Circle(0.55f, 0.35f, 0.9f)), MoonPins()),
        new(T.Pizza_1, () => Round(Union(Sector(0, -1.2f, 2.3f, 62, 118), Capsule(-0.98f, 0.9f, 0.98f, 0.9f, 0.42f)), 0.1f)),
        new(T.Pizza_2, () => Round(Sector(0, -0.6f, 1.75f, 20, 160), 0.12f)),
        new(T.Star, () => Round(Star(0, 0, 5, 1.4f, 0.68f), 0.12f), [new(0, 0), .. Ring(0.74f, 5, 90)]),
        new(T.Water, () => Round(Union(Circle(0, -0.3f, 0.8f), Poly((-0.69f, 0.1f), (0.69f, 0.1f), (0, 1.3f))), 0.1f)),
        new(T.Wave, () => Band(t => (-1.75f + 3.5f * t, 0.35f * MathF.Sin(2 * MathF.PI * t)), 36, Cell), WavePins(1.75f, 0.35f, 2, 6)),
        new(T.Wave_1, () => Band(t => (-2.1f + 4.2f * t, 0.3f * MathF.Sin(4 * MathF.PI * t)), 56, Cell), WavePins(2.1f, 0.3f, 4, 7)),
        new(T.Cloud_1, () => Union(Circle(-1.15f, -0.1f, 0.45f), Circle(-0.45f, 0.2f, 0.6f), Circle(0.35f, 0.3f, 0.66f), Circle(1.1f, 0, 0.5f), Rect(-1.6f, -0.55f, 1.6f, 0, 0.28f))),
    ];

    /// <summary>Spots on the middle line of a wave band, evenly spread from end to end.</summary>
    private static List<System.Numerics.Vector2> WavePins(float halfLength, float amplitude, int halfTurns, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // Dividing by count - 1 puts the first and last spots on the two ends, so count must
            // be at least 2; a count of 1 gives 0/0, which is NaN.
            var t = (float)i / (count - 1);
            // This repeats the curve given to Band, so length, amplitude and turns must match
            // there: sin(2πt) is 2 half turns. For Wave, i = 1 of 6 gives t = 0.2 and the spot
            // (-1.05, 0.333).
            return new System.Numerics.Vector2(-halfLength + 2 * halfLength * t, amplitude * MathF.Sin(halfTurns * MathF.PI * t));
        }).ToList();

    /// <summary>Spots in the middle of the crescent's thickness, from its thickest part towards both horns.</summary>
    private static List<System.Numerics.Vector2> MoonPins()
    {
        // The bite's centre and radius 0.9, and the outer radius 1.15, repeat the Moon entry's
        // circles; change them together or the spots leave the middle.
        var bite = new System.Numerics.Vector2(0.55f, 0.35f);
        var d = bite.Length();
        var back = MathF.Atan2(-bite.Y, -bite.X);
        return new[] { -80f, -45f, 0f, 45f, 80f }.Select(deg =>
        {
            var cos = MathF.Cos(deg * MathF.PI / 180);
            // Distance from the origin to the bite's edge along this ray, by the law of cosines.
            // The origin lies inside the bite (d is about 0.652, below 0.9), so the root is real
            // and the result positive. At 0° it is 0.248, which puts r at 0.699.
            var inner = -d * cos + MathF.Sqrt(d * d * cos * cos + 0.9f * 0.9f - d * d);
            var r = (inner + 1.15f) / 2;
            var a = back + deg * MathF.PI / 180;
            return new System.Numerics.Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }).ToList();
    }

    /// <summary>
    /// Drawn directly on the path, so coordinates are multiplied by Scale here; PlankCompiler
    /// divides it out again. The right half mirrors the left, from the bottom tip to the notch at
    /// (0, 0.7) and back.
    /// </summary>
    private static SKPath Heart()
    {
        var s = Scale;
        var p = new SKPath();
        p.MoveTo(0, -1.3f * s);
        p.CubicTo(-1.0f * s, -0.55f * s, -1.75f * s, 0.05f * s, -1.2f * s, 0.85f * s);
        p.CubicTo(-0.75f * s, 1.45f * s, -0.1f * s, 1.15f * s, 0, 0.7f * s);
        p.CubicTo(0.1f * s, 1.15f * s, 0.75f * s, 1.45f * s, 1.2f * s, 0.85f * s);
        p.CubicTo(1.75f * s, 0.05f * s, 1.0f * s, -0.55f * s, 0, -1.3f * s);
        p.Close();
        return p;
    }

    /// <summary>A bat: a round body with ears and two scalloped wings whose tips rise by the given lift.</summary>
    private static SKPath Bat(float tipLift, float shoulder)
    {
        // The shoulder is the wing's height at x = ±0.9, the tip lift its height at ±1.8.
        var wings = Poly((-1.8f, tipLift), (-0.9f, shoulder), (-0.3f, 0.3f), (0.3f, 0.3f), (0.9f, shoulder), (1.8f, tipLift),
            (1.5f, -0.3f), (0.4f, -0.45f), (-0.4f, -0.45f), (-1.5f, -0.3f));
        var scallops = new[] { -1.25f, -0.75f, 0.75f, 1.25f }.Select(x => Circle(x, -0.62f, 0.3f)).ToArray();
        var body = Union(Oval(0, 0, 0.45f, 0.62f), Poly((-0.38f, 0.3f), (-0.3f, 0.88f), (-0.1f, 0.5f)), Poly((0.38f, 0.3f), (0.3f, 0.88f), (0.1f, 0.5f)));
        return Round(Union(Minus(wings, scallops), body), 0.06f);
    }
}
