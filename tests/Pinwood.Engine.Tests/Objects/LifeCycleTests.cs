/*
 * Fixes the order and the frame in which components get their life-cycle calls. Probes write
 * entries such as "a.Update@3" into a shared journal, the number being the frame in which the call
 * came, and the tests compare that journal after stepping an EngineFixture. Work done between two
 * steps carries the number of the last finished frame, 0 before the first step. Since whole lists
 * are compared, a call that is missing, extra or out of order fails the test.
 */
namespace Pinwood.Engine.Tests.Objects;

public class LifeCycleTests
{
    // through the engine's own equality, as game code writes "x == null"
    private static bool IsNull(EngineObject o) => o == null;

    [Fact]
    public void CallsArriveInOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var a = Probe.Make("a", journal);
        e.Step(2);
        // Destroy only marks the object: inside the same Update it still compares as not null,
        // LateUpdate@3 still arrives, and OnDisable and OnDestroy close the frame.
        a.OnUpdate = p => { EngineObject.Destroy(p.GameObject); Assert.False(p == null); };
        e.Step();
        Assert.True(IsNull(a));
        Assert.True(IsNull(a.GameObject));
        // One more frame shows that nothing further reaches the destroyed probe.
        e.Step();
        Assert.Equal(
            ["a.Awake@0", "a.OnEnable@0", "a.Start@1", "a.Update@1", "a.LateUpdate@1", "a.Update@2", "a.LateUpdate@2",
             "a.Update@3", "a.LateUpdate@3", "a.OnDisable@3", "a.OnDestroy@3"],
            journal);
    }

    [Fact]
    public void AnObjectMadeDuringAwakeWakesAtOnceAndStartsBeforeTheFirstUpdate()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        // The child is made inside the parent's Awake, so its Awake and OnEnable both finish
        // before the parent's own OnEnable; the Start calls wait for frame 1 and follow the order
        // of creation.
        Probe.Make("parent", journal, onAwake: _ => Probe.Make("child", journal));
        e.Step();
        Assert.Equal(
            ["parent.Awake@0", "child.Awake@0", "child.OnEnable@0", "parent.OnEnable@0",
             "parent.Start@1", "child.Start@1", "parent.Update@1", "child.Update@1", "parent.LateUpdate@1", "child.LateUpdate@1"],
            journal);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    public void AnObjectMadeDuringTheFrameStartsAtTheNextFrameBeforeItsFirstUpdate(string when)
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        // The maker writes to a list of its own, so the journal holds only the calls of the object
        // it makes.
        var maker = Probe.Make("maker", []);
        // Without the frame check the Update case would make another object in every frame.
        Action<Probe> make = _ => { if (Time.FrameCount == 1) Probe.Make("made", journal); };
        if (when == "Start") maker.OnStart = make; else maker.OnUpdate = make;
        e.Step(2);
        Assert.Equal(["made.Awake@1", "made.OnEnable@1", "made.Start@2", "made.Update@2", "made.LateUpdate@2"], journal);
    }

    [Fact]
    public void AnObjectDestroyedDuringUpdateFinishesTheFrameThenGetsNoMoreCalls()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var victim = Probe.Make("victim", journal);
        var child = Probe.Make("kid", journal, parent: victim.Transform);
        // The killer is made last, so in frame 2 the victim and its child have already had their
        // Update; they still get LateUpdate, and are then taken down child first.
        Probe.Make("killer", journal).OnUpdate = p => { if (Time.FrameCount == 2) EngineObject.Destroy(victim.GameObject); };
        e.Step(3);
        var after = journal.SkipWhile(l => !l.EndsWith("@2")).ToList();
        Assert.Equal(
            ["victim.Update@2", "kid.Update@2", "killer.Update@2", "victim.LateUpdate@2", "kid.LateUpdate@2", "killer.LateUpdate@2",
             "kid.OnDisable@2", "kid.OnDestroy@2", "victim.OnDisable@2", "victim.OnDestroy@2",
             "killer.Update@3", "killer.LateUpdate@3"],
            after);
        Assert.True(IsNull(child));
        Assert.Null(GameObject.Find("kid"));
    }

    [Fact]
    public void SetActiveOnAParentSwitchesTheWholeSubtreeButKeepsAChildsOwnState()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var parent = Probe.Make("p", journal);
        var on = Probe.Make("on", journal, parent: parent.Transform);
        var off = Probe.Make("off", journal, parent: parent.Transform, active: false);
        e.Step();
        journal.Clear();

        parent.GameObject.SetActive(false);
        e.Step();
        // SetActive acts at once, so the calls carry frame 1, children before the parent; the step
        // that follows adds nothing for the hidden subtree. The child that was off gets no
        // OnDisable, as it was never enabled.
        Assert.Equal(["on.OnDisable@1", "p.OnDisable@1"], journal);
        Assert.False(on.GameObject.ActiveInHierarchy);
        Assert.True(on.GameObject.ActiveSelf);
        journal.Clear();

        parent.GameObject.SetActive(true);
        e.Step();
        // Enabling goes from parent to child, the reverse of disabling, and Start does not run
        // again for objects that have had it.
        Assert.Equal(["p.OnEnable@2", "on.OnEnable@2", "p.Update@3", "on.Update@3", "p.LateUpdate@3", "on.LateUpdate@3"], journal);
        Assert.False(off.GameObject.ActiveInHierarchy);
        journal.Clear();

        // an object that was never active wakes only when it first becomes active
        off.GameObject.SetActive(true);
        e.Step();
        Assert.Equal(["off.Awake@3", "off.OnEnable@3", "off.Start@4", "p.Update@4", "on.Update@4", "off.Update@4"],
            journal.Where(l => !l.Contains("Late")));
    }

    [Fact]
    public void APanelThatHidesItselfInAwakeGetsOnEnableOnlyWhenShown()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        Probe? popup = null;
        // The popup switches itself off inside Awake, before OnEnable is due, so that call must be
        // held back until it is shown.
        SceneManager.Register("Menu", _ => popup = Probe.Make("popup", journal, onAwake: p => p.GameObject.SetActive(false)));
        SceneManager.LoadAsync("Menu");
        e.Step(3);
        Assert.Equal(["popup.Awake@1"], journal);
        // Awake is not repeated: the first showing brings OnEnable at once and Start in the next
        // frame.
        popup!.GameObject.SetActive(true);
        e.Step();
        Assert.Equal(["popup.Awake@1", "popup.OnEnable@3", "popup.Start@4", "popup.Update@4", "popup.LateUpdate@4"], journal);
    }

    [Fact]
    public void ADisabledComponentGetsNoUpdateAndComesBackWithOnEnable()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var p = Probe.Make("p", journal);
        e.Step();
        p.Enabled = false;
        e.Step();
        p.Enabled = true;
        e.Step();
        // Skips the five calls of the first frame, Awake to LateUpdate. Frame 2 leaves no update,
        // and coming back brings OnEnable without a second Start.
        Assert.Equal(["p.OnDisable@1", "p.OnEnable@2", "p.Update@3", "p.LateUpdate@3"], journal.Skip(5));
    }

    [Fact]
    public void ADestroyedObjectComparesAsNullAndFindsSkipIt()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var p = Probe.Make("gone", journal);
        var go = p.GameObject;
        // Destroys only the component, so its game object must live on; until the frame ends the
        // component can still be found.
        EngineObject.Destroy(p);
        Assert.NotNull(go.GetComponent<Probe>());
        e.Step();
        Assert.True(IsNull(p));
        // Equals and the conversion to bool have to agree with the == operator on a destroyed
        // object.
        Assert.True(p.Equals(null));
        Assert.False(p);
        Assert.False(IsNull(go));
        Assert.Null(go.GetComponent<Probe>());
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        // Start and update calls are filtered out, so this test does not say whether a component
        // destroyed before its first frame still gets them.
        Assert.Equal(["gone.Awake@0", "gone.OnEnable@0", "gone.OnDisable@1", "gone.OnDestroy@1"], journal.Where(l => !l.Contains("Update") && !l.Contains("Start")));
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        Probe.Make("bad", journal).OnUpdate = _ => throw new InvalidOperationException("boom");
        Probe.Make("good", journal);
        e.Step();
        Assert.Contains("good.Update@1", journal);
        Assert.Contains("good.LateUpdate@1", journal);
        // The log entry has to carry both the exception's message and the quoted name of the
        // object, so that the failing component can be found.
        Assert.Contains(e.Errors, l => l.Contains("boom") && l.Contains("'bad'"));
    }
}
