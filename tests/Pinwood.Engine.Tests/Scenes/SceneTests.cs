/*
 * Runs scenes through loading, activation and unloading on an engine stepped by hand, and checks
 * what is built, destroyed or left running. A builder registered under a name is started by
 * LoadAsync, but the work happens inside later calls to Step, so every test steps before it looks
 * at the outcome. Probe objects write their lifecycle calls with the frame number into a journal,
 * and Count does the same for coroutines, so order and timing are compared as plain lists. Frame
 * numbers in the expectations count the steps since the fixture was made.
 */
using System.Collections;

namespace Pinwood.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Leaves one entry per frame for as long as the routine lives, so the last entry tells when it
    /// stopped. The first entry is made inside StartCoroutine itself, before the next step.
    /// </summary>
    private static IEnumerator Count(List<long> frames)
    {
        while (true)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void ALoadHeldBackIsDoneAfterAFrameAndBuildsOnlyWhenActivated()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var built = 0;
        SceneManager.Register("Board", _ => { built++; Probe.Make("piece", journal); });
        var handle = SceneManager.LoadAsync("Board", activateOnLoad: false);
        Assert.True(handle.IsValid);
        Assert.False(handle.IsDone);
        // Activation is refused until a frame has finished the load, and refused again once it has
        // happened.
        Assert.False(handle.Activate());
        e.Step(3);
        Assert.True(handle.IsDone);
        Assert.False(handle.IsActivated);
        Assert.Equal(0, built);

        Assert.True(handle.Activate());
        Assert.False(handle.Activate());
        Assert.Equal(1, built);
        Assert.True(handle.IsActivated);
        Assert.Equal(handle.Scene, SceneManager.ActiveScene);
        var piece = GameObject.Find("piece")!;
        Assert.Equal(handle.Scene, piece.Scene);
        e.Step();
        // Awake and OnEnable carry frame 3 because Activate runs the builder at once, between
        // steps. Start waits for frame 4 and comes before the first Update.
        Assert.Equal(["piece.Awake@3", "piece.OnEnable@3", "piece.Start@4", "piece.Update@4", "piece.LateUpdate@4"], journal);
    }

    [Fact]
    public void ALoadActivatesOnItsOwnAndAnUnknownNameGivesAnInvalidHandle()
    {
        using var e = new EngineFixture();
        SceneManager.Register("Menu", _ => GameObject.Create("menu"));
        var handle = SceneManager.LoadAsync("Menu");
        e.Step();
        Assert.True(handle.IsDone && handle.IsActivated);
        Assert.NotNull(GameObject.Find("menu"));

        var unknown = SceneManager.LoadAsync("Nowhere");
        e.Step(2);
        Assert.False(unknown.IsValid);
        Assert.False(unknown.IsDone);
        Assert.Contains(e.Errors, l => l.Contains("Nowhere"));
    }

    /// <summary>
    /// Three coroutines tell the owners apart: one on a root object, one on an object that stays in
    /// the scene, and one on an object moved out before the unload.
    /// </summary>
    [Fact]
    public void UnloadStopsTheScenesRoutinesOnlyAndKeepsWhatMovedToTheRoot()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var rootFrames = new List<long>();
        var sceneFrames = new List<long>();
        var keptFrames = new List<long>();
        var root = Probe.Make("root", journal);
        root.StartCoroutine(Count(rootFrames));
        Probe? inScene = null, kept = null;
        SceneManager.Register("Level", _ =>
        {
            inScene = Probe.Make("inScene", journal);
            kept = Probe.Make("kept", journal);
            Probe.Make("keptChild", journal, parent: kept.Transform);
        });
        var handle = SceneManager.LoadAsync("Level");
        e.Step();
        inScene!.StartCoroutine(Count(sceneFrames));
        kept!.StartCoroutine(Count(keptFrames));
        // Must come before the unload, since whatever still belongs to the scene then is
        // destroyed. The child goes along with its parent.
        SceneManager.MoveToRoot(kept.GameObject);
        Assert.Equal(SceneManager.Root, kept.Transform.GetChild(0).GameObject.Scene);
        e.Step(2);

        var completions = 0;
        // The handle turns invalid at once, but the callback waits for the next step and runs
        // after the scene's objects are destroyed.
        SceneManager.UnloadAsync(handle, () => { completions++; Assert.True(IsNull(inScene)); });
        Assert.False(handle.IsValid);
        Assert.Equal(0, completions);
        e.Step();
        Assert.Equal(1, completions);
        e.Step(3);

        Assert.True(IsNull(inScene));
        Assert.Contains("inScene.OnDestroy@4", journal);
        // Frame 1 comes from StartCoroutine, 2 and 3 from the two steps, and 4 from the step that
        // unloads: the routine still gets its turn there before the object is destroyed.
        Assert.Equal([1, 2, 3, 4], sceneFrames);
        Assert.Equal(7, rootFrames.Last());
        Assert.Equal(7, keptFrames.Last());
        Assert.NotNull(GameObject.Find("keptChild"));
        Assert.DoesNotContain(SceneManager.LoadedScenes, s => s == handle.Scene);
        Assert.Equal(SceneManager.Root, SceneManager.ActiveScene);
    }

    /// <summary>
    /// Covers an unload before the load is done and one after it, while activation is still held
    /// back. Either way the builder must not run, yet the caller still gets its completion call.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingAHandleNeverActivatedDropsTheLoadAndStillAnswers(bool loadDone)
    {
        using var e = new EngineFixture();
        var built = false;
        SceneManager.Register("Slow", _ => built = true);
        var handle = SceneManager.LoadAsync("Slow", activateOnLoad: false);
        if (loadDone) e.Step();
        Assert.Equal(loadDone, handle.IsDone);
        var completed = false;
        SceneManager.UnloadAsync(handle, () => completed = true);
        e.Step(3);
        Assert.False(handle.Activate());
        Assert.True(completed);
        Assert.False(built);
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void AFailingCompletionCallIsLoggedAndTheLoopGoesOn()
    {
        using var e = new EngineFixture();
        SceneManager.Register("A", _ => GameObject.Create("a"));
        var handle = SceneManager.LoadAsync("A");
        e.Step();
        SceneManager.UnloadAsync(handle, () => throw new InvalidOperationException("completion failed"));
        e.Step();
        // Loading the same name again shows that the exception neither stopped the loop nor
        // blocked later scene work.
        var next = SceneManager.LoadAsync("A");
        e.Step();
        Assert.True(next.IsActivated);
        Assert.Contains(e.Errors, l => l.Contains("completion failed"));
    }

    [Fact]
    public void ObjectsOfUnloadedScenesLeaveNothingBehindInTheLoop()
    {
        using var e = new EngineFixture();
        Probe.Make("stays", []);
        SceneManager.Register("Level", _ =>
        {
            for (var i = 0; i < 50; i++) Probe.Make($"piece {i}", []);
        });
        e.Step();
        // The baseline includes the one probe outside the scene. Each round must rise by exactly
        // 50 and fall back to it, so a single behaviour left registered would show up.
        var before = e.Runtime.BehaviourCount;
        for (var round = 0; round < 3; round++)
        {
            var handle = SceneManager.LoadAsync("Level");
            e.Step(2);
            Assert.Equal(before + 50, e.Runtime.BehaviourCount);
            SceneManager.UnloadAsync(handle);
            e.Step(2);
            Assert.Equal(before, e.Runtime.BehaviourCount);
        }
        EngineObject.DestroyImmediate(GameObject.Find("stays"));
        e.Step();
        Assert.Equal(before - 1, e.Runtime.BehaviourCount);
    }

    /// <summary>
    /// The parameter type matters: the comparison uses EngineObject's own equality, which treats a
    /// destroyed object as null although the variable still holds a reference. Assert.Null would
    /// look only at the reference.
    /// </summary>
    private static bool IsNull(EngineObject? o) => o == null;
}
