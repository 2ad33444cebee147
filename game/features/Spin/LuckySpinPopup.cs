using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features.Spin;

/// <summary>
/// The lucky wheel (<see cref="Placement.Lucky_Spin"/>, "Popup.ShowLuckySpin"): a free spin for ten won levels, then
/// one more for a rewarded ad. Each spin is granted at once and the wheel comes to rest on the granted slot; the
/// reward popup follows.
/// </summary>
public sealed class LuckySpinPopup : Popup
{
    public const float SpinSeconds = 3f, RewardDelay = 0.5f, NoThanksDelay = 2f, ShrinkSeconds = 0.35f, PopSeconds = 0.5f;

    public RectTransform? wheel;
    public Button? btnSpin, btnSpinAds, btnContinue;
    public GameObject? closeView;

    /// <summary>The burst over the wheel when it stops.</summary>
    public Confetti? effect;

    private LuckySpinSession? session;
    private Routine? noThanks;

    protected override void Awake()
    {
        btnSpin?.OnClick.AddListener(OnClickSpin);
        btnSpinAds?.OnClick.AddListener(OnClickSpinAds);
        btnContinue?.OnClick.AddListener(OnClickClose);
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowLuckySpin, Show);

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Popup.ShowLuckySpin, Show);
        if (noThanks is not null) StopCoroutine(noThanks);
        noThanks = null;
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Lucky_Spin);
        session = new LuckySpinSession(DataPlayer.GetModule<PlayerLuckySpinData>(), LuckySpinConfig.Load());
        CloseShown(false);
        Hidden(btnSpinAds);
        Hidden(btnContinue);
        if (wheel is not null) wheel.LocalRotation = 0;
        PlayShowAnimation(base.Show, ShowSeconds);
        Pop(btnSpin);
    }

    private void CloseShown(bool shown)
    {
        SetButtonClosed(shown);
        closeView?.SetActive(shown);
    }

    private static void Hidden(Button? b) => b?.GameObject.SetActive(false);

    /// <summary>A used spin button takes no more taps and shrinks away.</summary>
    private void Shrink(Button? b)
    {
        if (b is null) return;
        b.Interactable = false;
        Tweens.Kill(b.Transform);
        b.Transform.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InBack).SetTarget(b.Transform).OnComplete(() => b.GameObject.SetActive(false));
    }

    private void Pop(Button? b)
    {
        if (b is null) return;
        b.GameObject.SetActive(true);
        b.Interactable = true;
        b.Transform.LocalScale = new Vector3(0, 0, 1);
        b.Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    public void OnClickSpin()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (session?.SpinFree() is not { } result) return;
        Shrink(btnSpin);
        StartCoroutine(Turn(result, () =>
        {
            Pop(btnSpinAds);
            noThanks = StartCoroutine(ShowNoThanks());
        }));
    }

    /// <summary>Two seconds after the free spin the way out grows in beside the offer of another spin.</summary>
    private IEnumerator ShowNoThanks()
    {
        yield return new WaitForSeconds(NoThanksDelay);
        CloseShown(true);
        if (closeView is not null)
        {
            var close = closeView.Transform;
            Tweens.Kill(close);
            close.LocalScale = new Vector3(0, 0, 1);
            close.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(close);
        }
        noThanks = null;
    }

    public void OnClickSpinAds()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (session is null || btnSpinAds is null) return;
        session.SpinByAd(result =>
        {
            if (!IsAlive(this)) return;
            if (noThanks is not null) StopCoroutine(noThanks);
            noThanks = null;
            CloseShown(false);
            Shrink(btnSpinAds);
            if (result is null) { Pop(btnContinue); return; }
            StartCoroutine(Turn(result, () => Pop(btnContinue)));
        });
    }

    /// <summary>Six turns and a stop on the granted slot; then the reward popup and what comes next.</summary>
    private IEnumerator Turn(SpinResult? result, Action then)
    {
        if (result is null) { then(); yield break; }
        AudioManager.instance?.PlaySfx(SoundSfx.Spin);
        effect?.Clear();
        if (wheel is not null)
        {
            wheel.LocalRotation %= 360f;
            // the tweens' own ease (out-quad): fast at the push, slowing into the stop
            yield return wheel.TweenLocalRotate(result.Angle, SpinSeconds).SetTarget(this).WaitForCompletion();
        }
        effect?.Shoot();
        yield return new WaitForSeconds(RewardDelay);
        LiveUi.ShowReward(result.Granted, isDailyReward: false);
        then();
    }

    public override void OnClickClose()
    {
        base.OnClickClose(); // the click
        if (isHiding) return;
        Hide();
        MessageSystem.TriggerEvent(MessageKey.LuckySpin.UpdateProgress);
    }

    public override void Hide()
    {
        if (isHiding) return;
        PlayHideAnimation(base.Hide);
    }
}
