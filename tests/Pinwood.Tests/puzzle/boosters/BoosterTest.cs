using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The gameplay scene with its booster bar, optionally with a windows manager that makes the booster windows.</summary>
public abstract class BoosterTest : PuzzleTest, IDisposable
{
    /// <summary>Rewarded-ad requests made by the buy window, answered by the test.</summary>
    protected readonly List<Action<bool>> AdRequests = new();

    protected BoosterTest() => BuyBoosterPopup.AdRequest = AdRequests.Add;

    /// <summary>A plank held by two screws, two free holes below: a move leaves something to undo.</summary>
    protected static LevelData TwoScrews() => TwoScrewPlank();

    /// <summary>Plays a level; with <paramref name="windows"/> the booster windows are really made.</summary>
    protected void PlayLevel(int level, bool windows = false, LevelData? data = null, bool waitForPlaying = true)
    {
        if (windows)
        {
            new GameObject("WindowsManager").AddComponent<WindowsManager>();
            BoosterWindows.Register();
        }
        Play(level, data ?? TwoScrews(), waitForPlaying);
        Host.Step();
    }

    protected static BoosterManager Manager => BoosterManager.instance!;

    protected static T Button<T>() where T : Booster => Manager.boosters.OfType<T>().Single();

    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    protected static int Count(BoosterType type) => Inventory.GetBoosterInInventory(type);

    protected static void SetCount(BoosterType type, int n)
    {
        Inventory.AddBooster(type, n - Count(type));
    }

    protected static T? Find<T>() where T : class => GameObject.FindObjectOfType<T>();

    /// <summary>The resource reports of the log ("resource_spend ..." or "resource_earn ...").</summary>
    protected List<string> Reports(string kind) =>
        Lines.Where(l => l.Text.StartsWith(kind, StringComparison.Ordinal)).Select(l => l.Text).ToList();

    /// <summary>The buy window, once it has been made and has shown.</summary>
    protected BuyBoosterPopup OpenedBuyWindow()
    {
        Assert.True(Host.StepUntil(() => Find<BuyBoosterPopup>() is { parent.ActiveSelf: true }, 120), "the buy window opens");
        Host.Advance(0.6f);
        return Find<BuyBoosterPopup>()!;
    }

    public new void Dispose()
    {
        BuyBoosterPopup.AdRequest = null;
        BoosterGuard.Step = null;
        WindowBuilders.Clear();
        base.Dispose();
    }
}
