/*
 * Runs the end of a won daily level, from booking the win to going home. Show answers the ShowWin
 * message, has the gameplay controller book the win, then starts a coroutine that opens the window
 * after the fireworks. Both buttons lead to OnReward, which pays any extra coins, flies them and
 * leaves once. Booking has to come first, because the ad's payment depends on
 * DailyChallengeWin.LastWinPaid. Build creates the object tree and sets the component's references
 * before attaching it, since Awake uses them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// The win window of the daily scenes (<see cref="Placement.Win"/> there, "Panel.ShowWin"): the day is booked
/// won with its coins at once, fireworks, and after 1.5 s the coins to take, or twice as many for a watched ad.
/// Either way the coins fly to the bar and the game goes home, where the daily window opens again.
/// </summary>
public sealed class DailyChallengeWinPopup : Popup
{
    public const float FireworkSeconds = 1.5f;

    public Button? btnContinue, btnGet;
    public Label? txtCoinContinue, txtCointGetx2, txtDay;
    public Confetti? confettiShooterEffect;
    public Confetti? confettiDropEffect;
    public Transform? CoinTarget { get; set; }

    /// <summary>
    /// Drives the button labels and the ad's extra half. RecordWin and the preview in Build use
    /// DailyChallengeWin.CoinGet directly, so a different value here would no longer agree with
    /// them.
    /// </summary>
    public int coinGet = DailyChallengeWin.CoinGet;

    public RewardedOffer Ad { get; } = new();

    /// <summary>
    /// Two one-way latches: showing keeps a repeated ShowWin message from restarting the sequence,
    /// and rewarded lets one button pay and leave. Hide clears neither, so an instance serves one
    /// win.
    /// </summary>
    private bool showing, rewarded;

    /// <summary>
    /// Fills the labels that Build leaves empty. With 50 coins they read 50 and GET 100; the 100
    /// includes the half already paid.
    /// </summary>
    protected override void Awake()
    {
        btnContinue?.OnClick.AddListener(OnClickContinue);
        btnGet?.OnClick.AddListener(OnClickGetx2);
        if (txtCoinContinue is not null) txtCoinContinue.Text = Num(coinGet);
        if (txtCointGetx2 is not null) txtCointGetx2.Text = $"GET <color=yellow>{Num(coinGet * 2)}</color>";
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Build leaves this component's object active and switches off its child "Parent" instead, so
    /// the hidden window can still hear the message.
    /// </summary>
    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowWin, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowWin, Show);

    /// <summary>The listener of "Panel.ShowWin": the day and its coins are booked before anything is shown.</summary>
    public override void Show()
    {
        if (showing) return;
        showing = true;
        // A failure is logged and goes no further, so the player still gets a window with a way
        // home.
        try { GameplayController.instance?.GameWin(); }
        catch (Exception e) { Logger.LogError($"The daily win could not be booked: {e.Message}"); }
        if (txtDay is not null && DailyChallengeManager.Existing is { } manager) txtDay.Text = GameplayUI.DailyTitle(manager.GetDateTime());
        StartCoroutine(DelayShowPanel());
    }

    private IEnumerator DelayShowPanel()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.FireWork);
        confettiShooterEffect?.Shoot();
        // The wait stands outside the try because C# forbids yield return in a try block that has
        // a catch.
        yield return new WaitForSeconds(FireworkSeconds);
        try
        {
            base.Show();
            PushPlacement(Placement.Win);
            GameManager.Existing?.AddPlacement(Placement.Win);
            AudioManager.instance?.PlaySfx(SoundSfx.Win);
            confettiDropEffect?.Rain();
            MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
            // The type arguments match the signature under which Build counts listeners. Hide
            // sends CurrencyResetParent as the counterpart.
            MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Coin, Transform);
        }
        catch (Exception e) { Logger.LogError($"The daily win window could not open: {e.Message}"); }
    }

    /// <summary>The coins of the win (paid with the day already): they fly to the bar.</summary>
    public void OnClickContinue()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (btnContinue is not null) OnReward(0, btnContinue.Transform);
    }

    /// <summary>Twice the coins: the second half is paid for a rewarded ad watched to the end only.</summary>
    public void OnClickGetx2()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (rewarded) return;
        Ad.Request(this, () =>
        {
            // Checked again because the ad's callback runs later: Continue may have been tapped
            // meanwhile, and then neither the event nor a payment may follow.
            if (rewarded) return;
            CloudServicesManager.Instance?.LogEvent(Tracking.EventName.adsDailyChallengeEndgame);
            // a day won before pays no first half, so it pays no second one either
            if (btnGet is not null) OnReward(DailyChallengeWin.LastWinPaid ? coinGet : 0, btnGet.Transform);
        });
    }

    /// <summary>Pays <paramref name="extra"/> coins once, flies the coins and goes home; the way home is taken whatever fails.</summary>
    public void OnReward(int extra, Transform collectPos)
    {
        if (rewarded) return;
        // Set before anything is paid or flown, so a second call stops at the check above even if
        // a later step throws.
        rewarded = true;
        if (btnGet is not null) btnGet.Interactable = false;
        if (btnContinue is not null) btnContinue.Interactable = false;
        var left = false;
        // The timer, the coin text message and the catch can each call this. The first call goes
        // through and the flag turns the others into no-ops, so BackHome runs once.
        void Leave()
        {
            if (left) return;
            left = true;
            GameplayUIHandle.BackHome(false);
        }
        void Land() => AudioManager.instance?.PlaySfx(SoundSfx.CoinUpdate);
        try
        {
            // After a watched ad on a paid win, extra is 50, making 100 with the half booked
            // earlier. For Continue, or a day won before, it is 0: nothing is paid, but the coins
            // still fly.
            if (extra > 0) WinPopup.PayCoins(extra, "video_ad_win", "x2_gold");
            AudioManager.instance?.PlaySfx(SoundSfx.ClickGetCoin);
            // Without an effect manager there is no flight whose end could lead home, so the game
            // leaves at once.
            if (RewardEffectManager.instance is not { } effects) { Land(); Leave(); return; }
            effects.ShowEffect(new GameEffectData
            {
                rewardType = RewardEffectType.Coin,
                startPos = collectPos.Position,
                easeIn = EaseCurves.OutQuart,
                easeIn2 = EaseCurves.InQuart,
                easeOut = EaseCurves.Linear,
                endTrans = CoinTarget,
                endAction = () =>
                {
                    // the coins land with their sound; the game goes home once the bar has counted up to them
                    Land();
                    // Fallback for the message below, which hands Leave to its listeners: if none
                    // calls it, the game still goes home after 3 seconds.
                    Tween.Wait(3f, Leave).SetTarget(this);
                    MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, Leave);
                },
            }, null, 10, true);
        }
        catch (Exception e)
        {
            Logger.LogError($"The daily win's coins could not fly: {e.Message}");
            Leave();
        }
    }

    public override void Hide()
    {
        // The confetti objects sit beside "Parent", not under it, so switching that off would not
        // take them along.
        confettiShooterEffect?.Clear();
        confettiDropEffect?.Clear();
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.Hide();
    }

    /// <summary>Builds the window under the layer.</summary>
    public static Popup Build(Transform layer)
    {
        var go = new GameObject("DailyChallengeWinPopup", new RectTransform(), layer);
        go.AddComponent<Canvas>().SortingOrder = WindowFrame.NormalOrder;
        ((RectTransform)go.Transform).Stretch();
        var parent = UiBuild.Fill(go.Transform, "Parent");
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Cover(parent);
        var root = UiBuild.Rect(parent, "Root", new Vector2(1080, 1920));

        ScreenPictures.Place(root, "Win/win_rays", new Vector2(1000, 1000), position: new Vector2(0, 330)).Color = new Color(1, 1, 1, 0.8f);
        ScreenPictures.Place(root, "Daily/daily_button", new Vector2(360, 360), position: new Vector2(0, 360));
        var ribbon = UiBuild.Rect(root, "Ribbon", new Vector2(1000, 260), position: new Vector2(0, 620));
        ScreenPictures.Place(ribbon, "Win/win_ribbon", new Vector2(1000, 260));
        UiBuild.Title(UiBuild.Rect(ribbon, "Title", new Vector2(760, 120), position: new Vector2(0, 26)), "Challenge Complete!", 74);
        var day = UiBuild.Title(UiBuild.Rect(root, "TxtDay", new Vector2(700, 110), position: new Vector2(0, 90)), "", 84);

        var preview = UiBuild.Rect(root, "Reward", new Vector2(600, 150), position: new Vector2(0, -110));
        ScreenPictures.Place(preview, "Icons/coin", new Vector2(130, 130), position: new Vector2(-90, 0));
        UiBuild.Title(UiBuild.Rect(preview, "TxtCoin", new Vector2(240, 110), position: new Vector2(90, 0)), "+" + Num(DailyChallengeWin.CoinGet), 84);

        var buttons = UiBuild.Rect(root, "Buttons", new Vector2(1000, 220), position: new Vector2(0, -420));
        var cont = UiBuild.Button(buttons, "BtnContinue", "green", "", new Vector2(440, 190), position: new Vector2(-240, 0));
        var contText = Row(cont, "Icons/coin", "");
        var get = UiBuild.Button(buttons, "BtnGet", "orange", "", new Vector2(440, 190), position: new Vector2(240, 0));
        var getText = Row(get, "Win/ad_mark", "");
        var cream = Color.FromBytes(255, 248, 232);
        UiBuild.Text(UiBuild.Rect(buttons, "ContinueNote", new Vector2(440, 60), position: new Vector2(-240, -130)), "Continue", 40, cream);
        UiBuild.Text(UiBuild.Rect(buttons, "GetNote", new Vector2(440, 60), position: new Vector2(240, -130)), "Watch a video", 40, cream);

        // Both confetti layers hang on the outer object because the fireworks shoot 1.5 seconds
        // before base.Show, while "Parent" is still inactive.
        var confetti = UiBuild.Fill(go.Transform, "Confetti").GameObject.AddComponent<Confetti>();
        var drop = UiBuild.Fill(go.Transform, "ConfettiDrop").GameObject.AddComponent<Confetti>();
        Transform? coinTarget = null;
        // Currency bars are built here when nothing listens for ShowCurrencyGroup, as no others
        // would then answer the window's message. Otherwise the target stays null, and the effect
        // gets a null endTrans.
        if (MessageSystem.ListenerCount(MessageKey.UI.ShowCurrencyGroup, typeof(bool), typeof(CurrencyType), typeof(Transform)) == 0)
            coinTarget = CurrencyBarsView.Build(parent).currencies[(int)CurrencyType.Coin]?.Transform.Find("Icon");
        RewardEffectManager.Create(parent).effectProperties = RewardEffectManager.DefaultProperties();

        var popup = go.AddComponent(new DailyChallengeWinPopup
        {
            btnContinue = cont, btnGet = get, txtCoinContinue = contText, txtCointGetx2 = getText, txtDay = day,
            confettiShooterEffect = confetti, confettiDropEffect = drop, CoinTarget = coinTarget,
        });
        popup.canvasGroup = group;
        popup.parent = parent.GameObject;
        popup.root = root;
        parent.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Returns the value label so that Build can hand it to the popup, whose Awake writes the
    /// amount.
    /// </summary>
    private static Label Row(Button button, string icon, string text)
    {
        var rt = (RectTransform)button.Transform;
        ScreenPictures.Place(rt, icon, new Vector2(96, 96), position: new Vector2(-120, 8));
        return UiBuild.Title(UiBuild.Rect(rt, "Value", new Vector2(250, 100), position: new Vector2(50, 8)), text, 62);
    }
}
