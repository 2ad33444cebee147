/*
 * Takes boards out of the builder and back, comparing serialized records at each end. Open lays a
 * level out, Export turns the board into a record, and SaveLevel writes that record to a file
 * which LoadLevel or LevelRecordFile can read again. The other tests cover where a save may go,
 * which names are refused, and what a failed write leaves on disk. Files go under the test's own
 * Folder, which the base class deletes.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>The board goes out as the record it came from, into its folder only, whole or not at all.</summary>
public sealed class ExportTests : DesignTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(500)]
    public void An_exported_board_loads_back_as_the_same_record(int level)
    {
        Open(level);
        var record = LevelRecordFile.Load(LevelDesignPaths.DefaultLoadFolder, level, out _)!;
        // Compared before any save, so a difference here comes from laying out or exporting, not
        // from the file.
        AssertSame(record, Builder.Export());

        var file = Builder.SaveLevel(Folder);
        Assert.Equal(Path.Combine(Folder, $"Level_{level}.json"), file);
        Assert.Contains(Lines, l => l.Text.StartsWith("Level saved successfully!", StringComparison.Ordinal));

        // Points the builder at the saved copy; otherwise LoadLevel would read the shipped file
        // again and prove nothing about the save.
        Builder.nameFolderLoad = Folder;
        Assert.True(Builder.LoadLevel(level));
        AssertSame(record, Builder.levelData!);
        AssertSame(record, Builder.Export());
    }

    [Fact]
    public void The_shipped_levels_export_as_their_records()
    {
        Open(1);
        // Levels 1 to 10, then every fifth from 13 (5 * 2 + 3) to 708 (5 * 141 + 3); numbers
        // without a record are skipped.
        var sample = Enumerable.Range(1, 10).Concat(Enumerable.Range(2, 140).Select(i => 5 * i + 3)).ToList();
        foreach (var level in sample.Where(l => LevelRecordFile.Load(LevelDesignPaths.DefaultLoadFolder, l, out _) is not null))
        {
            Assert.True(Builder.LoadLevel(level));
            AssertSame(Builder.levelData!, Builder.Export());
        }
    }

    [Fact]
    public void A_validated_board_still_exports_as_its_record()
    {
        Open(12);
        // The result is ignored: what matters is that checking leaves the board's exported data
        // unchanged.
        Builder.IsValidLevel();
        AssertSame(LoadResourceController.GetLevelNormal(12)!, Builder.Export());
    }

    [Fact]
    public void Saving_writes_under_the_data_folder_by_default()
    {
        var data = Path.Combine(Folder, "data");
        // DataFolder.Path is static, so the finally block restores it for the tests that follow.
        var before = DataFolder.Path;
        DataFolder.Path = data;
        try
        {
            Open(12);
            var file = Builder.SaveLevel();
            Assert.Equal(Path.Combine(data, LevelDesignPaths.DesignFolder, "Level_12.json"), file);
            Assert.True(LevelRecordFile.Same(Builder.Export(), LevelRecordFile.Read(file!, out _)!));
        }
        finally { DataFolder.Path = before; }
    }

    [Theory]
    [InlineData("../Level_12")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("/tmp/Level_12")]
    [InlineData("..\\up")]
    [InlineData("")]
    public void A_name_that_would_leave_the_folder_is_refused(string name)
    {
        Open(12);
        Assert.Null(Builder.SaveLevel(Path.Combine(Folder, "out"), name));
        // The target folder may have been created, but nothing may be in it.
        Assert.False(Directory.Exists(Path.Combine(Folder, "out")) && Directory.EnumerateFileSystemEntries(Path.Combine(Folder, "out")).Any());
        // Where "../Level_12" would land when taken from the "out" folder.
        Assert.False(File.Exists(Path.Combine(Folder, "Level_12.json")));
        Assert.Contains(Lines, l => l.Text.StartsWith("The level was not saved", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, l => l.Text.StartsWith("Level saved successfully!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_replaces_the_file_whole_and_a_failed_one_leaves_nothing_behind()
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, "Level_1.json");
        File.WriteAllText(file, "old");
        var data = DesignFixtures.Sound(2);
        LevelRecordFile.Write(file, data);
        Assert.Equal(LevelRecordFile.Serialize(data), File.ReadAllText(file));

        var blocked = Path.Combine(Folder, "Level_2.json");
        Directory.CreateDirectory(blocked); // a folder where the file should go: the last step cannot land
        Assert.ThrowsAny<IOException>(() => LevelRecordFile.Write(blocked, data));
        // Only the two known entries remain, so the failed write left no partial file; sorted
        // because directory order is not guaranteed.
        Assert.Equal(["Level_1.json", "Level_2.json"], Directory.EnumerateFileSystemEntries(Folder).Select(Path.GetFileName).Order());
        Assert.Equal(LevelRecordFile.Serialize(data), File.ReadAllText(file));
    }
}
