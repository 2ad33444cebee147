using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// The more-lives window (<see cref="Placement.Popup_Morelives"/>): the lives and the wait for the next one, and
/// three ways to refill: one ticket for one life, 2000 coins for every missing life (with the remote switch
/// "HeartCoin" on, in place of the ticket), or a watched rewarded ad for one life. It never charges for lives
/// the player would not get. On the home screen a refill runs the opener's action, or starts a level; anywhere
/// else it closes the window.
/// </summary>
public sealed class MoreLivesPopup : Popup, IOfferPopup
{
    /// <summary>The coin price of a full refill.</summary>
    public const int CoinPrice = 2000;

    public Label? txtTimeCountDown;
    public Label? txtLives;
    public Button? btnTicket;
    public Button? btnAds;
    public GameObject? ticketView;
    public GameObject? coinView;

    /// <summary>Set by the window's builder; nothing reads it.</summary>
    public bool isGameplay;

    /// <summary>The one-card pack slot under the window.</summary>
    public IPackRow? boosterPopup;

    public PlayerLiveData playerLiveData = null!;
    public Action? onRewardCallBack;
    public bool isEnableHeartCoin;

    /// <summary>The rewarded ad of the ad button.</summary>
    public RewardedOffer Ad { get; } = new();

    protected override void Awake()
    {
        btnTicket?.OnClick.AddListener(OnClickTicket);
        btnAds?.OnClick.AddListener(OnClickAds);
        playerLiveData = DataPlayer.GetModule<PlayerLiveData>();
        isEnableHeartCoin = PrefInfo.IsEnableHeartCoin();
        ticketView?.SetActive(!isEnableHeartCoin);
        coinView?.SetActive(isEnableHeartCoin);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<Action?, int>(MessageKey.Popup.ShowMoveLives, Show);
        MessageSystem.StartListening<double>(MessageKey.UI.MoreLivesUpdateTimeCountDown, UpdateTimeCountDown);
        MessageSystem.StartListening<bool>(MessageKey.UI.UpdateLiveGroup, OnLivesChanged);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<Action?, int>(MessageKey.Popup.ShowMoveLives, Show);
        MessageSystem.StopListening<double>(MessageKey.UI.MoreLivesUpdateTimeCountDown, UpdateTimeCountDown);
        MessageSystem.StopListening<bool>(MessageKey.UI.UpdateLiveGroup, OnLivesChanged);
    }

    /// <summary>The listener of "Popup.ShowMoveLives": keeps the opener's action and shows the pack card.</summary>
    public void Show(Action? onRewardCallBack, int idBundle)
    {
        this.onRewardCallBack = onRewardCallBack;
        boosterPopup?.LoadBundle([idBundle]);
        Show();
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_Morelives);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Ticket, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
        OnLivesChanged(false);
    }

    private void OnLivesChanged(bool _)
    {
        if (txtLives is not null) txtLives.Text = playerLiveData.GetLiveCurrent().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the wait for the next life ("mm:ss").</summary>
    public void UpdateTimeCountDown(double seconds)
    {
        if (txtTimeCountDown is not null) txtTimeCountDown.Text = LivesText.MinutesSeconds((long)Math.Max(0, seconds));
    }

    /// <summary>The lives a refill can still add.</summary>
    private int Missing => Math.Max(0, GameManager.LiveCap - playerLiveData.GetLiveCurrent());

    /// <summary>One ticket for one life, or (with "HeartCoin" on) 2000 coins for every missing life.</summary>
    public void OnClickTicket()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isHiding) return;
        var missing = Missing;
        if (missing == 0)
        {
            Logger.Log("The lives are full; the refill charges nothing");
            return;
        }
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        int n;
        if (isEnableHeartCoin)
        {
            if (!inventory.IsEnoughCoin(CoinPrice))
            {
                WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Coin", true));
                return;
            }
            CloudServicesManager.Instance?.LogResourceSpend(LifeAccount.Level, new ResourceCostCenter("coin", CoinPrice, inventory.GetCoin(), "more_live", "purchase", ""));
            inventory.ReduceCoin(CoinPrice);
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
            n = missing;
        }
        else
        {
            if (!TicketPayment.TrySpend("more_live", "purchase")) return;
            n = 1;
        }
        CloudServicesManager.Instance?.LogResourceEarn(LifeAccount.Level, new ResourceCostCenter("life", n, playerLiveData.GetLiveCurrent(), "life_ticket_more_life", "reward", ""));
        OnReward(n);
    }

    /// <summary>One life for a rewarded ad, given only when the ad was watched to the end.</summary>
    public void OnClickAds()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isHiding || Missing == 0) return;
        Ad.Request(this, () =>
        {
            if (isHiding) return;
            CloudServicesManager.Instance?.LogResourceEarn(LifeAccount.Level, new ResourceCostCenter("life", 1, playerLiveData.GetLiveCurrent(), "video_ad_more_life", "reward", ""));
            OnReward(1);
        });
    }

    /// <summary>Adds <paramref name="n"/> lives (and takes 30 minutes off the wait), then <see cref="OnReward()"/>.</summary>
    public void OnReward(int n)
    {
        playerLiveData.AddLive(true, n);
        OnReward();
    }

    /// <summary>After a refill: the lives bars redraw; at home the opener's action runs or a level starts; elsewhere the window closes.</summary>
    public void OnReward()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
        if (CustomSceneManager.Existing?.CurrentScene != SceneName.Home)
        {
            Hide();
            return;
        }
        if (onRewardCallBack is { } callback)
        {
            try { callback(); }
            catch (Exception e) { Logger.LogError($"The more-lives window's action failed: {e.Message}"); }
            return;
        }
        if (!PrefInfo.IsEnableCheckInternet() || MediationAdsController.HasInternet)
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        else
            WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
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

    protected override void OnDestroy()
    {
        btnTicket?.OnClick.RemoveListener(OnClickTicket);
        btnAds?.OnClick.RemoveListener(OnClickAds);
        base.OnDestroy();
    }
}
