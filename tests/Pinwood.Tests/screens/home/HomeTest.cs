using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens.Home;

/// <summary>A booted run on the game's own content, with the home's seams back in the state of features that are not there.</summary>
public abstract class HomeTest : FrameTest, IDisposable
{
    protected readonly List<Placement> Requested = new();

    protected HomeTest()
    {
        PinwoodGame.Boot(Runtime);
        GameManager.StartScene = SceneName.None; // each test makes its home itself, or starts the home scene through the scene flow
        HomeSeams.Reset();
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => Requested.Add(p));
        Host.Step();
    }

    protected static GameManager Game => GameManager.Existing!;

    /// <summary>Sets the saved current level.</summary>
    protected static void SavedLevel(int level) => DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);

    /// <summary>Spends lives down to the given count.</summary>
    protected static void LivesLeft(int count)
    {
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        while (lives.GetLiveCurrent() > count) lives.ReduceLive();
    }

    /// <summary>A home controller alone (no screen around it), started as the home scene starts it.</summary>
    protected HomeUIHandle ArriveHome()
    {
        var home = new GameObject("Home").AddComponent<HomeUIHandle>();
        Host.Step();
        return home;
    }

    /// <summary>The whole home screen, started.</summary>
    protected HomeUIHandle BuildScreen()
    {
        var home = HomeScreen.Build();
        Host.Step();
        return home;
    }

    public new void Dispose()
    {
        HomeSeams.Reset();
        Pinwood.Economy.LaterPacks.Reset();
        Pinwood.Economy.EventPackRecord.Reset();
        base.Dispose();
    }
}
