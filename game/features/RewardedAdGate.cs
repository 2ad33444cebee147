using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// One rewarded ad at a time for a reward button: a second tap while the ad is out asks nothing, and the
/// reward is paid only when the ad answers true.
/// </summary>
public sealed class RewardedAdGate
{
    /// <summary>How an ad is asked for; the services hub's rewarded ad unless a test sets another.</summary>
    public static Func<Action<Action<bool>>?> Provider { get; set; } = () => MasterControl.Instance is { } hub ? hub.ShowRewardedAd : null;

    public bool IsWaiting { get; private set; }

    /// <summary>Asks for an ad; false when one is already out or there is no ad service.</summary>
    public bool Ask(Action paid, Action? declined = null)
    {
        if (IsWaiting || Provider() is not { } show) return false;
        IsWaiting = true;
        show(answer =>
        {
            if (!IsWaiting) return;
            IsWaiting = false;
            if (answer) paid();
            else declined?.Invoke();
        });
        return true;
    }
}
