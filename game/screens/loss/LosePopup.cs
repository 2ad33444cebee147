using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// The lose window (<see cref="Placement.Popup_Lose"/>), opened when the level's time runs out. It takes a life at
/// once (not while lives are unlimited, nor in a daily level with the daily switch off) and offers a continue:
/// for one ticket or a watched rewarded ad the level goes on with 60 more seconds and the life taken here comes
/// back. Closing it refuses the continue and leads to the level-failed window (a daily level goes home).
/// </summary>
public sealed class LosePopup : Popup, IOfferPopup
{
    /// <summary>Seconds a continue adds to the level's timer.</summary>
    public const float ContinueSeconds = 60f;

    public Button? btnTicket;
    public Button? btnAds;

    /// <summary>The swipeable row of two pack cards under the window (the "IAP_Out_Of_Move" list).</summary>
    public IPackRow? bundles;

    /// <summary>The player's tickets, shown by the ticket button.</summary>
    public Label? txtTickets;

    /// <summary>Tells the player that a life was taken and that a continue gives it back.</summary>
    public Label? txtLife;

    /// <summary>The rewarded ad of the ad button.</summary>
    public RewardedOffer Ad { get; } = new();

    /// <summary>This window took a life when it opened; only then does a continue give one back.</summary>
    public bool LifeTaken { get; private set; }

    private bool isSettled;

    protected override void Awake()
    {
        btnTicket?.OnClick.AddListener(OnClickTicket);
        btnAds?.OnClick.AddListener(OnClickAds);
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowLose, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowLose, Show);

    /// <summary>True in a daily level while the remote daily switch is off: no life is taken or given back here.</summary>
    public static bool IsDaily => GameplayUIHandle.IsDaily;

    /// <summary>The listener of "Panel.ShowLose".</summary>
    public override void Show()
    {
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Ticket, Transform);
        PushPlacement(Placement.Popup_Lose);
        if (!IsDaily && !LifeAccount.IsUnlimited) LifeTaken = LifeAccount.SpendLife("lose_level");
        ShowTickets();
        if (txtLife is not null) txtLife.Text = LifeTaken ? "You lost a life. Continue to get it back!" : "";
        PlayShowAnimation(() =>
        {
            bundles?.LoadBundle(OfferLists.OutOfTime());
            base.Show();
        }, ShowSeconds);
    }

    private void ShowTickets()
    {
        if (txtTickets is not null)
            txtTickets.Text = DataPlayer.GetModule<PlayerInventoryData>().GetTicket().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The continue for one ticket; without a ticket the message "Not Enough Ticket" and nothing is taken.</summary>
    public void OnClickTicket()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isSettled || isHiding) return;
        if (!TicketPayment.TrySpend("continue", "life_out")) return;
        ShowTickets();
        OnReward();
    }

    /// <summary>The continue for a rewarded ad: given only when the ad was watched to the end.</summary>
    public void OnClickAds()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isSettled || isHiding) return;
        Ad.Request(this, () =>
        {
            Tracking.SendEventAds("Ads_Rewarded_Revive", LevelManager.Instance?.levelIndex ?? LifeAccount.Level);
            OnReward();
        });
    }

    /// <summary>The continue: the life taken here comes back, 60 more seconds, and play goes on (or the level is won).</summary>
    public void OnReward()
    {
        if (isSettled || isHiding) return;
        isSettled = true;
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        CloudServicesManager.Instance?.LogResourceEarn(LifeAccount.Level, new ResourceCostCenter("revive", 1, lives.GetLiveCurrent(), "video_ad_continue", "reward", ""));
        var controller = GameplayController.instance;
        if (controller is not null) controller.trackingStatus = TrackingStatus.None;
        if (LifeTaken)
        {
            lives.AddLive(true, 1);
            LifeTaken = false;
            MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
        }
        if (controller is not null) controller.isUsingRevice = true;
        LevelProgress.Instance?.BoostTime(ContinueSeconds);
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Playing;
        LevelHolder.Instance?.CheckLevelCompleted();
        Hide();
    }

    /// <summary>Refuses the continue: the level-failed window (a daily level with the switch off goes home).</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        if (isSettled || isHiding) return;
        isSettled = true;
        if (IsDaily)
        {
            GameplayUIHandle.BackHome(false);
            return;
        }
        WindowsManager.Request(Placement.Popup_Level_Failed, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelFailed, false));
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    protected override void OnDestroy()
    {
        btnTicket?.OnClick.RemoveListener(OnClickTicket);
        btnAds?.OnClick.RemoveListener(OnClickAds);
        base.OnDestroy();
    }
}
