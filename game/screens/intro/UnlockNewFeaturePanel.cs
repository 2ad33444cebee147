using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The home screen's introduction of a feature that has just opened (<see cref="Placement.Popup_Unlock_New_Feature"/>):
/// the screen dims, the feature's button is lifted out of its group over the dim, a hand points at it with a
/// wiggle and a tap burst, and a text explains it. It hears "Panel.ShowNewFeatureUnlock" from the home and
/// "Popup.HideNewFeatureUnlock" from the feature's button, whose tap closes it. One feature at a time.
/// </summary>
public sealed class UnlockNewFeaturePanel : Popup
{
    /// <summary>The wait before the panel shows, so the home has settled.</summary>
    public const float ShowDelay = 0.1f;

    private static UnlockNewFeaturePanel? current;

    /// <summary>The panel of the home screen up now, or null.</summary>
    public static UnlockNewFeaturePanel? instance => IsAlive(current) ? current : null;

    public Image? hand;
    public Label? txtContent;
    public Image? touchEffect;
    public DirectionalFeatureConfig dailyQuest = new(), battlePass = new(), dailyChallenge = new(), eventHalloween = new(), leaderboard = new();
    public Sequence? sequence;

    /// <summary>The explanation box, placed beside the lifted button.</summary>
    public RectTransform? textBox;

    private Tween? pendingShow;

    /// <summary>The feature being introduced (or waiting out the show delay); None when the panel is down.</summary>
    public HomeFeature Feature { get; private set; } = HomeFeature.None;

    /// <summary>True from the end of the show delay to the hide.</summary>
    public bool IsShown { get; private set; }

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        MessageSystem.StartListening<HomeFeature>(MessageKey.Panel.ShowNewFeatureUnlock, Show);
        MessageSystem.StartListening<HomeFeature>(MessageKey.Panel.HideNewFeatureUnlock, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<HomeFeature>(MessageKey.Panel.ShowNewFeatureUnlock, Show);
        MessageSystem.StopListening<HomeFeature>(MessageKey.Panel.HideNewFeatureUnlock, Hide);
    }

    protected override void OnDestroy()
    {
        pendingShow?.Kill();
        sequence?.Kill();
        if (ReferenceEquals(current, this)) current = null;
        base.OnDestroy();
    }

    /// <summary>The configuration of a feature (None has none).</summary>
    public DirectionalFeatureConfig? Config(HomeFeature feature) => feature switch
    {
        HomeFeature.DailyQuest => dailyQuest,
        HomeFeature.BattlePass => battlePass,
        HomeFeature.DailyChallenge => dailyChallenge,
        HomeFeature.EventHalloween => eventHalloween,
        HomeFeature.Leaderboard => leaderboard,
        _ => null,
    };

    /// <summary>The feature's home button, which the panel lifts when it introduces the feature.</summary>
    public void SetButton(HomeFeature feature, RectTransform button)
    {
        if (Config(feature) is not { } config) return;
        config.target = button;
        config.horizontalOrVerticalLayout = button.Parent?.GameObject.GetComponent<LayoutGroup>();
    }

    /// <summary>The show key: after a short wait the feature is introduced. A second feature replaces the first.</summary>
    public void Show(HomeFeature feature)
    {
        if (Config(feature) is null) return;
        if (Feature != HomeFeature.None && Feature != feature) Hide(Feature);
        if (Feature == feature) return;
        Feature = feature;
        pendingShow = Tween.Wait(ShowDelay, () =>
        {
            pendingShow = null;
            ShowNow(feature);
        }).SetTarget(this);
    }

    private void ShowNow(HomeFeature feature)
    {
        var config = Config(feature)!;
        if (config.target is null || !IsAlive(config.target.GameObject))
        {
            Logger.LogWarning($"The introduction of {feature} has no button to point at; it is not shown");
            Feature = HomeFeature.None;
            return;
        }
        PushPlacement(Placement.Popup_Unlock_New_Feature);
        hand?.GameObject.SetActive(false);
        if (feature == HomeFeature.DailyQuest) GameManager.Existing?.StartCountTimeOnline();
        var low = feature is HomeFeature.DailyChallenge or HomeFeature.Leaderboard;
        SetUpView(config, low ? new Vector2(100, -10) : new Vector2(100, -100));
        IsShown = true;
        PlayShowAnimation(() =>
        {
            if (!IsShown) return; // hidden while it was appearing
            base.Show();
            StartHand();
        }, ShowSeconds);
    }

    /// <summary>Lifts the button onto the overlay, puts the hand under it and the text beside it.</summary>
    public void SetUpView(DirectionalFeatureConfig config, Vector2 handOffset)
    {
        config.SetNewParent();
        DoHandPos(config.target!, handOffset.X, handOffset.Y);
        if (txtContent is not null) txtContent.Text = config.content;
        PlaceText(config.target!);
    }

    /// <summary>The hand at an offset from the button, over it on the overlay (the hand, the text and the lifted button share the overlay's spot).</summary>
    public void DoHandPos(Transform target, float x, float y)
    {
        if (hand is null) return;
        hand.Transform.LocalPosition = target.LocalPosition + new Vector3(x, y, 0);
        hand.Transform.SetAsLastSibling();
        touchEffect?.Transform.SetAsLastSibling();
    }

    // the text goes under a button in the upper half of the screen and over one in the lower half
    private void PlaceText(RectTransform target)
    {
        if (textBox is null) return;
        var y = target.LocalPosition.Y;
        var gap = target.Size.Y / 2 + textBox.Size.Y / 2 + 150;
        textBox.LocalPosition = new Vector3(0, y > 0 ? y - gap : y + gap, 0);
    }

    /// <summary>The hand's loop: a wiggle, a tap burst, a rest, without end.</summary>
    private void StartHand()
    {
        if (hand is null) return;
        hand.GameObject.SetActive(true);
        sequence?.Kill();
        var t = hand.Transform;
        t.LocalRotation = 0;
        sequence = new Sequence()
            .Append(t.TweenLocalRotate(-5, 0.25f))
            .Append(t.TweenLocalRotate(5, 0.25f))
            .AppendCallback(Burst)
            .AppendInterval(1.5f)
            .Append(t.TweenLocalRotate(0, 0.125f))
            .SetLoops(-1)
            .SetTarget(this);
    }

    private void Burst()
    {
        if (touchEffect is null || !IsAlive(touchEffect)) return;
        var ring = touchEffect.Transform;
        ring.LocalPosition = hand!.Transform.LocalPosition + new Vector3(-40, 50, 0); // the fingertip
        ring.LocalScale = new Vector3(0.4f, 0.4f, 1);
        touchEffect.Color = Color.White;
        ring.TweenScale(new Vector3(1.3f, 1.3f, 1), 0.45f).SetTarget(touchEffect);
        touchEffect.TweenColor(new Color(1, 1, 1, 0), 0.45f).SetTarget(touchEffect);
    }

    /// <summary>
    /// The hide key, sent by the feature's button when it is tapped. Only the feature being introduced is put
    /// away: its button goes back to its group and the panel takes only its own entry off the open-window list.
    /// A hide during the show delay calls the show off, so no panel and no dim come up afterwards. The daily
    /// challenge and the seasonal event record that their introduction was seen.
    /// </summary>
    public void Hide(HomeFeature feature)
    {
        if (feature == HomeFeature.DailyChallenge) Prefs.SetInt(KeyUtils.ShowUnlockDailyChallengeFeature, 1);
        if (feature == HomeFeature.EventHalloween) Prefs.SetInt(KeyUtils.ShowEventHalloweenUnlockFearture, 1);
        if (feature != Feature) return;
        Feature = HomeFeature.None;
        if (pendingShow is not null)
        {
            pendingShow.Kill();
            pendingShow = null;
            return;
        }
        Config(feature)?.ResetParent();
        if (hand is not null)
        {
            hand.GameObject.SetActive(false);
            hand.Transform.LocalRotation = 0;
        }
        sequence?.Kill();
        sequence = null;
        IsShown = false;
        Tweens.Kill(this);
        base.Hide();
    }

    /// <summary>Puts away whatever is introduced (the window base's hide).</summary>
    public override void Hide()
    {
        if (Feature != HomeFeature.None) Hide(Feature);
        else base.Hide();
    }
}
