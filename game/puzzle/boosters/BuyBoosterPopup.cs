using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// Sells one booster for a ticket or a rewarded ad (<see cref="Placement.Popup_Booster"/>). The window grants
/// nothing itself: a purchase runs the opener's completion action (a button adds the booster and uses it, the ad
/// hole takes the selected screw). An ad purchase waits for the ad's answer and completes only on true; while
/// one ad is asked for, further taps on the ad button ask for nothing.
/// </summary>
public sealed class BuyBoosterPopup : Popup
{
    public Label? txtTitle;
    public Image? boosterView;
    public Label? txtDescription;
    public Button? btnTicket;
    public Button? btnClaim;
    public Label? txtTickets;
    private Action? buyCompletedEvent;
    public BoosterType boosterType;

    /// <summary>The pack card under the window (the remote "Booster_IAP" pack); a window without one shows none.</summary>
    public IPackRow? bundleBoosterPopup;
    private bool waitingAd;
    private bool closing;

    /// <summary>How the window asks for a rewarded ad; null asks the services hub. Tests answer by hand.</summary>
    internal static Action<Action<bool>>? AdRequest;

    /// <summary>An ad request is waiting for its answer.</summary>
    public bool IsWaitingAd => waitingAd;

    private static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    private static bool IsHammer => PrefInfo.IsActiveHammer();

    protected override void OnEnable() =>
        MessageSystem.StartListening<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, Show);

    protected override void OnDisable() =>
        MessageSystem.StopListening<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, Show);

    protected override void Awake()
    {
        btnTicket?.OnClick.AddListener(OnClickTicket);
        btnClaim?.OnClick.AddListener(OnClickAds);
    }

    /// <summary>Opens the offer for a type; <paramref name="buyCompleted"/> is what a purchase does.</summary>
    public void Show(BoosterType type, Action buyCompleted)
    {
        if (BoosterTexts.Place(type) is not { } place)
        {
            Logger.LogError($"The buy window was asked to sell {type}, which is not sold; it closes");
            buyCompletedEvent = null;
            base.Hide();
            return;
        }
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        boosterType = type;
        closing = false;
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Ticket, Transform);
        buyCompletedEvent = buyCompleted;
        if (boosterView is not null) boosterView.Sprite = BoosterArt.Icon(type, IsHammer);
        if (txtTitle is not null) txtTitle.Text = BoosterTexts.Title(type, IsHammer);
        if (txtDescription is not null) txtDescription.Text = BoosterTexts.Description(type, IsHammer, LevelManager.Instance?.IsHaveMultiStageLevel == true);
        ShowTickets();
        bundleBoosterPopup?.LoadBundle([OfferLists.Booster()]);
        PushPlacement(place);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    private void ShowTickets()
    {
        if (txtTickets is not null) txtTickets.Text = "You have " + Inventory.GetTicket().ToString(CultureInfo.InvariantCulture);
    }

    private string TypeName => boosterType.ToString().ToLowerInvariant();

    private string Currency => boosterType == BoosterType.Skip && IsHammer ? "Hammer" : TypeName;

    private static int LevelCurrent => Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    /// <summary>Pays one ticket; with none the player is told and nothing changes.</summary>
    public void OnClickTicket()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (closing || buyCompletedEvent is null) return;
        var inventory = Inventory;
        if (!inventory.IsEnoughTicket(1))
        {
            MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_Message,
                () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Ticket", false));
            return;
        }
        var services = CloudServicesManager.Instance;
        services?.LogResourceSpend(LevelCurrent, new ResourceCostCenter("ticket", 1, inventory.GetTicket(), "buy_booster_" + TypeName, "booster", ""));
        inventory.ReduceTicket(1);
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
        ShowTickets();
        services?.LogResourceEarn(LevelCurrent, new ResourceCostCenter(Currency, 1, inventory.GetBoosterInInventory(boosterType), "booster_ticket", "reward", ""));
        OnReward();
    }

    /// <summary>Asks for a rewarded ad, once; the purchase completes only when the ad answers true.</summary>
    public void OnClickAds()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (waitingAd || closing || buyCompletedEvent is null) return;
        var ask = AdRequest ?? (MasterControl.Instance is { } hub ? hub.ShowRewardedAd : null);
        if (ask is null)
        {
            Logger.LogWarning("No services hub: the rewarded ad cannot be asked for");
            return;
        }
        waitingAd = true;
        if (btnClaim is not null) btnClaim.Interactable = false;
        ask(AdAnswered);
    }

    private void AdAnswered(bool rewarded)
    {
        waitingAd = false;
        if (!IsAlive(this)) return;
        if (btnClaim is not null) btnClaim.Interactable = true;
        if (!rewarded || closing) return;
        Tracking.SendEventAds(BoosterTexts.AdEvent(boosterType), LevelManager.Instance?.levelIndex ?? 1);
        CloudServicesManager.Instance?.LogResourceEarn(LevelCurrent,
            new ResourceCostCenter(Currency, 1, Inventory.GetBoosterInInventory(boosterType), "video_ad_buy_booster_" + TypeName, "booster", ""));
        OnReward();
    }

    /// <summary>The purchase: the opener's action runs once, then the window closes.</summary>
    public void OnReward()
    {
        var action = buyCompletedEvent;
        buyCompletedEvent = null;
        BoosterGuard.Run("The purchase of a booster", action);
        Hide();
    }

    public override void Hide()
    {
        if (closing) return;
        closing = true;
        buyCompletedEvent = null;
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(Closed);
    }

    private void Closed()
    {
        if (GameManager.Existing is { } gm && gm.gameState is not (GameState.GameWin or GameState.GameLose)) gm.gameState = GameState.Playing;
        base.Hide();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }
}
