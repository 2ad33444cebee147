using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Daily;

/// <summary>
/// Opens the daily challenge window on "Popup.ShowDailyChallenge" (the home's daily tab, the home after a daily
/// game, and a daily quest's Go-to through <see cref="Open"/>), unless one is up already.
/// </summary>
public sealed class DailyChallengeOpener : Component
{
    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowDailyChallenge, OnShow);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowDailyChallenge, OnShow);

    /// <summary>The way in from anywhere (the daily quests' Go-to row among them).</summary>
    public static void Open() => MessageSystem.TriggerEvent(MessageKey.Popup.ShowDailyChallenge);

    private static void OnShow()
    {
        if (DailyChallengePanel.Current is { } open && IsAlive(open)) return;
        WindowsManager.Request(Placement.CalendarDailyChallenge, () => DailyChallengePanel.Current?.Show());
    }
}
