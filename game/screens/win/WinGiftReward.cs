using System.Collections;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

/// <summary>
/// The gift box of the win window at full progress: the claim button opens it (once), the box's gift is given
/// with the level's own coins, shown and the progress starts again; OK goes home. The very first box gives
/// unlimited lives.
/// </summary>
public sealed class WinGiftReward : Component
{
    public const float OpenSeconds = 1.5f;

    public GameObject? buttonGroup;
    public GameObject? rewardGroup;
    public Button? btnClaim;
    public Button? btnOK;
    public RigGraphic? giftAnimation;
    public Image? iconReward;
    public Label? txtRewardValue;

    /// <summary>The icon of each gift index (coins, the four boosters, unlimited lives, ticket).</summary>
    public Sprite?[] iconRewards = new Sprite?[WinGifts.Count];

    public Sprite? hammerIcon;

    /// <summary>The draw: a whole number from 0 to the given bound − 1.</summary>
    public Func<int, int> Random { get; set; } = bound => System.Random.Shared.Next(bound);

    /// <summary>The gift index given (−1 for the first box's lives), once the box is open.</summary>
    public int? Granted { get; private set; }

    private bool claimed, leaving;

    protected override void Awake()
    {
        btnClaim?.OnClick.AddListener(OnClickClaimFree);
        btnOK?.OnClick.AddListener(OnClickClose);
    }

    public void Show()
    {
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
        GameObject.SetActive(true);
        SetUp();
    }

    public void SetUp()
    {
        buttonGroup?.SetActive(true);
        rewardGroup?.SetActive(false);
        if (btnOK is not null) btnOK.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        giftAnimation?.Player?.Play("shake", loop: true);
    }

    /// <summary>Opens the box; a second tap (or a double tap) opens nothing more.</summary>
    public void OnClickClaimFree()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (claimed) return;
        claimed = true;
        OnReward();
    }

    public void OnReward()
    {
        buttonGroup?.SetActive(false);
        giftAnimation?.Player?.Play("animation");
        StartCoroutine(WaitForGiftOpen());
    }

    private IEnumerator WaitForGiftOpen()
    {
        yield return new WaitForSeconds(OpenSeconds);
        OnDoAnimationCompleted();
    }

    public void OnDoAnimationCompleted()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenGift);
        try { GetReward(); }
        catch (Exception e) { Logger.LogError($"The gift box could not give its gift: {e.Message}"); }
        try { PayLevelCoins(); }
        catch (Exception e) { Logger.LogError($"The gift box level's coins could not be paid: {e.Message}"); }
        rewardGroup?.SetActive(true);
        btnOK?.Transform.TweenScale(1f, 0.35f).SetDelay(1f).SetTarget(this);
    }

    /// <summary>Gives the box's gift, shows it, and only then empties the box's progress.</summary>
    public void GetReward()
    {
        if (Prefs.GetInt(KeyUtils.PlayerTakeFirstGift) != 1)
        {
            var minutes = WinGifts.GrantFirst();
            SetRewardView(WinGifts.LivesGift, RewardType.LiveUnlimit, minutes);
            Granted = -1;
        }
        else GetRewardWithID(WinGifts.Draw(Random));
        DataPlayer.GetModule<PlayerLevelData>().TakeLevelPassGift();
    }

    /// <summary>The box comes on top of the level's own coins, which the play button promised for this win.</summary>
    private void PayLevelCoins()
    {
        if (GetComponentInParent<WinPopup>() is not { } win) return;
        WinPopup.PayCoins(win.PromisedCoins, "win", "");
        MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, null);
    }

    public void GetRewardWithID(int index)
    {
        WinGifts.Grant(index);
        Granted = index;
        var (type, _, value) = WinGifts.Of(index);
        SetRewardView(index, type, value);
        if (index == WinGifts.CoinGift) StartCoroutine(ShowEffect());
    }

    public void SetRewardView(int index, RewardType type, int value)
    {
        if (iconReward is not null && GetIconReward(index) is { } icon) iconReward.Sprite = icon;
        if (txtRewardValue is not null) txtRewardValue.Text = UtilityManager.ConvertRewardValue(type, value);
    }

    /// <summary>The icon of a gift index: the hammer's for the skip gift while the hammer is on.</summary>
    public Sprite? GetIconReward(int index) =>
        index == 4 && PrefInfo.IsActiveHammer() && hammerIcon is not null ? hammerIcon
        : index >= 0 && index < iconRewards.Length ? iconRewards[index] : null;

    private IEnumerator ShowEffect()
    {
        yield return new WaitForSeconds(0.75f);
        AudioManager.instance?.PlaySfx(SoundSfx.ClickGetCoin);
        if (RewardEffectManager.instance is not { } effects || iconReward is null) yield break;
        effects.ShowEffect(new GameEffectData
        {
            rewardType = RewardEffectType.Coin,
            startPos = iconReward.Transform.Position,
            easeIn = t => Easing.Evaluate(Ease.InSine, t),
            easeIn2 = t => Easing.Evaluate(Ease.InSine, t),
            easeOut = t => Easing.Evaluate(Ease.InBack, t),
            endAction = () =>
            {
                AudioManager.instance?.PlaySfx(SoundSfx.CoinUpdate);
                MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, null);
            },
        }, null, 10, true);
    }

    /// <summary>After a gift box the game always goes home.</summary>
    public void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (leaving || Granted is null) return;
        leaving = true;
        GameplayUIHandle.BackHome(false);
    }

    protected override void OnDestroy()
    {
        btnClaim?.OnClick.RemoveListener(OnClickClaimFree);
        btnOK?.OnClick.RemoveListener(OnClickClose);
    }
}
