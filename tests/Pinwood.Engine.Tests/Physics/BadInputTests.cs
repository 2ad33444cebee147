/*
 * Feeds the physics side broken outlines, random shapes and positions that are not finite, and
 * checks that it skips or refuses them and goes on stepping. PhysicsKit starts the host and builds
 * planks whose path 0 is the outline and whose later paths are cuts. LogCapture shows how each
 * case was judged: a path that cannot be used gives a warning, a position or speed that is not
 * finite gives an error. Gravity is off where a test probes fixed world points, so the plank stays
 * under them.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// Each row holds a label, the points and a piece of the warning that must name the reason.
    /// </summary>
    public static TheoryData<string, Vector2[], string> BrokenPaths => new()
    {
        { "two points", [new(0, 0), new(1, 0)], "fewer than 3 points" },
        { "a line", [new(-0.5f, 0), new(0, 0), new(0.5f, 0)], "no area" },
        { "a bow tie", [new(-0.3f, -0.2f), new(0.3f, 0.2f), new(0.3f, -0.2f), new(-0.3f, 0.3f)], "crosses itself" },
        { "not a number", [new(0, 0), new(float.NaN, 0), new(0, 0.2f)], "not a number" },
    };

    [Theory]
    [MemberData(nameof(BrokenPaths))]
    public void ABrokenPathIsSkippedWithAWarning(string _, Vector2[] broken, string reason)
    {
        using var log = new LogCapture();
        var host = Start();
        // The outline is path 0, so the broken cut is path 1, the number the warning must give,
        // and the good circle is path 2.
        var plank = Plank(new Vector2(0, 0), 2f, 1f, [broken, Circle(new Vector2(0.6f, 0), 0.2f)], gravityScale: 0);
        var collider = plank.GetComponent<PolygonCollider2D>()!;
        host.Advance(0.2f);
        Assert.Contains(log.Of(LogLevel.Warning), l => l.Contains("path 1") && l.Contains(reason));
        Assert.True(collider.ShapeCount > 2, "the outline and the good hole are still built");
        // The first point lies in the good hole and the second in solid wood, so only the broken
        // cut was dropped.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.6f, 0)));
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(-0.6f, 0.3f)));
        // Switched off and on, the unchanged collider is not built (nor warned about) again.
        var warnings = log.Of(LogLevel.Warning).Count();
        plank.GameObject.SetActive(false);
        plank.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(warnings, log.Of(LogLevel.Warning).Count());
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(-0.6f, 0.3f)));

        // Leaves only the outline and then breaks it: a bad cut costs one hole, but without an
        // outline there is nothing to build, so the collider ends with no shapes, a warning and no
        // error.
        collider.PathCount = 1;
        collider.SetPath(0, broken);
        host.Advance(0.2f);
        Assert.Equal(0, collider.ShapeCount);
        Assert.Contains(log.Of(LogLevel.Warning), l => l.Contains("path 0"));
        Assert.Empty(log.Of(LogLevel.Error));
    }

    [Fact]
    public void AHoleOverTheEdgeIsCutOutOfTheOutline()
    {
        using var log = new LogCapture();
        var host = Start();
        // A cut centred 0.1 outside the wood's top edge bites into it.
        var plank = Plank(new Vector2(0, 0), 2f, 1f, [Circle(new Vector2(0, 0.6f), 0.3f)], gravityScale: 0);
        host.Step();
        // The cut reaches from y 0.9 down to 0.3 and the wood ends at 0.5, so 0.45 is open at x 0,
        // while 0.2 below it and x 0.8 beside it are still wood.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.45f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 0.2f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.8f, 0.45f)));
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.True(plank.GetComponent<PolygonCollider2D>()!.ShapeCount > 0);
    }

    [Fact]
    public void RandomPathsNeverBreakTheStep()
    {
        using var log = new LogCapture();
        var host = Start();
        // A fixed seed gives the same shapes in every run, so a failure can be repeated.
        var random = new SeededRandom(7);
        var planks = new List<PolygonCollider2D>();
        for (var i = 0; i < 40; i++)
        {
            // Jagged outlines and cuts anywhere: inside, over the edge, outside, on top of each other.
            var outline = Enumerable.Range(0, random.Range(3, 12))
                .Select(k => new Vector2(random.Range(-1.5f, 1.5f), random.Range(-1f, 1f))).ToArray();
            var cuts = Enumerable.Range(0, random.Range(0, 6))
                .Select(_ => Circle(new Vector2(random.Range(-1.6f, 1.6f), random.Range(-1f, 1f)), random.Range(0.05f, 0.6f), random.Range(3, 20)))
                .ToList();
            // Sets the planks out in rows of eight, 4 apart across and 3 apart upwards: number 13
            // goes to (20, 3).
            var rb = Plank(new Vector2(i % 8 * 4f, i / 8 * 3f), 1, 1, cuts, name: $"random {i}");
            var poly = rb.GetComponent<PolygonCollider2D>()!;
            // Replaces the plain 1 by 1 outline and keeps the cuts, so these often no longer fit
            // the shape around them.
            poly.SetPath(0, outline);
            planks.Add(poly);
        }
        Floor(new Vector2(14, -3), new Vector2(40, 1));
        host.Advance(2f);
        Assert.Empty(log.Of(LogLevel.Error));
        // At least one shape has to be built, or the run would pass without testing the step.
        // Warnings are allowed here, since some random paths cannot be used.
        Assert.Contains(planks, p => p.ShapeCount > 0);
        Assert.All(planks, p => Assert.True(float.IsFinite(p.Transform.Position.X) && float.IsFinite(p.Transform.Position.Y)));
    }

    [Fact]
    public void OverlappingCutsBecomeOneHole()
    {
        using var log = new LogCapture();
        var host = Start();
        Plank(new Vector2(0, 0), 3f, 1f, [Circle(new Vector2(-0.15f, 0), 0.25f), Circle(new Vector2(0.15f, 0), 0.25f)], gravityScale: 0);
        host.Step();
        // The circles span x from -0.4 to 0.1 and from -0.1 to 0.4. The point at 0 lies in both,
        // where counting crossings would turn the overlap back into wood.
        foreach (var x in new[] { -0.3f, 0f, 0.3f }) Assert.True(Physics2D.OverlapPoint(new Vector2(x, 0)) is null, $"wood at {x}: " + string.Join(";", log.Lines));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 0.4f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1, 0)));
        Assert.Empty(log.Of(LogLevel.Warning));
    }

    [Fact]
    public void APositionThatIsNotANumberIsRefused()
    {
        using var log = new LogCapture();
        var host = Start();
        var plank = Plank(new Vector2(1, 2), 1f, 0.5f, [], gravityScale: 0);
        host.Step();
        plank.Transform.Position = new Vector3(float.NaN, 0, 0);
        plank.MovePosition(new Vector2(float.PositiveInfinity, 0));
        plank.LinearVelocity = new Vector2(float.NaN, 1);
        host.Advance(0.2f);
        Assert.Equal(new Vector2(1, 2), plank.Position);
        Assert.Equal(new Vector2(1, 2), Pos(plank));
        // Each of the three bad writes is refused with one error of its own, and the plank stays
        // at (1, 2).
        Assert.True(3 == log.Of(LogLevel.Error).Count(), string.Join("\n", log.Of(LogLevel.Error)));

        var lost = new GameObject("lost");
        // Here the bad position is set before the object has a body. One step has to leave it
        // finite and add a single error, the fourth.
        lost.Transform.Position = new Vector3(float.NaN, 1, 0);
        lost.AddComponent<Rigidbody2D>();
        lost.AddComponent<CircleCollider2D>();
        host.Step();
        Assert.True(float.IsFinite(lost.Transform.Position.X) && float.IsFinite(lost.Transform.Position.Y));
        Assert.Equal(4, log.Of(LogLevel.Error).Count());
    }
}
