using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The lives bar: the lives, the count-down to the next life or "Max", or the unlimited-lives timer. It also
/// credits the lives that regenerate: when it is made it adds every life that came due while the game was away,
/// and each time its count-down ends it adds the lives the clock says are due. Its count-downs run on the
/// routine host, one of each kind, and stop with the bar. The view parts are set by <see cref="LivesBar"/>.
/// </summary>
public sealed class LiveGroupDisplay : Component
{
    public Label? txtLive;
    public Label? txtTimeCountDown;
    public GameObject? liveOn;
    public GameObject? liveUnlimit;

    /// <summary>The heart that rises when a life is spent; hidden at rest.</summary>
    public RectTransform? lifeDrop;

    public Label? txtTimeUnlimitCountDown;

    /// <summary>Opens the more-lives window; absent on a bar that sits inside that window.</summary>
    public Button? btnMoreLive;

    public PlayerLiveData playerLiveData = null!;
    public PlayerLiveOfferData playerLiveOfferData = null!;
    private Routine? countDownTimeunlimitLive, countDownTimeRemainingLive;
    private TouchHold? dropHold;
    private bool isInit;

    /// <summary>The count-down of the next life is running.</summary>
    public bool IsCountingDown => countDownTimeRemainingLive is { IsRunning: true };

    protected override void Awake()
    {
        btnMoreLive?.OnClick.AddListener(OnClickMoreLive);
        playerLiveData = DataPlayer.GetModule<PlayerLiveData>();
        playerLiveOfferData = DataPlayer.GetModule<PlayerLiveOfferData>();
        CheckUpdateLiveWhenOnline();
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<bool>(MessageKey.UI.UpdateLiveGroup, OnLivesChanged);
        MessageSystem.StartListening(MessageKey.UI.PlayDropLifeAnimation, LifeDropAnimation);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<bool>(MessageKey.UI.UpdateLiveGroup, OnLivesChanged);
        MessageSystem.StopListening(MessageKey.UI.PlayDropLifeAnimation, LifeDropAnimation);
    }

    protected override void Start()
    {
        UpdateView();
        isInit = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isInit) UpdateView();
    }

    protected override void OnDestroy()
    {
        btnMoreLive?.OnClick.RemoveListener(OnClickMoreLive);
        countDownTimeRemainingLive?.Stop();
        countDownTimeunlimitLive?.Stop();
        dropHold?.Release();
    }

    private void OnLivesChanged(bool _) => UpdateView();

    /// <summary>Adds the lives that came due while the game was closed.</summary>
    public void CheckUpdateLiveWhenOnline() => LifeAccount.CreditDueLives("start_game");

    /// <summary>Redraws from the saved lives and restarts the count-down that the state needs.</summary>
    public void UpdateView()
    {
        if (UtilityManager.Instance is not { } host) return;
        try
        {
            var unlimited = playerLiveOfferData.GetIsUsing();
            liveUnlimit?.SetActive(unlimited);
            liveOn?.SetActive(!unlimited);
            var lives = playerLiveData.GetLiveCurrent();
            if (txtLive is not null) txtLive.Text = lives.ToString(CultureInfo.InvariantCulture);
            if (unlimited)
            {
                countDownTimeunlimitLive?.Stop();
                countDownTimeunlimitLive = host.StartCoroutine(UnlimitedCountDown());
                return;
            }
            if (lives < GameManager.LiveCap)
            {
                countDownTimeRemainingLive?.Stop();
                countDownTimeRemainingLive = host.StartCoroutine(LifeCountDown());
            }
            else
            {
                if (txtTimeCountDown is not null) txtTimeCountDown.Text = LivesText.Max;
                countDownTimeRemainingLive?.Stop();
                countDownTimeRemainingLive = null;
            }
        }
        catch (Exception e)
        {
            Logger.LogError($"The lives bar could not be drawn: {e.Message}");
        }
    }

    private IEnumerator LifeCountDown()
    {
        var t = LivesText.SecondsUntil(playerLiveData.GetTimeRegenNewLive(), DeviceClock.Now);
        while (t > 0)
        {
            if (!IsAlive(this)) yield break;
            if (txtTimeCountDown is not null) txtTimeCountDown.Text = LivesText.MinutesSeconds(t);
            // The more-lives window shows the same second as the bar.
            MessageSystem.TriggerEvent(MessageKey.UI.MoreLivesUpdateTimeCountDown, (double)t);
            t--;
            yield return new WaitForSeconds(1f);
        }
        if (!IsAlive(this)) yield break;
        // The count is only the display: the life is credited when the clock says it is due. A count that ran
        // ahead of the clock starts again for what is left.
        var gained = 0;
        try { gained = LifeAccount.CreditDueLives("boost"); }
        catch (Exception e) { Logger.Log($"A life at the end of the count-down was not added: {e.Message}"); }
        // Every bar and window showing lives redraws, this one with them.
        if (gained > 0 && IsActiveAndEnabled) MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
        else UpdateView();
    }

    private IEnumerator UnlimitedCountDown()
    {
        var t = LivesText.SecondsUntil(playerLiveOfferData.GetTimeRemaining(), DeviceClock.Now);
        while (t > 0)
        {
            if (!IsAlive(this)) yield break;
            if (txtTimeUnlimitCountDown is not null) txtTimeUnlimitCountDown.Text = LivesText.Unlimited(t);
            t--;
            yield return new WaitForSeconds(1f);
        }
        if (IsAlive(this)) UpdateView();
    }

    /// <summary>Opens the more-lives window, unless it or the shop is on top, lives are unlimited or full.</summary>
    public void OnClickMoreLive()
    {
        var top = GameManager.Existing?.GetCurrentPlacement();
        if (top is Placement.Popup_Morelives or Placement.Shop) return;
        if (playerLiveOfferData.GetIsUsing() || playerLiveData.GetLiveCurrent() >= GameManager.LiveCap) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        OpenMoreLives();
    }

    /// <summary>Asks for the more-lives window with the first lives pack in its slot.</summary>
    public static void OpenMoreLives()
    {
        var card = OfferLists.MoreLives()[0];
        WindowsManager.Request(Placement.Popup_Morelives,
            () => MessageSystem.TriggerEvent<Action?, int>(MessageKey.Popup.ShowMoveLives, null, card));
    }

    /// <summary>A heart rises from the bar and fades: a life was spent. Touches wait for it.</summary>
    public void LifeDropAnimation()
    {
        UpdateView();
        if (lifeDrop is not { } drop || !IsAlive(drop)) return;
        Tweens.Kill(drop);
        dropHold?.Release();
        dropHold = TouchLock.Take("The lives bar drops a life", 2f);
        drop.AnchoredPosition = Vector2.Zero;
        drop.GameObject.SetActive(true);
        drop.TweenLocalMove(drop.LocalPosition + new Vector3(0, 100, 0), 0.5f).SetEase(Ease.Linear).SetTarget(drop).OnComplete(() =>
        {
            drop.AnchoredPosition = Vector2.Zero;
            drop.GameObject.SetActive(false);
            dropHold?.Release();
            dropHold = null;
        });
    }
}
