using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>Holds the build state of the run; lives in the root scene. The first copy that wakes stays, later ones go.</summary>
public sealed class DevelopementManager : Component
{
    private static DevelopementManager? instance;

    /// <summary>The state of this build: Unlock for a debug build, Product for a release build.</summary>
    public static DevelopementState BuildDefault =>
#if DEBUG
        DevelopementState.Unlock;
#else
        DevelopementState.Product;
#endif

    /// <summary>The state a new holder takes: the build's own, unless the game was started with another.</summary>
    public static DevelopementState ConfiguredState { get; set; } = BuildDefault;

    private DevelopementState developementState = ConfiguredState;

    /// <summary>The holder in use, or null before it wakes.</summary>
    public static DevelopementManager? Instance => IsAlive(instance) ? instance : null;

    public DevelopementState DevelopementState => developementState;

    /// <summary>Ad-revenue reports are sent only from the shipped game.</summary>
    public bool IsTrackAdRevenue => developementState == DevelopementState.Product;

    protected override void Awake()
    {
        if (Instance is null)
        {
            instance = this;
            SceneManager.MoveToRoot(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Developer command: deletes every saved key. Refused outside the Unlock state.</summary>
    public bool ClearData()
    {
        if (developementState != DevelopementState.Unlock)
        {
            Logger.LogWarning($"Clearing all data is a developer command and is refused in the {developementState} state");
            return false;
        }
        Prefs.DeleteAll();
        Logger.Log("Clear Succeeded:files has been removed.");
        return true;
    }

    /// <summary>Developer command: forgets the daily reward record.</summary>
    public void ClearDailyReward() => Prefs.DeleteKey(Data.KeyUtils.PlayerDailyGiftData);

    /// <summary>Developer command: forgets the undo booster's introduction and tutorial.</summary>
    public void ClearUndoBooster()
    {
        Prefs.DeleteKey(Data.KeyUtils.UnlockUndo);
        Prefs.DeleteKey(Data.KeyUtils.PlayerCompletedUndoTutorial);
    }

    public void Initial() { }
}
