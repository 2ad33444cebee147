/*
 * Checks how WindowsManager turns a request for a placement into a window: it looks up the
 * builder, holds touches off during creation, puts the window under a layer and then runs the
 * caller's action. When creation fails, touches must come back, the action is dropped and a paused
 * level plays on unless another window holds it. Tests register builders through Table, or through
 * RegisterAsync with a task they control, which lets them finish, fail or stall a creation at
 * will.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens;

public class WindowsManagerTests : WindowTest
{
    [Fact]
    public void APlacementWithoutABuilderLogsAndDropsTheAction()
    {
        // Another placement is registered, so the failure comes from the missing entry and not
        // from an empty table.
        Table(Placement.Win);
        var ran = false;
        WindowsManager.Request(Placement.Popup_Rate, () => ran = true);
        Host.Advance(0.2f);
        Assert.False(ran);
        Assert.Contains("Do Not Have Windows At Popup_Rate", Errors);
        Assert.Empty(TouchMessages);
        Assert.Empty(Made);
    }

    /// <summary>
    /// The number is the index into Windows.parents of the layer the window must hang under.
    /// </summary>
    [Theory]
    [InlineData(Placement.Win, 0)]
    [InlineData(Placement.Popup_Message, 1)]
    [InlineData(Placement.Popup_Settings, 1)]
    [InlineData(Placement.ScrewPass_Tutorial, 0)]
    public void TheActionRunsOnceTheWindowExistsUnderItsLayer(Placement placement, int layer)
    {
        Table(placement);
        var seen = new List<int>();
        // Stores how many windows existed when the action ran; a single 1 proves that it ran once
        // and after the window was made.
        WindowsManager.Request(placement, () => seen.Add(Made.Count));
        Host.Step();
        Assert.Equal([1], seen);
        Assert.Same(Windows.parents[layer], Made[0].Transform.Parent);
        Assert.True(Made[0].IsCreatedByManager);
        Assert.Equal([false, true], TouchMessages);
        Assert.False(TouchLock.IsLocked);
    }

    [Fact]
    public void ANullActionStillMakesTheWindowAndGivesTouchesBack()
    {
        Table(Placement.Popup_Message);
        WindowsManager.Request(Placement.Popup_Message, null);
        Host.Step();
        Assert.Single(Made);
        Assert.Equal([false, true], TouchMessages);
    }

    [Fact]
    public void AShopRequestWhileTheShopIsShownRunsTheActionAtOnceAndTheFlagFollowsTheWindow()
    {
        Table(Placement.Shop);
        var actions = 0;
        WindowsManager.Request(Placement.Shop, () => actions++);
        Host.Step();
        Assert.True(WindowsManager.isShopShowing);
        TouchMessages.Clear();

        // With the shop flag set, the action runs inside the call, before any step, and neither a
        // second window nor a touch switch follows.
        WindowsManager.Request(Placement.Shop, () => actions++);
        Assert.Equal(2, actions);
        Assert.Single(Made);
        Assert.Empty(TouchMessages);

        Made[0].Show();
        Host.Advance(0.6f);
        Made[0].Hide();
        Host.Advance(0.6f);
        Assert.False(WindowsManager.isShopShowing);
    }

    [Fact]
    public void ShopRequestsInFlightMakeOneShopEvenWhenTheFirstFails()
    {
        // Keeps each creation's task source and layer, so the test decides when and how every shop
        // creation ends.
        var creations = new List<(TaskCompletionSource<Popup?> tcs, Transform layer)>();
        WindowBuilders.RegisterAsync(Placement.Shop, layer =>
        {
            var tcs = new TaskCompletionSource<Popup?>();
            creations.Add((tcs, layer));
            return tcs.Task;
        });
        var actions = 0;
        for (var i = 0; i < 3; i++) WindowsManager.Request(Placement.Shop, () => actions++);
        Host.Advance(0.1f);
        Assert.Single(creations);

        // The failed creation takes the first request's action with it. The second request then
        // builds the shop and the third finds it shown, which is why two of the three actions run.
        creations[0].tcs.SetResult(null); // the first shop cannot be made: the next request makes one
        Host.Advance(0.1f);
        Assert.Equal(2, creations.Count);
        Assert.False(WindowsManager.isShopShowing);

        creations[1].tcs.SetResult(TestWindow.Make(creations[1].layer, Placement.Shop));
        Host.Advance(0.1f);
        Assert.Equal(2, creations.Count);
        Assert.Equal(2, actions);
        Assert.True(WindowsManager.isShopShowing);
        Assert.False(TouchLock.IsLocked);
    }

    /// <summary>
    /// Four ways to fail: an exception in the call itself, a faulted task, a null window and a task
    /// that never completes.
    /// </summary>
    public static TheoryData<string, Func<Transform, Task<Popup?>>> BrokenBuilders => new()
    {
        { "throws", _ => throw new InvalidOperationException("no art") },
        { "fails later", _ => Task.FromException<Popup?>(new IOException("art unreadable")) },
        { "makes nothing", _ => Task.FromResult<Popup?>(null) },
        { "never finishes", _ => new TaskCompletionSource<Popup?>().Task },
    };

    [Theory]
    [MemberData(nameof(BrokenBuilders))]
    public void AWindowThatCannotBeMadeGivesTouchesBackAndDropsTheAction(string how, Func<Transform, Task<Popup?>> build)
    {
        WindowBuilders.RegisterAsync(Placement.Popup_Message, build);
        var gm = PausedLevel();
        var ran = false;
        WindowsManager.Request(Placement.Popup_Message, () => ran = true);
        // Waits beyond the creation limit because only that limit can end the builder that never
        // finishes.
        Host.Advance(WindowsManager.CreationTimeLimit + 0.5f);
        Assert.False(ran, how);
        Assert.False(TouchLock.IsLocked);
        Assert.Equal([false, true], TouchMessages);
        Assert.Contains(Errors, e => e.Contains("Popup_Message"));
        Assert.Equal(GameState.Playing, gm.gameState);
    }

    [Theory]
    // what is open over the level, whether play goes on when the asked window cannot be shown
    [InlineData(null, true)]
    [InlineData(Placement.Popup_Settings, false)] // the open window still holds play
    public void AWindowWithoutABuilderHandsPlayBackUnlessAnotherWindowHoldsIt(Placement? open, bool playsOn)
    {
        var gm = PausedLevel();
        // An extra entry in the placement list stands for a window still open over the level, and
        // that alone keeps the state at Pause.
        if (open is { } o) gm.AddPlacement(o);
        var ran = false;
        WindowsManager.Request(Placement.Popup_IAP, () => ran = true);
        Host.Step();
        Assert.False(ran);
        Assert.Equal(playsOn ? GameState.Playing : GameState.Pause, gm.gameState);
    }

    [Fact]
    public void AFailedWindowAtHomeLeavesTheStateAlone()
    {
        var gm = Manager();
        // Handing play back applies to a paused level; at home a failed request must not switch
        // the state to Playing.
        gm.gameState = GameState.Home;
        WindowsManager.Request(Placement.Popup_IAP, null);
        Host.Step();
        Assert.Equal(GameState.Home, gm.gameState);
    }

    /// <summary>A level paused for a window, with no window open over it yet.</summary>
    private GameManager PausedLevel()
    {
        var gm = Manager();
        // Emptied first so that Gameplay is the sole entry and no leftover placement counts as an
        // open window.
        gm.ResetPlacement();
        gm.AddPlacement(Placement.Gameplay);
        gm.gameState = GameState.Pause;
        return gm;
    }

    [Fact]
    public void ARequestStoppedByASceneChangeGivesTouchesBack()
    {
        WindowBuilders.RegisterAsync(Placement.Popup_Message, _ => new TaskCompletionSource<Popup?>().Task);
        WindowsManager.Request(Placement.Popup_Message, null);
        Host.Step();
        Assert.True(TouchLock.IsLocked);
        // Stops the running request midway. Its builder never finishes, so the release has to come
        // from the stop and not from the request reaching its end.
        UtilityManager.Instance!.StopAll();
        Host.Step();
        Host.Step();
        Assert.False(TouchLock.IsLocked);
    }

    [Fact]
    public void TheHomeSceneOpensTheDailyGiftOnANewDay()
    {
        // The fixture's own manager is switched off so that the one added below does the opening.
        // The day flag, the builder and the scene are set before it is added, because it opens the
        // gift by itself within two steps, without a request from the test.
        Windows.GameObject.SetActive(false);
        Prefs.SetInt(KeyUtils.NewDayCheckIn, 1);
        Table(Placement.Daily_Gift);
        CustomSceneManager.Instance!.CurrentScene = SceneName.Home;
        new GameObject("Home windows").AddComponent<WindowsManager>();
        Host.Step();
        Host.Step();
        Assert.Equal(Placement.Daily_Gift, Assert.Single(Made).Place);
    }
}
