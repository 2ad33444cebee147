/*
 * Lays small boards out on the builder's board and checks the verdict with everything that reports
 * it: LastValid, Findings, the log, the view's text and the marks on the pieces. Lay clears the
 * board, loads the record and validates it, so boards can follow one another in a test on the same
 * builder.
 */
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>The builder's checks on small boards: each rule, the marks on the board, and the colliders left without paths.</summary>
public sealed class ValidationTests : DesignTest
{
    /// <summary>
    /// Lay needs a builder, so the scene is opened on level 1 before each test; the boards then
    /// replace that level.
    /// </summary>
    public ValidationTests() => Open(1);

    /// <summary>
    /// Only the names are passed as test data; the board, verdict and fault are looked up by name
    /// in the test.
    /// </summary>
    public static TheoryData<string> Boards => new(DesignFixtures.Boards.Keys);

    [Theory]
    [MemberData(nameof(Boards))]
    public void Each_rule_is_checked(string name)
    {
        var (board, valid, fault) = DesignFixtures.Boards[name];
        Assert.Equal(valid, Lay(board));
        Assert.Equal(valid, Builder.LastValid);
        if (valid) Assert.Empty(Builder.Findings);
        else Assert.Contains(Builder.Findings, f => f.Contains(fault, StringComparison.Ordinal));
        Assert.Contains(Lines, l => l.Text == (valid ? "Validate result: Succeeded!" : "Validate result: Failed."));
        // The check may not leave paths in the planks' colliders, whether the board passed or not.
        Assert.All(Board.shapes, s => Assert.Equal(0, s.PolygonCollider.PathCount));
        Assert.Contains(valid ? "Succeeded" : "Failed", Design.View.ValidationText);
    }

    [Fact]
    public void The_faulty_pieces_are_marked_and_a_sound_check_clears_the_marks()
    {
        Lay(DesignFixtures.Boards["screws a millionth apart"].board);
        // Both screws of the pair glow, not just the second one found.
        Assert.All(Board.screws, s => Assert.True(s.EnableGlow));
        Lay(DesignFixtures.Boards["a plank inside another"].board);
        Assert.All(Board.shapes, s => Assert.Equal(LevelBuilder.Faulty, s.Body.Renderer!.Color));
        // The marks must go with a passing check: white planks and no glow after two faulty
        // boards.
        Lay(DesignFixtures.Boards["crossing planks of two layers"].board);
        Assert.All(Board.shapes, s => Assert.Equal(new Pinwood.Engine.Color(1, 1, 1, 1), s.Body.Renderer!.Color));
        Assert.All(Board.screws, s => Assert.False(s.EnableGlow));
    }

    [Fact]
    public void Every_designed_level_passes()
    {
        for (var level = 1; level <= 10; level++)
        {
            Assert.True(Builder.LoadLevel(level), $"level {level} did not load");
            // The findings are joined into the message, so a failure names the level and its
            // faults.
            Assert.True(Builder.IsValidLevel(), $"level {level}: {string.Join("; ", Builder.Findings)}");
        }
    }
}
