namespace Pinwood.Features.Daily;

/// <summary>
/// The pending fill of the 30-day bar: queued by the day's first claim and run when the reward popup that
/// lists the claim closes, so the bar moves (and a chest opens) after the player has seen the reward.
/// </summary>
public static class DailyRewardManager
{
    public static Action? callBack;

    /// <summary>Adds an action after any already pending.</summary>
    public static void Queue(Action action) => callBack += action;

    /// <summary>Runs what is pending, once.</summary>
    public static void UpdateDailyProgress()
    {
        var pending = callBack;
        callBack = null;
        pending?.Invoke();
    }
}
