/*
 * Runs rigs inside a started headless engine, with content read from a temporary folder. The
 * constructor starts the host, registers sprite loading, points Resources.Root at the folder and
 * empties the rig cache before recording log lines; Dispose undoes the shared settings and deletes
 * the folder. The tests then load or build a rig and check playback, the sprite placeholder and
 * logged errors.
 */
namespace Pinwood.Engine.Tests.Animation;

public class RigRendererTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-rig-").FullName;
    private readonly string oldRoot = Resources.Root;
    private readonly List<(LogLevel level, string text)> lines = new();
    private readonly HeadlessHost host = new();

    public RigRendererTests()
    {
        host.Start();
        SpriteLoader.Register();
        Resources.Root = folder;
        // Rig.Load hands back the same object for a path it has loaded, so rigs left from another
        // test could otherwise answer for this folder.
        Rig.ClearLoaded();
        Log.Line += OnLine;
    }

    private void OnLine(LogLevel level, string text) => lines.Add((level, text));

    public void Dispose()
    {
        Log.Line -= OnLine;
        Rig.ClearLoaded();
        Resources.Root = oldRoot;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ContentRigPlaysOnAWorldObjectWithGameTime()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Rigs"));
        File.WriteAllText(Path.Combine(folder, "Rigs", "screw.json"), TestRigs.Screw().ToJson());
        var rig = Rig.Load("Rigs/screw");
        Assert.NotNull(rig);
        Assert.Same(rig, Rig.Load("Rigs/screw"));

        var r = new GameObject("screw").AddComponent<RigRenderer>();
        r.Rig = rig;
        var ticks = 0;
        r.OnEvent += e => { if (e == "tick") ticks++; };
        Assert.True(r.Play("turn", loop: true));

        Time.TimeScale = 0.5f;
        // Half speed turns one second into 0.5 of clip time: the tick at 0.25 is passed once, and
        // the thread stands at 10 + 180 = 190 degrees.
        host.Advance(1f);

        Assert.Equal(1, ticks);
        Assert.Equal(190f, r.Pose!.Bones[1].Rotation, 0);
        Assert.Equal("turn", r.CurrentClip);
    }

    [Fact]
    public void MissingSpriteIsLoggedAndDrawnAsThePlaceholder()
    {
        // No sprite lookup is passed here, and the temporary folder holds no picture for head_1.
        var rig = Rig.FromData(TestRigs.Screw());
        var pose = new RigPose(rig);

        var sprite = pose.GetAttachment(1)!.Sprite;

        Assert.True(sprite!.Texture.IsPlaceholder);
        Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains("head_1"));
    }

    [Fact]
    public void MissingRigFileGivesNullAndAnError()
    {
        Assert.Null(Rig.Load("Rigs/none"));
        Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains("Rigs/none"));
    }
}
