using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// The live-offer window (<see cref="Placement.Popup_Live_Offer"/>): 15 minutes of unlimited lives for a watched
/// rewarded ad or for one ticket, after which the offer rests for 6 hours behind a count-down; and the hour of
/// unlimited lives for sale at any time, which closes the window when it is granted.
/// </summary>
public sealed class LiveOfferPopup : Popup, IOfferPopup
{
    /// <summary>Minutes of unlimited lives the ad or ticket offer gives.</summary>
    public const int OfferMinutes = 15;

    public Label? txtTimeCountDown;

    /// <summary>The ad and ticket buttons, shown while the offer is available.</summary>
    public GameObject? buttonGroup;

    /// <summary>The cooldown's count-down, shown in their place.</summary>
    public GameObject? timeCountDownGroup;

    public Button? btnAds;
    public Button? btnTicket;

    /// <summary>The hour of unlimited lives for sale.</summary>
    public UnlimitHeartPack? hourPack;

    public PlayerLiveOfferData playerLiveOfferData = null!;

    /// <summary>The rewarded ad of the ad button.</summary>
    public RewardedOffer Ad { get; } = new();

    private Routine? countDownTime;

    protected override void Awake()
    {
        btnAds?.OnClick.AddListener(OnClickAds);
        btnTicket?.OnClick.AddListener(OnClickTicket);
        playerLiveOfferData = DataPlayer.GetModule<PlayerLiveOfferData>();
        if (hourPack is not null) hourPack.onGranted = () => MessageSystem.TriggerEvent(MessageKey.Popup.HideLiveOffer);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Popup.ShowLiveOffer, Show);
        MessageSystem.StartListening(MessageKey.Popup.HideLiveOffer, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Popup.ShowLiveOffer, Show);
        MessageSystem.StopListening(MessageKey.Popup.HideLiveOffer, Hide);
    }

    /// <summary>The listener of "Popup.ShowLiveOffer".</summary>
    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_Live_Offer);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Ticket, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
        SetupView();
        Tracking.SendIAPShow("HEART_OFFER");
    }

    /// <summary>True while the offer rests after being taken.</summary>
    public bool IsCoolingDown => !playerLiveOfferData.GetCountDownCompleted();

    private void SetupView()
    {
        var available = !IsCoolingDown;
        ShowGroup(buttonGroup, available);
        ShowGroup(timeCountDownGroup, !available);
        if (!available) StartCountDown();
    }

    private static void ShowGroup(GameObject? group, bool on)
    {
        if (group is null) return;
        try { group.SetActive(on); }
        catch (Exception e) { Logger.LogError($"The live offer could not switch {group.Name}: {e.Message}"); }
    }

    private void StartCountDown()
    {
        countDownTime?.Stop();
        Component host = UtilityManager.Instance is { } u ? u : this;
        countDownTime = host.StartCoroutine(CountDown());
    }

    /// <summary>"hh:mm:ss" of the cooldown left, once a second; the buttons come back when it is over.</summary>
    private IEnumerator CountDown()
    {
        var t = LivesText.SecondsUntil(playerLiveOfferData.GetTimeCountDown(), DeviceClock.Now);
        while (t > 0)
        {
            if (!IsAlive(this)) yield break;
            if (txtTimeCountDown is not null) txtTimeCountDown.Text = Hours(t);
            t--;
            yield return new WaitForSeconds(1f);
        }
        if (!IsAlive(this)) yield break;
        ShowGroup(buttonGroup, true);
        ShowGroup(timeCountDownGroup, false);
    }

    /// <summary>"hh:mm:ss" of whole seconds.</summary>
    public static string Hours(long t) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t / 3600, t % 3600 / 60, t % 60);

    /// <summary>The 15 minutes for a rewarded ad, given only for an ad watched to the end; a second tap while the ad is on its way asks nothing.</summary>
    public void OnClickAds()
    {
        if (IsCoolingDown || isHiding) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Ad.Request(this, () =>
        {
            if (IsCoolingDown) return;
            OnReward();
            var count = Prefs.GetInt(KeyUtils.CountBuyUnlimitHeartAds) + 1;
            Prefs.SetInt(KeyUtils.CountBuyUnlimitHeartAds, count);
            Tracking.SendEventLifeBuy("LiveOfferADS", count, UnlimitHeartPack.PopupPosition);
        });
    }

    /// <summary>The 15 minutes for one ticket; without a ticket the message "Not Enough Ticket" and nothing changes.</summary>
    public void OnClickTicket()
    {
        if (IsCoolingDown || isHiding) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (TicketPayment.TrySpend("buy_unlimt_life_15m", "purchase")) OnReward();
    }

    /// <summary>The 15 minutes: the unlimited window grows, the offer rests for 6 hours, the lives bars switch and the window closes.</summary>
    public void OnReward()
    {
        playerLiveOfferData.UsingLiveOffer();
        ShowGroup(buttonGroup, false);
        ShowGroup(timeCountDownGroup, true);
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
        StartCountDown();
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(() =>
        {
            countDownTime?.Stop();
            countDownTime = null;
            base.Hide();
        });
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    protected override void OnDestroy()
    {
        btnAds?.OnClick.RemoveListener(OnClickAds);
        btnTicket?.OnClick.RemoveListener(OnClickTicket);
        countDownTime?.Stop();
        base.OnDestroy();
    }
}
