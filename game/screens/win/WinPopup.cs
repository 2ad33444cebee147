using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// Settles a won normal level (<see cref="Placement.Win"/>, opened by "Panel.ShowWin"): books the win, lets the
/// fireworks play for 1.5 s, then shows the coins of the level's difficulty and fills the gift-box badge. A full
/// box hands over to <see cref="WinGiftReward"/>; otherwise the player takes the coins, or twice the coins (and
/// twice the pass's screws) for a watched rewarded ad, and the game goes home or, early in the game when the
/// remote setting says so, straight to the next level.
/// </summary>
public sealed class WinPopup : Popup
{
    public const float FireworkSeconds = 1.5f;

    public WinGiftReward? winGift;
    public RectTransform? boxGift;
    public GameObject? boxAnimation;
    public GameObject? titleAniamtion;
    public GameObject? youWinAnimation;
    public Image? boxGiftFill;
    public Label? txtGiftProgress;
    public Button? btnContinue;
    public Button? btnGet;
    public int coinGet = 15;
    public Label? txtCoinContinue;
    public Label? txtCointGetx2;
    public CanvasGroup? canvasButtonGroup;
    public CanvasGroup? canvasButtonGroup2;
    public RectTransform? iconBonusCoin;
    public RectTransform? iconCoin;
    public RectTransform?[] iconRewards = new RectTransform?[2];
    public Label? txtScrew;
    public Label? txtCoin;
    public GameObject? previewRewardGroup;
    public Confetti? confettiShooterEffect;
    public DifficultyType difficultyType;

    /// <summary>The double button's rewarded ad.</summary>
    public RewardedOffer Ad { get; } = new();

    private bool rewarded;
    private bool showing;

    protected override void Awake()
    {
        btnContinue?.OnClick.AddListener(OnClickContinue);
        btnGet?.OnClick.AddListener(OnClickGetx2);
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowWin, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowWin, Show);

    private static int LevelId => GameplayController.instance?.levelID ?? Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    private static bool PassOpen => ScrewPass.Current.IsUnlockBattlePass() && GameManager.Existing?.gameMode != GameMode.Daily;

    /// <summary>The listener of "Panel.ShowWin": books the win and starts the window's timeline.</summary>
    public override void Show()
    {
        if (showing) return;
        showing = true;
        try { GameplayController.instance?.GameWin(); }
        catch (Exception e) { Logger.LogError($"The win could not be booked: {e.Message}"); }
        StartCoroutine(DelayShowPanel());
        try { Pinwood.Features.Spin.LuckySpinFeature.CountWin(); }
        catch (Exception e) { Logger.LogError($"The win could not be counted for the lucky spin: {e.Message}"); }
    }

    /// <summary>The coins a win of the difficulty pays: 15, 30 or 45.</summary>
    public static int CoinsOf(DifficultyType difficulty) => HomePlayButton.CoinsFor(difficulty, doubleReward: false);

    private IEnumerator DelayShowPanel()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.FireWork);
        Guard("shoot the confetti", () => confettiShooterEffect?.Shoot());
        yield return new WaitForSeconds(FireworkSeconds);
        var level = LevelId;
        if (GetLevelShowRate(level))
            RateWindows.Open();
        if (MasterControl.Instance is { } hub && level >= MasterAdsController.GetFirstLevelShowInter()) hub.ShowInterstitialAd();
        Guard("open", () =>
        {
            base.Show();
            SetUp();
            DoGiftBoxAction();
        });
        if (boxGift is null) { Settle(); yield break; }
        boxGift.TweenScale(1f, 0.5f).SetDelay(1f).SetTarget(this).OnComplete(Settle);
    }

    /// <summary>The badge has settled: a full box opens, otherwise the buttons arrive.</summary>
    private void Settle() => Guard("settle", () =>
    {
        // The full progress stays saved until the box's gift has been given, so quitting here loses nothing.
        if (DataPlayer.GetModule<PlayerLevelData>().IsLevelPassProgressFull() && winGift is not null)
        {
            OnFullProgress();
            PushPlacement(Placement.Win_Gift_Panel);
        }
        else
        {
            StartCoroutine(DelayShowButtonGroup());
            PushPlacement(Placement.Win);
        }
    });

    /// <summary>Whether the rate-us window opens after the win of this level: never once rated, else at the listed levels.</summary>
    public static bool GetLevelShowRate(int level)
    {
        if (Prefs.GetInt(KeyUtils.PlayerRateUs) == 1) return false;
        return UtilityManager.ConvertArrayByString(Prefs.GetString(KeyUtils.RemoteShowRateUs, "3,15")).Contains(level);
    }

    public void SetUp()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Win);
        difficultyType = HomeUIHandle.GetDifficultyType(UtilityManager.GetLevelType(LevelId));
        if (iconBonusCoin is not null) iconBonusCoin.LocalScale = Vector3.Zero;
        coinGet = CoinsOf(difficultyType);
        if (txtCoinContinue is not null) txtCoinContinue.Text = Num(coinGet);
        if (txtCoin is not null) txtCoin.Text = "+" + Num(coinGet);
        if (txtCointGetx2 is not null) txtCointGetx2.Text = $"GET <color=yellow>{Num(2 * coinGet)}</color>";
        youWinAnimation?.SetActive(true);
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Coin, Transform);
        foreach (var group in new[] { canvasButtonGroup, canvasButtonGroup2 })
        {
            if (group is null) continue;
            group.Alpha = 0;
            group.GameObject.SetActive(false);
        }
        var pass = PassOpen;
        previewRewardGroup?.SetActive(true);
        if (iconRewards.Length > 1 && iconRewards[1] is { } screwIcon) screwIcon.GameObject.SetActive(pass);
        if (txtScrew is not null)
        {
            txtScrew.GameObject.SetActive(pass);
            txtScrew.Text = "+" + Num(ScrewPass.Current.valueScrewAdd);
        }
    }

    /// <summary>Fills the badge from the progress before this win to the progress after it, and counts the percentage up.</summary>
    public void DoGiftBoxAction()
    {
        var a = Math.Min(DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress(), 100);
        var step = Prefs.GetInt(KeyUtils.PlayerTakeFirstGift) == 1 ? 10 : 20;
        var b = Math.Max(0, a - step);
        if (boxGiftFill is not null)
        {
            boxGiftFill.FillAmount = b / 100f;
            boxGiftFill.TweenFill(a / 100f, 0.5f).SetDelay(0.25f).SetTarget(this);
        }
        if (txtGiftProgress is not null) txtGiftProgress.Text = Num(b) + "%";
        boxGift?.TweenScale(1.2f, 0.25f).SetTarget(this);
        StartCoroutine(DoCountText(b, a, step));
    }

    private IEnumerator DoCountText(float from, float to, float step)
    {
        yield return new WaitForSeconds(0.05f);
        var shown = from;
        while (shown < to)
        {
            shown = Math.Min(to, shown + step * Time.DeltaTime);
            if (txtGiftProgress is not null) txtGiftProgress.Text = Num((int)MathF.Round(shown)) + "%";
            yield return null;
        }
    }

    /// <summary>The box is full: the badge gives way to the gift box and its claim button.</summary>
    public void OnFullProgress()
    {
        txtGiftProgress?.GameObject.SetActive(false);
        boxGift?.GameObject.SetActive(false);
        youWinAnimation?.SetActive(false);
        titleAniamtion?.SetActive(true);
        confettiShooterEffect?.Shoot();
        previewRewardGroup?.SetActive(false);
        boxAnimation?.SetActive(true);
        var box = boxAnimation?.Transform;
        box?.TweenScale(1.2f, 0.35f).SetTarget(this).OnComplete(() => box.TweenScale(1f, 0.25f).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.GiftFullProgress);
            Guard("show the gift box", () => winGift?.Show());
            ShowGroup(canvasButtonGroup2, null);
        }));
        if (box is null) Guard("show the gift box", () => winGift?.Show());
    }

    /// <summary>A button group shrinks to half its size in 0.1 s while still hidden, then comes on, fading in and growing; <paramref name="then"/> runs as it comes on.</summary>
    private void ShowGroup(CanvasGroup? group, Action? then)
    {
        if (group is null)
        {
            then?.Invoke();
            return;
        }
        group.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1), 0.1f).SetTarget(this).OnComplete(() =>
        {
            group.GameObject.SetActive(true);
            group.TweenFade(1f, 0.35f).SetTarget(this);
            group.Transform.TweenScale(1f, 0.35f).SetTarget(this);
            then?.Invoke();
        });
    }

    private IEnumerator DelayShowButtonGroup()
    {
        yield return new WaitForSeconds(0.2f);
        ShowGroup(canvasButtonGroup, () => Guard("land the bonus coin", LandBonusCoin));
    }

    private void LandBonusCoin()
    {
        if (!DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().IsHasTimeUnlimitReward() || iconBonusCoin is null) return;
        // The double-reward window: a bonus coin lands on the coin icon and the coins of this win double.
        var bonus = iconBonusCoin;
        bonus.GameObject.SetActive(true);
        bonus.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(() =>
        {
            var target = iconRewards.Length > 0 && iconRewards[0] is { } coin ? coin.Position : bonus.Position;
            bonus.TweenMove(target, 0.5f).SetEase(Ease.InBack).SetTarget(this).OnComplete(() =>
            {
                bonus.GameObject.SetActive(false);
                if (iconRewards.Length > 0 && iconRewards[0] is { } icon) Pulse(icon);
                coinGet *= 2;
                if (txtCoin is not null) txtCoin.Text = "+" + Num(coinGet);
            });
        });
    }

    private void Pulse(Transform icon) =>
        icon.TweenScale(1.2f, 0.25f).SetTarget(this).OnComplete(() => icon.TweenScale(1f, 0.25f).SetTarget(this));

    public void OnClickContinue()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (btnContinue is not null) OnReward(coinGet, btnContinue.Transform, "win", "");
    }

    /// <summary>Twice the coins (and the pass's screws once more), for a rewarded ad watched to the end only.</summary>
    public void OnClickGetx2()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (rewarded) return;
        Ad.Request(this, () =>
        {
            if (rewarded) return;
            Tracking.SendEventAds("Ads_Rewarded_EndGame", GameplayController.instance?.levelID ?? LevelId);
            // the preview row shows the coins with or without the pass, so it reads the doubled coins either way
            if (txtCoin is not null) txtCoin.Text = "+" + Num(2 * coinGet);
            if (PassOpen)
            {
                var screws = ScrewPass.Current.valueScrewAdd;
                if (txtScrew is not null) txtScrew.Text = "+" + Num(2 * screws);
                ScrewPass.Current.AddScrew(screws, "video_ad_win", "x2_screw");
                foreach (var icon in iconRewards) if (icon is not null) Pulse(icon);
            }
            if (btnGet is not null) OnReward(2 * coinGet, btnGet.Transform, "video_ad_win", "x2_gold");
        });
    }

    /// <summary>
    /// Pays the coins once, lets them fly to the coin bar and leaves: to the next level early in the game when the
    /// remote setting says so, else home. The way out is taken even when the payment or the flight fails.
    /// </summary>
    public void OnReward(int coin, Transform collectPos, string itemCostCenter, string boosterCostCenter)
    {
        if (rewarded) return;
        rewarded = true;
        EnableGetButton(false);
        var left = false;
        void Leave()
        {
            if (left) return;
            left = true;
            if (PrefInfo.IsEnableFlowGameEarly(LevelId)) MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
            else GameplayUIHandle.BackHome(false);
        }
        try
        {
            var start = PassOpen && iconCoin is not null ? iconCoin.Position : collectPos.Position;
            PayCoins(coin, itemCostCenter, boosterCostCenter);
            AudioManager.instance?.PlaySfx(SoundSfx.ClickGetCoin);
            var effects = RewardEffectManager.instance;
            if (effects is null)
            {
                Leave();
                return;
            }
            effects.ShowEffect(new GameEffectData
            {
                rewardType = RewardEffectType.Coin,
                startPos = start,
                easeIn = EaseCurves.OutQuart,
                easeIn2 = EaseCurves.InQuart,
                easeOut = EaseCurves.Linear,
                endTrans = CoinTarget,
                endAction = () =>
                {
                    // the coins land: their sound, and the bar counts up to them before the game moves on
                    AudioManager.instance?.PlaySfx(SoundSfx.CoinUpdate);
                    CountUpThen(Leave);
                },
            }, null, 10, true);
        }
        catch (Exception e)
        {
            Logger.LogError($"The win's coins could not fly: {e.Message}");
            Leave();
        }
    }

    /// <summary>Adds coins to the purse, with their earn record while the level's controller is there.</summary>
    public static void PayCoins(int coin, string itemCostCenter, string boosterCostCenter)
    {
        if (GameplayController.instance is { } controller) controller.PlayerAddCoin(coin, itemCostCenter, boosterCostCenter);
        else DataPlayer.GetModule<PlayerInventoryData>().AddCoin(coin);
    }

    /// <summary>The coins this win pays, as the home screen's play button promised them.</summary>
    public int PromisedCoins =>
        HomePlayButton.CoinsFor(difficultyType, DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().IsHasTimeUnlimitReward());

    /// <summary>
    /// The coin bar counts up to the new coins and then runs <paramref name="then"/>; without a coin bar, or when
    /// the bar never answers, the game moves on all the same.
    /// </summary>
    private void CountUpThen(Action then)
    {
        if (MessageSystem.ListenerCount(MessageKey.Player.UpdateCoinText, typeof(Action)) == 0)
        {
            then();
            return;
        }
        Tween.Wait(3f, then).SetTarget(this);
        MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, then);
    }

    /// <summary>Where the coins fly: the coin bar's icon shown in this window.</summary>
    public Transform? CoinTarget { get; set; }

    public void EnableGetButton(bool interactable)
    {
        if (btnGet is not null) btnGet.Interactable = interactable;
        if (btnContinue is not null) btnContinue.Interactable = interactable;
    }

    public override void Hide()
    {
        confettiShooterEffect?.Clear();
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.Hide();
    }

    protected override void OnDestroy()
    {
        btnContinue?.OnClick.RemoveListener(OnClickContinue);
        btnGet?.OnClick.RemoveListener(OnClickGetx2);
        base.OnDestroy();
    }

    private void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Logger.LogError($"The win window could not {what}: {e.Message}"); }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
