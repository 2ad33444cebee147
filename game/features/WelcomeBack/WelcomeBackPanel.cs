using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features.WelcomeBack;

/// <summary>
/// The welcome-back gift (<see cref="Placement.Panel_Welcomeback"/>): made at each home start while it is switched
/// on, it shows the tier of the days away when they are more than six, reveals its cells one by one and grants
/// them with one tap, then passes on to the daily gift. Otherwise it passes on at once without showing.
/// </summary>
public sealed class WelcomeBackPanel : Popup
{
    public const float CellPop = 0.4f, CellGap = 0.2f;

    public List<(GameObject cell, Label value)> cells = new();
    public GameObject? tapToClaim;
    public Button? btnClaim;

    private List<WelcomeBackRewardData>? tier;

    protected override void Awake() => btnClaim?.OnClick.AddListener(OnClickClose);

    protected override void Start()
    {
        var days = Singleton<TimeManager>.Existing?.GetDayOffline() ?? DataPlayer.GetModule<PlayerDayOfflineData>().GetDayOffline();
        tier = WelcomeBackGift.Due(WelcomeBackRewardConfig.Load(), days);
        if (tier is null)
        {
            if (PrefInfo.IsNewDayCheckIn()) WindowsManager.Request(Placement.Daily_Gift, null);
            base.Hide();
            return;
        }
        PushPlacement(Placement.Panel_Welcomeback);
        for (var i = 0; i < cells.Count && i < tier.Count; i++)
            cells[i].value.Text = UtilityManager.ConvertRewardValue(tier[i].rewardType, tier[i].value);
        if (canvasGroup is not null) canvasGroup.Alpha = 1f; // no opening animation: the cells' reveal is the show
        base.Show();
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        tapToClaim?.SetActive(false);
        if (btnClaim is not null) btnClaim.Interactable = false;
        foreach (var (cell, _) in cells) cell.SetActive(false);
        foreach (var (cell, _) in cells)
        {
            cell.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            cell.SetActive(true);
            cell.Transform.TweenScale(1f, CellPop).SetEase(Ease.OutBack).SetTarget(this);
            yield return new WaitForSeconds(CellGap);
        }
        if (tapToClaim is not null)
        {
            tapToClaim.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            tapToClaim.SetActive(true);
            tapToClaim.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(this);
        }
        if (btnClaim is not null) btnClaim.Interactable = true;
    }

    /// <summary>The claim: the gift is granted, the absence ends, and the daily gift follows.</summary>
    public override void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isHiding || tier is null) return;
        var lines = tier;
        tier = null;
        WelcomeBackGift.Claim(lines);
        WindowsManager.Request(Placement.Daily_Gift, () =>
        {
            MessageSystem.TriggerEvent(MessageKey.DailyReward.AutoShowDailyReward);
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
        });
        base.Hide();
    }
}
