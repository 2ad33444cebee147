/*
 * Runs the star vote as a chain started by the ShowRateUs message, which the popup hears only
 * while enabled. Show plays the opening animation, whose callback starts ShowStar to reveal the
 * stars and then the hand. SelectStar stores the vote in starVote, stops the hand and brings the
 * OK button; OnClickOk acts on that vote and hides the window. handAction holds the hand's current
 * tween, so SelectStar and OnDisable can stop it.
 */
using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Screens;

/// <summary>
/// Asks for a one-to-five star vote (<see cref="Placement.Popup_Rate"/>, "Popup.ShowRateUs"): the stars pop in one by
/// one and a hand points at them; choosing stars brings the OK button. OK marks the player as having rated (the
/// win flow asks no more) and, for five stars, opens the game's store page; a thank-you message follows.
/// </summary>
public sealed class RateUsPopup : Popup
{
    public const string Thanks = "Thanks for your rating!";
    public const float StarPop = 0.15f, StarGap = 0.2f;

    /// <summary>The height of the star row over the window's middle once a star is chosen and OK shows below it.</summary>
    public const float StarRowY = 98f;

    public RectTransform? groupStar;
    public Button? btnOK;
    public List<Button> stars = new();
    public Image? hand;
    public int starVote;
    public bool isShowButtonOke;

    private static readonly Color StarOn = Color.White, StarOff = new(0.45f, 0.42f, 0.4f, 0.9f);
    private Tween? handAction;

    protected override void Awake()
    {
        btnOK?.OnClick.AddListener(OnClickOk);
        for (var i = 0; i < stars.Count; i++)
        {
            // A copy made inside the loop gives each listener its own number; capturing i itself
            // would make them all see its final value.
            var n = i + 1;
            stars[i].OnClick.AddListener(() => SelectStar(n));
        }
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowRateUs, Show);

    protected override void OnDisable()
    {
        handAction?.Kill();
        MessageSystem.StopListening(MessageKey.Popup.ShowRateUs, Show);
    }

    public override void Show()
    {
        PushPlacement(Placement.Popup_Rate);
        PlayShowAnimation(() =>
        {
            base.Show();
            StartCoroutine(ShowStar());
        }, ShowSeconds);
    }

    private IEnumerator ShowStar()
    {
        // The stars all go off first, so none shows before its turn. Each wait (0.2 s) outlasts
        // the pop (0.15 s), so five stars take about 1 s before the hand appears.
        foreach (var star in stars) star.GameObject.SetActive(false);
        foreach (var star in stars)
        {
            star.GameObject.SetActive(true);
            star.Transform.LocalScale = new Vector3(0, 0, 1);
            star.Transform.TweenScale(1f, StarPop).SetEase(Ease.OutBack).SetTarget(this);
            yield return new WaitForSeconds(StarGap);
        }
        if (hand is null) yield break;
        hand.Color = hand.Color with { A = 0 };
        hand.GameObject.SetActive(true);
        hand.TweenFade(1f, 0.25f).SetTarget(this);
        WiggleHand();
    }

    private void WiggleHand()
    {
        if (hand is null) return;
        var t = hand.Transform;
        // Each half of the swing stores its own tween in handAction, so a Kill stops whichever
        // half is running. When the second half completes it calls this method again, which keeps
        // the hand moving.
        handAction = t.TweenLocalRotate(24f, 0.35f).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
            handAction = t.TweenLocalRotate(2f, 0.5f).SetEase(Ease.Linear).SetTarget(this).OnComplete(WiggleHand));
    }

    public void SelectStar(int n)
    {
        starVote = n;
        handAction?.Kill();
        hand?.GameObject.SetActive(false);
        // With n = 3, indexes 0 to 2 are lit and the rest dimmed, so a lower vote also darkens
        // stars lit earlier.
        for (var i = 0; i < stars.Count; i++)
            if (stars[i].GameObject.GetComponent<Image>() is { } image) image.Color = i < n ? StarOn : StarOff;
        // Later taps change only the vote and the colours; the row's move and the button's pop are
        // not replayed until Hide clears the flag.
        if (isShowButtonOke) return;
        isShowButtonOke = true;
        if (groupStar is { } row)
            Tween.To(() => row.AnchoredPosition, v => row.AnchoredPosition = v, new Vector2(row.AnchoredPosition.X, StarRowY), 0.25f).SetEase(Ease.Linear).SetTarget(this);
        if (btnOK is not null)
        {
            btnOK.Transform.LocalScale = new Vector3(0, 0, 1);
            btnOK.GameObject.SetActive(true);
            btnOK.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(this);
        }
    }

    public void OnClickOk()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        // A tap while hiding or before any vote plays the click but saves nothing.
        if (isHiding || starVote == 0) return;
        if (starVote > 4)
        {
            MasterControl.IsShowingRate = true;
            DesktopLink.Open(ServicesSettings.Load(DataFolder.Path).StorePage);
        }
        Prefs.SetInt(KeyUtils.PlayerRateUs, 1);
        Hide();
        WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, Thanks, false));
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public override void Hide()
    {
        isShowButtonOke = false;
        PlayHideAnimation(base.Hide);
    }
}
