/*
 * Checks loading through Resources against real files in a temporary folder: caching per type,
 * path rules, folder listing, preloading, concurrent loads and failing loaders. The constructor
 * points Resources.Root at the folder and fills it with good and broken levels, plus one text file
 * placed just outside it. Engine errors are read through the fixture, so a test can tell a silent
 * null from a logged one.
 */
namespace Pinwood.Engine.Tests.Assets;

using Resources = Pinwood.Engine.Resources;

public sealed class ResourcesTests : IDisposable
{
    public sealed class LevelDoc
    {
        /// <summary>
        /// These defaults differ from what the files hold, so a field missing from the JSON shows:
        /// Level_2 has no title and keeps "untitled".
        /// </summary>
        public int number = -1;
        public string title = "untitled";
    }

    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-content-").FullName;
    private readonly string? rootBefore;
    private readonly EngineFixture engine = new();

    public ResourcesTests()
    {
        rootBefore = Resources.Root;
        Resources.Root = folder;
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        File.WriteAllText(Path.Combine(folder, "Levels", "Level_1.json"), "{\"number\":1,\"title\":\"First\"}");
        File.WriteAllText(Path.Combine(folder, "Levels", "Level_2.json"), "{\"number\":2}");
        File.WriteAllText(Path.Combine(folder, "Levels", "Broken.json"), "{\"number\":");
        // Lies beside the content root, where only a path that climbs out could reach it. Its name
        // starts with the folder's unique name, and Dispose must delete it separately.
        File.WriteAllText(Path.Combine(folder, "..", Path.GetFileName(folder) + "-secret.txt"), "outside");
    }

    public void Dispose()
    {
        engine.Dispose();
        Resources.Root = rootBefore!;
        File.Delete(Path.Combine(folder, "..", Path.GetFileName(folder) + "-secret.txt"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AJsonAssetLoadsIntoItsRecordAndIsCachedPerType()
    {
        var level = Resources.LoadJson<LevelDoc>("Levels/Level_1")!;
        Assert.Equal((1, "First"), (level.number, level.title));
        Assert.Equal("untitled", Resources.LoadJson<LevelDoc>("Levels/Level_2")!.title);
        Assert.Same(level, Resources.LoadJson<LevelDoc>("Levels/Level_1"));
        // A leading slash and backslashes are normalised before the cache is asked, so this
        // spelling finds the same object.
        Assert.Same(level, Resources.LoadJson<LevelDoc>("/Levels\\Level_1"));
        var text = Resources.Load<TextAsset>("Levels/Level_1")!;
        Assert.Contains("First", text.Text);
        Assert.Same(text, Resources.Load<TextAsset>("Levels/Level_1"));
        Assert.Equal(text.Bytes, Resources.Load<byte[]>("Levels/Level_1"));
        Assert.Empty(engine.Errors);
    }

    [Theory]
    [InlineData("Levels/Missing")]
    [InlineData("Levels/Broken")]
    [InlineData("../{secret}")]
    [InlineData("Levels/../../{secret}")]
    public void AMissingMalformedOrEscapingAssetGivesNullAndAnErrorLine(string path)
    {
        // Attribute arguments must be constants, so the folder's random name is put in at run
        // time.
        path = path.Replace("{secret}", Path.GetFileName(folder) + "-secret");
        Assert.Null(Resources.LoadJson<LevelDoc>(path));
        Assert.Contains(engine.Errors, l => l.Contains(path));
        // The outside text file does exist, so a null here shows that the path was refused, not
        // that nothing was found.
        if (path.Contains(".."))
        {
            Assert.Null(Resources.Load<TextAsset>(path));
            Assert.False(Resources.Exists<TextAsset>(path));
            Assert.Null(Resources.FullPath<TextAsset>(path));
        }
    }

    [Fact]
    public void LoadAllGivesEveryReadableAssetUnderAFolderInPathOrder()
    {
        // Broken is listed too, since reading it as text does not parse its JSON.
        var texts = Resources.LoadAll<TextAsset>("Levels");
        Assert.Equal(["Broken", "Level_1", "Level_2"], texts.Select(t => t.Name));
        Assert.Empty(Resources.LoadAll<TextAsset>("Nowhere"));
        Assert.Empty(Resources.LoadAll<TextAsset>(".."));
    }

    [Fact]
    public void APreloadFillsTheCacheAndLeavesWhatIsWrongToTheLoadThatNeedsIt()
    {
        Resources.Preload<TextAsset>("Levels/Level_1");
        var text = Resources.Load<TextAsset>("Levels/Level_1");
        Assert.Same(text, Resources.Preload<TextAsset>("Levels/Level_1"));
        Assert.Same(text, Resources.Load<TextAsset>("Levels/Level_1"));

        // Preload keeps quiet about a missing file and a throwing loader. Neither failure may be
        // remembered as a silent null: the two later loads must log one error each, which makes
        // the count 2.
        Assert.Null(Resources.Preload<TextAsset>("Levels/Missing"));
        Resources.Register<Uri>([".url"], _ => throw new FormatException("bad address"));
        File.WriteAllText(Path.Combine(folder, "home.url"), "x");
        Resources.Preload<Uri>("home");
        Assert.Empty(engine.Errors);
        Assert.Null(Resources.Load<TextAsset>("Levels/Missing"));
        Assert.Null(Resources.Load<Uri>("home"));
        Assert.Equal(2, engine.Errors.Count());
    }

    [Fact]
    public void AnAssetAskedForOnManyThreadsAtOnceIsReadOnce()
    {
        var reads = 0;
        using var gate = new ManualResetEventSlim();
        Resources.Register<Version>([".ver"], file =>
        {
            Interlocked.Increment(ref reads);
            // Holds the first read open so the other threads ask while it is still running. The
            // timeout keeps a failed test from hanging.
            gate.Wait(TimeSpan.FromSeconds(5));
            return Version.Parse(File.ReadAllText(file));
        });
        File.WriteAllText(Path.Combine(folder, "build.ver"), "1.2.3");
        var results = new Version?[8];
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
        {
            // Even threads preload before loading and odd ones load directly, so both entry points
            // compete for the same read.
            if (i % 2 == 0) Resources.Preload<Version>("build");
            results[i] = Resources.Load<Version>("build");
        })).ToList();
        threads.ForEach(t => t.Start());
        // Gives the threads time to reach the loader or wait on it before the gate opens.
        Thread.Sleep(50);
        gate.Set();
        threads.ForEach(t => t.Join());
        Assert.Equal(1, reads);
        Assert.NotNull(results[0]);
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    [Fact]
    public void AThrowingLoaderIsLoggedAndGivesNull()
    {
        Resources.Register<Uri>([".url"], _ => throw new FormatException("bad address"));
        File.WriteAllText(Path.Combine(folder, "home.url"), "x");
        Assert.Null(Resources.Load<Uri>("home"));
        Assert.Contains(engine.Errors, l => l.Contains("bad address"));
        // This needs Version to have no registered loader when the test runs, although another
        // test here registers one.
        Assert.Null(Resources.Load<Version>("home"));
        Assert.Contains(engine.Errors, l => l.Contains("No loader"));
    }
}
