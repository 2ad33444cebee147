using Pinwood.Engine;
using Pinwood.Events.Daily;

namespace Pinwood.Frame;

/// <summary>
/// The developer panel of the daily-challenge calendar: it marks the day selected in the calendar won, so a
/// tester can fill a month and reach its chests without playing every day. It exists only in the Unlock and
/// Lock build states; its panel starts as placed and then follows <see cref="isShow"/>.
/// </summary>
public sealed class DevSettingDaily : Component
{
    /// <summary>The panel shown and hidden.</summary>
    public GameObject? panel;

    public bool isShow;

    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject, DevPanels.IsAllowed);

    /// <summary>Flips <see cref="isShow"/> and shows or hides the panel to match.</summary>
    public void ShowOrClose()
    {
        isShow = !isShow;
        panel?.SetActive(isShow);
    }

    /// <summary>
    /// Marks the calendar's selected day won (a day missing from the record or already won stays as it is),
    /// and the calendar on screen shows it at once.
    /// </summary>
    public void OnDayCompleted()
    {
        if (!DevPanels.IsAllowed || DailyChallengeManager.Existing?.timeChallange is not { } day) return;
        Data.DataPlayer.GetModule<PlayerDailyChallengeData>().SetDayCompleted(day.year, day.month, day.day);
        if (DailyChallengePanel.Current is { } calendar && IsAlive(calendar)) calendar.LoadMonth(calendar.shownMonth);
    }
}
