using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// The developer strip of the home screen. It exists only in the Unlock and Lock build states. Its two buttons
/// open the lucky spin and complete all of today's daily quests.
/// </summary>
public sealed class DevHomeTest : Component
{
    /// <summary>Opens the lucky spin.</summary>
    public Button? freeSpin;

    /// <summary>Completes every daily quest.</summary>
    public Button? dailyquest;

    protected override void Awake()
    {
        freeSpin?.OnClick.AddListener(OpenSpin);
        dailyquest?.OnClick.AddListener(DoneAllQuest);
    }

    /// <summary>Opens the lucky spin window (a note says it is coming while it is not in the game).</summary>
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

    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject, DevPanels.IsAllowed);
}
