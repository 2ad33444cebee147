/*
 * Checks the JSON tables of the content folder against the code that defines their contents and
 * against the pictures and sounds they name. Paths in the tables are relative to the content
 * folder and have no extension: Read adds .json, Exists adds .png, and the sound check adds .wav
 * itself. The tests only read the folder, so a failure means that a table, a file and the code no
 * longer agree.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Tools.Build;
using Pinwood.Tools.Planks;
using Pinwood.Tools.Rigs;

namespace Pinwood.Tools.Tests;

public class ContentTests
{
    private static readonly string Content = Path.Combine(RepoRoot.Find(), "content");

    private static T Read<T>(string path) => JsonFormat.Deserialize<T>(File.ReadAllText(Path.Combine(Content, path + ".json")))!;

    private static bool Exists(string path) => File.Exists(Path.Combine(Content, path + ".png"));

    [Fact]
    public void The_sprite_table_names_a_sprite_for_every_kind_in_every_set_and_a_hole_per_board_skin()
    {
        var data = Read<SpriteData>("Datas/SpriteData");
        Assert.Equal(10, data.layers.Count);
        // Ten layers of 96 sprites make 960 entries, and the next line looks for a picture for
        // each one.
        Assert.All(data.layers, set => Assert.Equal(96, set.sprites.Count));
        Assert.All(data.layers.SelectMany(l => l.sprites), p => Assert.True(Exists(p), p));
        // The holes are counted against the board skins, so adding a board skin also needs a hole
        // picture here.
        Assert.Equal(Read<SkinsDataSO>("SkinsData/Board").skinDisplayDatas.Length, data.holes.Count);
        Assert.All(data.holes, p => Assert.True(Exists(p), p));
    }

    [Fact]
    public void The_outline_cache_holds_the_outlines_the_code_defines()
    {
        var cache = Read<ShapePolygonData>("Datas/ShapePolygonData");
        var shapes = PlankCompiler.CompileAll(PlankCatalog.All);
        Assert.Equal(96, cache.typedPaths.Count);
        // The cache is matched by position: entry i must hold the outline of compiled shape i, so
        // a reordered catalogue fails here even when no outline has changed. No tolerance is
        // given.
        for (var i = 0; i < shapes.Count; i++) Assert.Equal(shapes[i].Outline, cache.typedPaths[i].path);
        Assert.Empty(cache.untypedPaths);
        Assert.Empty(cache.untypedDictionary);
    }

    [Theory]
    [InlineData("Background")]
    [InlineData("Screw")]
    [InlineData("Board")]
    public void Each_skins_table_has_six_skins_one_event_skin_and_existing_pictures(string type)
    {
        var table = Read<SkinsDataSO>("SkinsData/" + type);
        Assert.True(table.skinDisplayDatas.Length >= 6);
        Assert.Single(table.skinDisplayDatas, s => s.isEvent);
        Assert.All(table.skinDisplayDatas.Where(s => s.isEvent), s => Assert.NotEmpty(s.nameEvent));
        // The first skin is the free one. The next line drops event skins before it skips one, so
        // every other ordinary skin must have a price while event skins are left unchecked.
        Assert.Equal(0, table.skinDisplayDatas[0].price);
        Assert.All(table.skinDisplayDatas.Where(s => !s.isEvent).Skip(1), s => Assert.True(s.price > 0));
        Assert.All(table.skinDisplayDatas, s =>
        {
            Assert.True(Exists(s.icon), s.icon);
            Assert.True(Exists(s.preview), s.preview);
            Assert.True(Exists(s.BG), s.BG);
        });
    }

    /// <summary>
    /// The backdrop is stretched over the frame's cover size, so its picture must keep the frame's 9 by 16 whatever
    /// size it is stored at, and hold at least a quarter of the frame's pixels a side.
    /// </summary>
    [Fact]
    public void Every_backdrop_keeps_the_frames_proportion_at_a_quarter_of_its_size_or_more()
    {
        var table = Read<SkinsDataSO>("SkinsData/Background");
        Assert.All(table.skinDisplayDatas, s =>
        {
            // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and
            // 4-byte type, so the width lies at byte 16 and the height at byte 20, both
            // big-endian. These 24 bytes give the size without decoding the picture.
            var head = new byte[24];
            using (var file = File.OpenRead(Path.Combine(Content, s.BG + ".png"))) file.ReadExactly(head);
            var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16));
            var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20));
            // Cross-multiplying avoids rounding: 270x480 passes because 270 * 16 and 480 * 9 are
            // both 4320. The width limit below is 270, and the height follows from the proportion.
            Assert.True(width * 16 == height * 9, $"{s.BG}: {width}x{height}");
            Assert.True(width >= 1080 / 4, $"{s.BG}: {width}x{height}");
        });
    }

    [Fact]
    public void The_screw_rig_has_a_skin_per_screw_skin_and_the_three_clips()
    {
        var rig = Read<RigData>("Rigs/Screw");
        var screws = Read<SkinsDataSO>("SkinsData/Screw").skinDisplayDatas.Length;
        // The order counts as well as the names: default comes first, then -1, -2 and so on up to
        // the number of screw skins.
        Assert.Equal(Enumerable.Range(1, screws).Select(i => $"-{i}").Prepend("default"), rig.Skins.Select(s => s.Name));
        Assert.Equal(["screw", "up", "down"], rig.Clips.Select(c => c.Name));
        var bones = rig.Bones.Select(b => b.Name).ToHashSet();
        var slots = rig.Slots.Select(s => s.Name).ToHashSet();
        foreach (var clip in rig.Clips)
        {
            Assert.All(clip.Bones, t => Assert.Contains(t.Bone, bones));
            Assert.All(clip.Slots, t => Assert.Contains(t.Slot, slots));
            // A track may leave out any of its channels, so a null one counts as having no keys.
            // Times from bones and slots are gathered together because all of them must lie within
            // the clip.
            var times = clip.Bones.SelectMany(t => (t.Rotate ?? []).Select(k => k.Time).Concat((t.Translate ?? []).Select(k => k.Time)).Concat((t.Scale ?? []).Select(k => k.Time)))
                .Concat(clip.Slots.SelectMany(t => (t.Alpha ?? []).Select(k => k.Time)));
            Assert.All(times, time => Assert.InRange(time, 0, clip.Duration!.Value));
        }
        Assert.All(rig.Skins.SelectMany(s => s.Attachments), a => Assert.True(Exists(a.Sprite), a.Sprite));

        // The sprite lookup below returns null for everything, so complaints about sprites are
        // expected. Any other line above plain information fails the test, which catches faults
        // the rig builder logs instead of throwing.
        var complaints = new List<string>();
        void Listen(LogLevel level, string line) { if (level != LogLevel.Info) complaints.Add(line); }
        Log.Line += Listen;
        try
        {
            var built = Rig.FromData(rig, _ => null);
            // The keys are sorted first, so the check does not depend on the order in which the
            // clips are stored.
            Assert.Equal(["down", "screw", "up"], built.Clips.Keys.Order());
        }
        finally { Log.Line -= Listen; }
        Assert.DoesNotContain(complaints, c => !c.Contains("sprite", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_manifest_points_at_existing_files()
    {
        var m = Read<ContentManifest>("Datas/ContentManifest");
        Assert.Equal(27, m.sfx.Count);
        Assert.All(m.sfx.Append(m.music), p => Assert.True(File.Exists(Path.Combine(Content, p + ".wav")), p));
        Assert.All(m.icons.Concat(m.effects).Append(m.screwGlow), p => Assert.True(Exists(p), p));
    }
}
