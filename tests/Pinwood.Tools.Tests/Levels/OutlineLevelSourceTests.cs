/*
 * Checks OutlineLevelSource.Touches on a diamond outline with radius 0.2. Distances off the
 * slanted edge x + y = 1 are (x + y - 1) / √2, so (0.6, 0.6) is 0.14 away and touches, while (0.8,
 * 0.8) is 0.42 away and misses.
 */
using System.Numerics;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

public class OutlineLevelSourceTests
{
    [Theory]
    [InlineData(0.0f, 0.0f, true)]    // inside the diamond
    [InlineData(1.1f, 0.0f, true)]    // 0.1 past a corner
    [InlineData(0.8f, 0.8f, false)]   // 0.42 off an edge
    [InlineData(0.6f, 0.6f, true)]    // 0.14 off an edge
    public void Wood_is_near_inside_the_outline_and_within_the_radius_of_an_edge(float x, float y, bool touches)
    {
        Vector2[] diamond = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        var source = new OutlineLevelSource([new LevelPlank(1, "diamond")], [diamond], [], []);

        Assert.Equal(touches, source.Touches(0, new Vector2(x, y), 0.2f));
    }
}
