using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// The rewarded ad behind one window's ad button. A tap while an ad is on its way starts no second request,
/// and the reward is given only for an ad watched to the end, and only while the window is still there.
/// </summary>
public sealed class RewardedOffer
{
    private int asked, answered;

    /// <summary>
    /// Shows a rewarded ad and answers once: true when it was watched. The services hub by default; a window
    /// without a hub answers false at once.
    /// </summary>
    public Action<Action<bool>> ShowAd { get; set; } = ShowWithHub;

    /// <summary>An ad was asked for and has not answered yet.</summary>
    public bool IsPending => asked != answered;

    /// <summary>
    /// Asks for an ad unless one is pending; <paramref name="onWatched"/> runs only for a watched ad while
    /// <paramref name="owner"/> is alive. Gives false when a request was already on its way.
    /// </summary>
    public bool Request(EngineObject owner, Action onWatched)
    {
        if (IsPending) return false;
        var request = ++asked;
        try
        {
            ShowAd(watched =>
            {
                if (request != asked || answered == request) return;
                answered = request;
                if (!watched || !EngineObject.IsAlive(owner)) return;
                onWatched();
            });
        }
        catch (Exception e)
        {
            Logger.LogError($"The rewarded ad could not be asked for: {e.Message}");
            answered = request;
        }
        return true;
    }

    private static void ShowWithHub(Action<bool> callback)
    {
        if (MasterControl.Instance is { } hub)
        {
            hub.ShowRewardedAd(callback);
            return;
        }
        Logger.LogWarning("No services hub for the rewarded ad; nothing is given");
        callback(false);
    }
}
