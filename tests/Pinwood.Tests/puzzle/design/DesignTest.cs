using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>A fresh run with the design scene built by hand, and a folder of its own for level files.</summary>
public abstract class DesignTest : PuzzleTest, IDisposable
{
    protected LevelDesignScene.Parts Design = null!;
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "pinwood-design-" + Guid.NewGuid().ToString("N"));

    protected LevelBuilder Builder => Design.Builder;

    /// <summary>Builds the design scene on a level of a folder and lets it lay the level out.</summary>
    protected void Open(int level, string? folder = null)
    {
        Design = LevelDesignScene.Create(level, folder ?? LevelDesignPaths.DefaultLoadFolder);
        Scene = Design.Gameplay;
        Host.Step();
    }

    /// <summary>Lays a record out on the builder's board and validates it.</summary>
    protected bool Lay(LevelData data)
    {
        Builder.ClearLevel();
        Builder.levelData = data;
        Builder.LoadLevelData();
        return Builder.IsValidLevel();
    }

    /// <summary>Writes a record as "Level_N.json" into the test's folder.</summary>
    protected void WriteLevel(int level, LevelData data)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, LevelDesignPaths.LevelName(level) + ".json"), LevelRecordFile.Serialize(data));
    }

    /// <summary>Two records are the same level; the first line that differs is shown otherwise.</summary>
    protected static void AssertSame(LevelData expected, LevelData actual)
    {
        var a = LevelRecordFile.Serialize(expected).Split('\n');
        var b = LevelRecordFile.Serialize(actual).Split('\n');
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
            Assert.True(a[i] == b[i], $"line {i + 1}: expected '{a[i].Trim()}', got '{b[i].Trim()}'");
        Assert.Equal(a.Length, b.Length);
    }

    protected void WalkToEnd() => Assert.True(Host.StepUntil(() => !Builder.IsWalking, 2000), "the walk never ended");

    // Listed again so that the folder goes too when the test ends.
    public new void Dispose()
    {
        base.Dispose();
        try { if (Directory.Exists(Folder)) Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
