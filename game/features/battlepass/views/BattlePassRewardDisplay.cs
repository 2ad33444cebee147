using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// One reward card of the track: a level's free or gold rewards, as one reward or as a gift box. Locked until
/// the level is reached (gold also until the gold pass is held); reached and not claimed it glows and a tap
/// claims it; claimed, it shows the tick. A tap on a locked card says what it waits for.
/// </summary>
public sealed class BattlePassRewardDisplay : Component
{
    public const string ScrewsHint = "Collect Screws to unlock this reward.";
    public const string GoldPassHint = "Active <color=#FF9A00>Gold Pass</color> to unlock this reward.";
    public const string GoldPassAndScrewsHint = "Active <color=#FF9A00>Gold Pass</color> and collect Screws to unlock this reward.";
    public const float HintSeconds = 4f, TickSeconds = 0.25f, PulseSeconds = 0.15f, HintTailOut = 4f;

    public Button? btnClick;
    public Image? background;
    public Sprite? collectedBG, normalBG, goldPassBG;
    public DefaultRewardDisplay? defaultRewardDisplay;
    public BoxRewardDisplay? boxRewardDisplay;
    public Image? lockIcon;
    public Sprite?[] lockIcons = new Sprite?[2];
    public GameObject? highlight, collected, tick;
    public ToolTipMessage? message;
    public GameObject? collectTag;
    public RewardEffectDisplay rewardEffectDisplay = new();

    /// <summary>What stands over the track, which the hint keeps clear of, and the card's row, brought to the front with it.</summary>
    public RectTransform? ceiling;
    public Transform? raise;

    public int level;
    public bool isCollected, isGoldPass, isUnlock, isCanLoadData, isGiftBox;
    public BattlePassRewardConfig? rewardConfig;

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateViewClaimSlotReward, UpdateView);
        MessageSystem.StartListening(MessageKey.BattlePass.UnlockGoldPassReward, UnlockGoldPassReward);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateViewClaimSlotReward, UpdateView);
        MessageSystem.StopListening(MessageKey.BattlePass.UnlockGoldPassReward, UnlockGoldPassReward);
    }

    private static BattlePassManager? Pass => BattlePassManager.Instance;
    private static bool HasGoldPass => Pass?.playerBattlePassData.IsHasGoldPass() ?? false;
    private static int SavedLevel => Pass?.playerBattlePassData.GetLevelCurrent() ?? -1;

    /// <summary>The card shows a level (the track fills its cards again as they scroll): its flags and look.</summary>
    public void LoadData(int level, bool isCanLoadData, bool isCollected, bool isGoldPass, bool isUnlock)
    {
        this.level = level;
        this.isCanLoadData = isCanLoadData;
        this.isCollected = isCollected;
        this.isGoldPass = isGoldPass;
        this.isUnlock = isUnlock;
        // a bubble open on the card belongs to the level it showed before
        message?.HideAtOnce();
        boxRewardDisplay?.StopAutoHide();
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
        if (!isCanLoadData) return;
        var ready = isUnlock && !isCollected;
        highlight?.SetActive(ready);
        var gold = HasGoldPass;
        var locked = isGoldPass ? !gold || !(isCollected || isUnlock) : !isCollected && !isUnlock;
        lockIcon?.GameObject.SetActive(locked);
        if (background is not null) background.Sprite = collectedBG;
        collected?.SetActive(isCollected);
        if (tick is not null) tick.Transform.LocalScale = Vector3.One;
        collectTag?.SetActive(ready && (!isGoldPass || gold));
        if (isCollected) return;
        if (background is not null) background.Sprite = isGoldPass ? goldPassBG : normalBG;
        if (lockIcon is not null) lockIcon.Sprite = lockIcons[isGoldPass ? 1 : 0];
    }

    /// <summary>The level's rewards: one reward, or a gift box with its list.</summary>
    public void LoadRewardData(bool isGoldPass, BattlePassRewardConfig config)
    {
        rewardConfig = config;
        var list = isGoldPass ? config.GetGoldPassReward() : config.GetFreeReward();
        var indexes = BattlePassRewardConfig.GetRewardTypes(list);
        rewardEffectDisplay.LoadIcon(Pass?.GetIconsReward(indexes) ?? new List<Sprite?>());
        if (indexes.Count == 0)
        {
            defaultRewardDisplay?.GameObject.SetActive(false);
            boxRewardDisplay?.GameObject.SetActive(false);
            return;
        }
        isGiftBox = indexes.Count > 1;
        defaultRewardDisplay?.GameObject.SetActive(!isGiftBox);
        boxRewardDisplay?.GameObject.SetActive(isGiftBox);
        if (isGiftBox)
        {
            boxRewardDisplay?.ActiveBtnShowToolTip(!isCollected);
            boxRewardDisplay?.LoadToolTipData(list);
        }
        else
        {
            boxRewardDisplay?.ActiveBtnShowToolTip(false);
            defaultRewardDisplay?.LoadData(list);
        }
    }

    public void OnClick()
    {
        if (!isCanLoadData || isCollected) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isGoldPass)
        {
            if (HasGoldPass)
            {
                if (SavedLevel >= level) OnReward();
                else Hint(ScrewsHint);
            }
            else Hint(isUnlock ? GoldPassHint : GoldPassAndScrewsHint);
        }
        else if (isUnlock) OnReward();
        else Hint(ScrewsHint);
    }

    /// <summary>The hint shows over the card, moved down as far as the header would cover it, its row in front.</summary>
    private void Hint(string text)
    {
        if (message is null) return;
        if (!message.isShowToolTip && message.Transform is RectTransform hint && Transform is RectTransform card)
        {
            hintAt ??= hint.AnchoredPosition;
            var reach = hintAt.Value.Y + hint.SizeDelta.Y / 2 - card.Rect.Height / 2;
            var down = TrackCeiling.Under(card, reach, ceiling);
            hint.AnchoredPosition = hintAt.Value - new Vector2(0, down);
            // moved down, it points up at its card
            TrackCeiling.PointTail(hint.Find("Tail") as RectTransform, down: down <= 0, HintTailOut);
            raise?.SetAsLastSibling();
        }
        message.Show(text, HintSeconds);
    }

    /// <summary>Where the hint stands on the card when nothing covers it.</summary>
    private Vector2? hintAt;

    /// <summary>Claims the card: the claim and its grant are written together (a second claim grants nothing).</summary>
    public void OnReward()
    {
        if (Pass is not { } pass) return;
        var granted = isGoldPass ? pass.ClaimGoldReward(level) : pass.ClaimFreeReward(level);
        if (!granted) return;
        AudioManager.instance?.PlaySfx(SoundSfx.CollectReward);
        OnUpdateView();
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ShowOrHideCollectAllButton);
    }

    /// <summary>"BattlePass.UpdateViewClaimSlotReward": every card claimed meanwhile (claim all) takes its claimed look.</summary>
    public void UpdateView()
    {
        if (!isCanLoadData || isCollected || SavedLevel < level || isGoldPass && !HasGoldPass) return;
        OnUpdateView();
    }

    /// <summary>The claimed look: the tick pops in and the rewards rise out of the card.</summary>
    public void OnUpdateView()
    {
        collectTag?.SetActive(false);
        if (background is not null) background.Sprite = collectedBG;
        boxRewardDisplay?.ActiveBtnShowToolTip(false);
        boxRewardDisplay?.StopAutoHide();
        highlight?.SetActive(false);
        if (tick is not null)
        {
            var t = tick.Transform;
            Tweens.Kill(t);
            t.TweenScale(new Vector3(1.2f, 1.2f, 1), TickSeconds).SetEase(Ease.OutBack).SetTarget(t)
                .OnComplete(() => t.TweenScale(Vector3.One, TickSeconds).SetEase(Ease.OutBack).SetTarget(t));
        }
        collected?.SetActive(true);
        isCollected = true;
        rewardEffectDisplay.DoShow();
    }

    /// <summary>"BattlePass.UnlockGoldPassReward": a reached gold card opens once the gold pass is held.</summary>
    public void UnlockGoldPassReward()
    {
        if (!isCanLoadData || isCollected || SavedLevel < level || !isGoldPass || !HasGoldPass) return;
        isUnlock = true;
        collectTag?.SetActive(true);
        highlight?.SetActive(true);
        lockIcon?.GameObject.SetActive(false);
    }

    /// <summary>The car has reached the card's level: it glows, and pulses once.</summary>
    public void UnlockReward(bool isGoldPass)
    {
        if (!isCanLoadData) return;
        var gold = HasGoldPass;
        isUnlock = !isGoldPass || gold;
        highlight?.SetActive(!isCollected);
        collectTag?.SetActive(!isCollected && isUnlock && (!isGoldPass || gold));
        lockIcon?.GameObject.SetActive(isGoldPass && !gold);
        Tweens.Kill(this);
        Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), PulseSeconds).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => Transform.TweenScale(Vector3.One, PulseSeconds).SetEase(Ease.InBack).SetTarget(this));
    }
}
