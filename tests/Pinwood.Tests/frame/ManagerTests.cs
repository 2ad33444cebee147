/*
 * Checks how a singleton manager is found, made, lost and restored, how the development state
 * controls logging and data clearing, and what a boot leaves in place. The singleton tests follow
 * one manager type from its first request through destruction or shutdown to the next run. The
 * state tests set ConfiguredState before adding the component that uses it. The option tests parse
 * command lines without starting a game.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

/// <summary>
/// A type of its own keeps these tests apart from the game's managers, since static members of a
/// generic class exist separately for each type argument.
/// </summary>
public sealed class ProbeManager : Singleton<ProbeManager>;

public class ManagerTests : FrameTest
{
    /// <summary>
    /// The text holds the full type name, so renaming the probe or its namespace means changing it
    /// here too.
    /// </summary>
    private const string Warning = "[Singleton] Instance 'Pinwood.Tests.Frame.ProbeManager' already destroyed. Returning null.";

    [Fact]
    public void APlacedManagerIsFoundAndNoObjectIsAdded()
    {
        var placed = new GameObject("Placed").AddComponent<ProbeManager>();
        Assert.Same(placed, Singleton<ProbeManager>.Instance);
        Assert.Single(GameObject.FindObjectsOfType<ProbeManager>());
    }

    [Fact]
    public void WithoutAPlacedManagerOneIsMadeInTheRootScene()
    {
        var made = Singleton<ProbeManager>.Instance!;
        // The suffix marks a manager made on demand; one placed by hand keeps its object's name.
        Assert.Equal("ProbeManager (Singleton)", made.GameObject.Name);
        Assert.Same(SceneManager.Root, made.GameObject.Scene);
        Assert.Same(made, Singleton<ProbeManager>.Instance);
    }

    [Fact]
    public void AfterDestructionEveryRequestWarnsAndGivesNull()
    {
        var made = Singleton<ProbeManager>.Instance!;
        EngineObject.DestroyImmediate(made.GameObject);
        // A newly placed manager does not lift the block: requests still give null after the first
        // one was destroyed.
        new GameObject("Later").AddComponent<ProbeManager>();

        Assert.Null(Singleton<ProbeManager>.Instance);
        Assert.Null(Singleton<ProbeManager>.Instance);
        // Two requests give two warnings, so the message is repeated and not limited to the first
        // request.
        Assert.Equal(2, Lines.Count(l => l.Level == LogLevel.Warning && l.Text == Warning));
    }

    [Fact]
    public void AfterQuitTheManagerIsGoneForTheRunAndBackInTheNext()
    {
        Assert.NotNull(Singleton<ProbeManager>.Instance);
        Runtime.Shutdown();
        Assert.Null(Singleton<ProbeManager>.Instance);
        Assert.Contains(Lines, l => l.Text == Warning);

        // Starting another host begins a new run, which clears the block left by the shutdown.
        new HeadlessHost().Start();
        Assert.NotNull(Singleton<ProbeManager>.Instance);
    }

    [Fact]
    public void TheProductStateSilencesTheLogAndASecondHolderRemovesItself()
    {
        // This line shows that logging worked up to here, so the missing three below are due to
        // the Product state.
        Logger.Log("before the holder");
        DevelopementManager.ConfiguredState = DevelopementState.Product;
        var first = new GameObject("Dev1").AddComponent<DevelopementManager>();
        var second = new GameObject("Dev2").AddComponent<DevelopementManager>();
        // The step gives the second holder time to remove its object before the checks.
        Host.Step();

        Assert.Same(first, DevelopementManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.True(first.IsTrackAdRevenue);
        Logger.Log("info");
        Logger.LogWarning("warning");
        Logger.LogError("error");
        Assert.Equal(["before the holder"], Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(DevelopementState.Unlock, true)]
    [InlineData(DevelopementState.Lock, false)]
    [InlineData(DevelopementState.Product, false)]
    public void ClearingAllDataIsOnlyForTheUnlockState(DevelopementState state, bool clears)
    {
        DevelopementManager.ConfiguredState = state;
        var dev = new GameObject("Dev").AddComponent<DevelopementManager>();
        // Any stored key would do as a witness: it must be gone exactly when ClearData reports
        // true.
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 40);
        Assert.Equal(clears, dev.ClearData());
        Assert.Equal(!clears, Prefs.HasKey(KeyUtils.PlayerLevelCompleted));
    }

    /// <summary>
    /// Case does not matter in the value, as "product" shows, and other options may stand before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--build-state", "Lock" }, DevelopementState.Lock)]
    [InlineData(new[] { "--headless", "--build-state", "product" }, DevelopementState.Product)]
    [InlineData(new[] { "--build-state", "Unlock" }, DevelopementState.Unlock)]
    public void TheBuildStateOptionIsRead(string[] args, DevelopementState state) =>
        Assert.Equal(state, GameOptions.Parse(args, out _)!.BuildState);

    /// <summary>
    /// An unknown name, a number and a missing value are all refused. The number needs its own
    /// check, because plain enum parsing would accept "1".
    /// </summary>
    [Theory]
    [InlineData("--build-state", "Open")]
    [InlineData("--build-state", "1")]
    [InlineData("--build-state")]
    public void ABadBuildStateIsRefused(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.Contains("--build-state", error);
        Assert.Contains("--build-state", GameOptions.Usage);
    }

    [Fact]
    public void TheRootSceneHoldsTheFrameManagersAfterBoot()
    {
        var runtime = new HeadlessHost().Start(r => PinwoodGame.Boot(r));
        Assert.NotNull(runtime.GetSystem<TweenSystem>());
        Assert.NotNull(DevelopementManager.Instance);
        Assert.NotNull(UtilityManager.Instance);
        var gm = Singleton<GameManager>.Existing;
        Assert.NotNull(gm);
        // A manager made on demand would be called "GameManager (Singleton)", so the plain name
        // shows that the boot placed this one.
        Assert.Equal("GameManager", gm!.GameObject.Name);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.GameStartCount));
        // No option was passed to the boot, so the state has to be the build's default.
        Assert.Equal(DevelopementManager.BuildDefault, DevelopementManager.Instance!.DevelopementState);
    }
}
