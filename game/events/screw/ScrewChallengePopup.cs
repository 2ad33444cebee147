/*
 * Shows the ladder carried by the show message, which is heard only while the component is
 * enabled. Show redraws the bar and rows before the opening animation starts. It also requests the
 * coin group for this window, and Hide sends the matching parent reset, so closing has to go
 * through Hide.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Events.Screw;

/// <summary>The milestones window: the bar and the five milestones, shown on "Popup.ShowScrewChallenge".</summary>
public sealed class ScrewChallengePopup : Screens.Popup
{
    public ScrewChallengeProgress? screwChallengeProgress;
    public ScrewChallengeRewardDisplay[] rows = [];

    protected override void OnEnable() => MessageSystem.StartListening<PlayerScrewChallengeData>(MessageKey.Popup.ShowScrewChallenge, Show);

    protected override void OnDisable() => MessageSystem.StopListening<PlayerScrewChallengeData>(MessageKey.Popup.ShowScrewChallenge, Show);

    public void Show(PlayerScrewChallengeData data)
    {
        // the window lives on the home screen: it comes over everything the home built after it
        Transform.SetAsLastSibling();
        // False stops a full bar from offering its reward here, though the bar still records the
        // new count as shown.
        screwChallengeProgress?.UpdateView(data, false);
        for (var i = 0; i < rows.Length; i++)
        {
            if (ScrewChallengeRewards.GetScrewChallengeRewardData(i) is not { } reward) { rows[i].Root.SetActive(false); continue; }
            // Rows past the current milestone are locked: at index 2, rows 3 and 4.
            rows[i].UpdateView(i, data, data.GetIndexCurrent() < i, reward);
        }
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }
}
