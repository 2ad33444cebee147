using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Events.Screw;

/// <summary>
/// The reached milestone's reward, on "Panel.ShowScrewChallengeReward" with the milestone: Claim grants what the
/// panel shows, once, and steps the ladder on; closing without a claim keeps the milestone to claim next time.
/// </summary>
public sealed class ScrewChallengeRewardPanel : Popup
{
    public Image? rewardIcon;
    public Label? txtValue;
    public Button? btnClaim;
    public ScrewChallengeProgress? homeProgress;

    private int index = -1;

    protected override void Awake() => btnClaim?.OnClick.AddListener(OnClickClaim);

    protected override void OnEnable() => MessageSystem.StartListening<int>(MessageKey.Panel.ShowScrewChallengeReward, Show);

    protected override void OnDisable() => MessageSystem.StopListening<int>(MessageKey.Panel.ShowScrewChallengeReward, Show);

    public void Show(int milestone)
    {
        if (ScrewChallengeRewards.GetScrewChallengeRewardData(milestone) is not { } reward) return;
        index = milestone;
        Transform.SetAsLastSibling();
        if (rewardIcon is not null && RewardIcons.PathOf(reward.rewardType, default) is { } path) rewardIcon.Sprite = ScreenPictures.Get(path);
        if (txtValue is not null) txtValue.Text = UtilityManager.ConvertRewardValue(reward.rewardType, reward.value);
        if (btnClaim is not null) btnClaim.Interactable = true;
        // the panel opens at once, with no fade: its frame starts clear for the windows that fade in
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        base.Show();
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
    }

    public void OnClickClaim()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var data = DataPlayer.GetModule<PlayerScrewChallengeData>();
        if (data.Claim(index, ScrewChallengeRewards.GetScrewChallengeRewardData(index)).Count > 0)
        {
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
        }
        if (btnClaim is not null) btnClaim.Interactable = false;
        homeProgress?.UpdateView(data, false);
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.Hide();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    protected override void OnDestroy()
    {
        btnClaim?.OnClick.RemoveListener(OnClickClaim);
        base.OnDestroy();
    }
}
