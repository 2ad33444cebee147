using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// Every life the windows take or give goes through here, with its analytics record: a record is written only
/// for a life that really changed hands, and it carries the balance before the change.
/// </summary>
public static class LifeAccount
{
    /// <summary>The level the records carry: the saved current level, 1 when unknown.</summary>
    public static int Level => Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    private static PlayerLiveData Lives => DataPlayer.GetModule<PlayerLiveData>();

    /// <summary>True while a window of unlimited lives is open.</summary>
    public static bool IsUnlimited => DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing();

    /// <summary>
    /// Takes one life for <paramref name="item"/> ("lose_level", "try_again", "give_up"), then tells the lives bars
    /// to redraw and play their drop. Gives false, and records nothing, when there was no life to take.
    /// </summary>
    public static bool SpendLife(string item)
    {
        var lives = Lives;
        var before = lives.GetLiveCurrent();
        if (before <= 0) return false;
        CloudServicesManager.Instance?.LogResourceSpend(Level, new ResourceCostCenter("life", 1, before, item, "life_out", ""));
        if (!lives.ReduceLive()) return false;
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
        MessageSystem.TriggerEvent(MessageKey.UI.PlayDropLifeAnimation);
        return true;
    }

    /// <summary>
    /// Adds every life that has come due by the clock (one per 30 minutes, up to the cap), each with its earn
    /// record of <paramref name="itemType"/> ("start_game" for the catch-up, "boost" at the end of a count-down).
    /// </summary>
    public static int CreditDueLives(string itemType)
    {
        var lives = Lives;
        var gained = 0;
        while (lives.GetLiveCurrent() < GameManager.LiveCap && DeviceClock.Now >= lives.GetTimeRegenNewLive())
        {
            CloudServicesManager.Instance?.LogResourceEarn(Level,
                new ResourceCostCenter("life", 1, lives.GetLiveCurrent(), "life_count_down_done", itemType, ""));
            lives.AddLive(false, 1);
            gained++;
        }
        return gained;
    }
}
