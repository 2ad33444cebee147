/*
 * Checks the plank catalogue from definition to painted sprite. PlankCompiler turns each kind into
 * a shape with an outline, an area and pin spots, and the tests hold these to geometric rules and
 * compare the area with the pixels PlankPainter draws. Broken definitions must be refused with a
 * message that names the kind, both by the compiler and by the content build. Shapes are looked up
 * by their type's number, so the catalogue has to stay in enum order.
 */
using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Geometry;
using Pinwood.Tools.Planks;
using SkiaSharp;

namespace Pinwood.Tools.Tests;

public class PlankOutlineTests
{
    /// <summary>
    /// Compiled on first use and shared by the test cases, as the test class is created anew for
    /// each one.
    /// </summary>
    private static readonly Lazy<List<PlankShape>> Shapes = new(() => PlankCompiler.CompileAll(PlankCatalog.All));

    public static TheoryData<Shape.Type> Kinds => new(Enum.GetValues<Shape.Type>());

    [Fact]
    public void Every_kind_is_defined_once_in_type_order()
    {
        Assert.Equal(96, Enum.GetValues<Shape.Type>().Length);
        Assert.Equal(Enum.GetValues<Shape.Type>(), PlankCatalog.All.Select(k => k.Type));
        // U_3X3 and U_3x3 differ only in the case of one letter yet are separate kinds. Fixing
        // their numbers catches a swap or an insertion that the order check alone would let
        // through.
        Assert.Equal(29, (int)Shape.Type.U_3X3);
        Assert.Equal(69, (int)Shape.Type.U_3x3);
        Assert.Equal(95, (int)Shape.Type.SPECIAL_35);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Outline_is_simple_and_its_area_matches_the_painted_wood(Shape.Type type)
    {
        var shape = Shapes.Value[(int)type];
        Assert.True(shape.Outline.Count >= 3);
        Assert.Null(Outline.FirstCrossing(shape.Outline));
        Assert.True(shape.Area > 0.2, $"area {shape.Area}");

        using var surface = PlankPainter.Paint(shape, ColourSets.Slots[(int)type % 10].colour);
        using var pixmap = surface.PeekPixels();
        var bytes = pixmap.GetPixelSpan<byte>();
        double opaque = 0;
        // Each pixel takes four bytes with alpha last, so the loop starts at 3. Summing alpha as a
        // fraction lets a half-covered edge pixel count as half a pixel of wood.
        for (var i = 3; i < bytes.Length; i += 4) opaque += bytes[i] / 255.0;
        var ppu = PlankPainter.PixelsPerUnit;
        // Area is in square units, so it is scaled by the pixels per unit twice, once for each
        // axis. The painted sum may differ by 2%.
        var expected = shape.Area * ppu * ppu;
        Assert.InRange(opaque / expected, 0.98, 1.02);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Pin_spots_lie_well_inside_the_wood(Shape.Type type)
    {
        var shape = Shapes.Value[(int)type];
        Assert.NotEmpty(shape.Pins);
        foreach (var pin in shape.Pins)
        {
            Assert.True(Outline.Contains(shape.Outline, pin), $"{pin} is outside");
            Assert.True(Outline.EdgeDistance(shape.Outline, pin) >= 0.22f, $"{pin} is {Outline.EdgeDistance(shape.Outline, pin):0.000} from the edge");
        }
    }

    [Fact]
    public void The_sprite_centre_is_the_outline_origin()
    {
        foreach (var shape in Shapes.Value)
        {
            var (min, max) = shape.Bounds;
            Assert.True(Vector2.Distance((min + max) / 2, Vector2.Zero) < 0.001f, $"{shape.Type} is off centre");
        }
    }

    /// <summary>
    /// Each row holds a label, a path builder and a piece of the expected message. In the looped
    /// outline the edge from (1, 2) down to (1, -1) cuts the bottom edge at (1, 0).
    /// </summary>
    public static TheoryData<string, Func<SKPath>, string> Broken => new()
    {
        { "a looped outline", () => ShapeKit.Poly((0, 0), (3, 0), (3, 2), (1, 2), (1, -1)), "crosses itself" },
        { "nothing", () => new SKPath(), "empty" },
        { "a cut-away square", () => ShapeKit.Minus(ShapeKit.Rect(0, 0, 1, 1), ShapeKit.Rect(-1, -1, 2, 2)), "empty" },
        { "two islands", () => ShapeKit.Union(ShapeKit.Circle(-2, 0, 0.5f), ShapeKit.Circle(2, 0, 0.5f)), "separate paths" },
        { "a pin off the wood", () => ShapeKit.Rect(-1, -0.35f, 1, 0.35f), "inside the wood" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_definition_is_refused_naming_its_kind(string _, Func<SKPath> build, string problem)
    {
        var kind = new PlankKind(Shape.Type.Heart, build, [new Vector2(0, 0.3f)]);
        var e = Assert.Throws<PlankDefinitionException>(() => PlankCompiler.Compile(kind));
        Assert.Equal(Shape.Type.Heart, e.Type);
        Assert.Contains("Heart", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Content_build_refuses_a_self_crossing_kind_with_exit_code_one_and_writes_nothing()
    {
        var kinds = PlankCatalog.All.ToList();
        // One bad kind replaces Moon in its own slot, which keeps the list in type order. The
        // other kinds stay as they are, yet the whole build must stop.
        kinds[(int)Shape.Type.Moon] = new PlankKind(Shape.Type.Moon, () => ShapeKit.Poly((0, 0), (3, 0), (3, 2), (1, 2), (1, -1)));
        var dir = Path.Combine(Path.GetTempPath(), "pinwood-refuse-" + Guid.NewGuid().ToString("N"));
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error is shared by the whole process, so the finally block must put the old
        // writer back even when the build throws.
        Console.SetError(err);
        try
        {
            Assert.Equal(1, Build.ContentCommand.Build(["--out", dir], kinds));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("Moon", err.ToString());
        // An absent folder passes, and so does one that holds no files at any depth.
        Assert.False(Directory.Exists(dir) && Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Any());
    }
}
