/*
 * Opens each window through WindowsManager in a running game and checks it on the first frame it
 * is seen. Full alpha and full scale at that moment mean no opening animation is under way. After
 * the close tap a single step must be enough to destroy the window and take it off the placement
 * list.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Daily;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Events;

/// <summary>The daily calendar and the leaderboard come up whole on the frame they open and are gone on the close tap.</summary>
public sealed class EventWindowsAtOnceTests : LoopFixture
{
    private readonly Func<bool> previousOnline = CloudServicesManager.Online;

    protected override void OnDispose() => CloudServicesManager.Online = previousOnline;

    [Theory]
    [InlineData(Placement.CalendarDailyChallenge)]
    [InlineData(Placement.LeaderboardPanel)]
    public void The_window_shows_and_closes_without_a_grow_or_a_fade(Placement placement)
    {
        Start();
        // These marks count the tutorial, the leaderboard introduction and the profile edit as
        // done already.
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Prefs.SetInt(KeyUtils.ShowIntroductionUnlockLeaderboard, 1);
        Prefs.SetInt(KeyUtils.PlayerCompletedEditProfile, 1);
        WaitPlaying(1);
        CloudServicesManager.Online = () => false;
        if (placement == Placement.CalendarDailyChallenge) WindowsManager.Request(placement, () => DailyChallengePanel.Current?.Show());
        else WindowsManager.Request(placement, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLeaderboard, RankType.Player));

        // Looks the window up afresh at each call, and the pattern below treats a missing window
        // like a hidden one.
        Popup? Up() => placement == Placement.CalendarDailyChallenge ? Window<DailyChallengePanel>() : Window<LeaderboardPanel>();
        Until(() => Up() is { parent.ActiveSelf: true }, 10, $"{placement} never opened");
        var window = Up()!;
        Assert.Equal(1f, window.canvasGroup!.Alpha);
        Assert.Equal(Vector3.One, window.root!.LocalScale);
        // Last in the list.
        Assert.Equal(placement, GameManager.Existing!.placementList[^1]);

        TapClose(window);
        Step();
        Assert.False(EngineObject.IsAlive(window));
        Assert.DoesNotContain(placement, GameManager.Existing!.placementList);
    }
}
