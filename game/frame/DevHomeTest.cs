using System.Globalization;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// The developer strip of the home screen. It exists only in the Unlock and Lock build states. Its buttons open
/// the lucky spin, complete all of today's daily quests, raise the battle pass by one level, and bank the typed
/// number of seasonal event items and apply them as a won level's would be on the home screen.
/// </summary>
public sealed class DevHomeTest : Component
{
    /// <summary>Opens the lucky spin.</summary>
    public Button? freeSpin;

    /// <summary>Completes every daily quest.</summary>
    public Button? dailyquest;

    /// <summary>Raises the battle pass by one level.</summary>
    public Button? levelBattlePass;

    /// <summary>The number of seasonal event items to add.</summary>
    public TextField? txtProgressHalloween;

    /// <summary>Adds the typed items to the seasonal event.</summary>
    public Button? progressHalloween;

    protected override void Awake()
    {
        freeSpin?.OnClick.AddListener(OpenSpin);
        dailyquest?.OnClick.AddListener(DoneAllQuest);
        levelBattlePass?.OnClick.AddListener(LevelBattlePass);
        progressHalloween?.OnClick.AddListener(AddProgressHalloween);
    }

    /// <summary>Opens the lucky spin window.</summary>
    public void OpenSpin()
    {
        if (!DevPanels.IsAllowed) return;
        Screens.ComingSoon.Request(Screens.Placement.Lucky_Spin, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLuckySpin));
    }

    /// <summary>Completes every daily quest of the day.</summary>
    public void DoneAllQuest()
    {
        if (!DevPanels.IsAllowed) return;
        Features.Quests.DailyQuestManager.AllQuestDone();
    }

    /// <summary>One more battle pass level, the track moving to it as after a level-up.</summary>
    public void LevelBattlePass()
    {
        if (!DevPanels.IsAllowed) return;
        Features.BattlePassManager.Instance?.AddLevel(1, true);
    }

    /// <summary>
    /// Banks the typed number of event items and applies them at once, with the button's fill and the reward
    /// window of any level reached. A field that holds no whole number above 0 changes nothing.
    /// </summary>
    public void AddProgressHalloween()
    {
        if (!DevPanels.IsAllowed) return;
        var text = txtProgressHalloween?.Text.Trim() ?? "";
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value <= 0)
        {
            Log.Warning($"Developer strip: \"{text}\" is not a number of event items");
            return;
        }
        Events.Seasonal.HalloweenManager.AddProgressValue(value);
        Events.Seasonal.SeasonalEventHome.ApplyBanked();
    }

    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject, DevPanels.IsAllowed);
}
