using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Reveals what a clickable gift box of the home screen gave (<see cref="Placement.Gift_Reward_Panel"/>,
/// "Panel.ShowRewardPanel"): the box flies to the centre, opens, and shows one cell per reward it really granted.
/// The close button comes only once the box has opened.
/// </summary>
public sealed class GiftRewardPanel : Popup
{
    private const string DefaultSkin = "default";

    public const float FlyDelay = 0.35f, FlySeconds = 1f, OpenSeconds = 1.35f, GrowSeconds = 0.25f;

    public RigGraphic? giftBoxAnimation;
    public List<RewardDisplay> rewardDisplays = new();
    public RectTransform? rewardGroups;
    public GameObject? gift;
    public GameObject? reward;
    public GiftRewardBase? giftBoxReward;

    /// <summary>The close button's object, hidden until the box has opened.</summary>
    public GameObject? btnCloseObject;

    public Func<RewardDisplay>? MakeCell { get; set; }

    private List<ResourcesData> shown = new();

    protected override void OnEnable() => MessageSystem.StartListening<GiftRewardBase>(MessageKey.Panel.ShowGiftRewardPanel, Show);

    protected override void OnDisable() => MessageSystem.StopListening<GiftRewardBase>(MessageKey.Panel.ShowGiftRewardPanel, Show);

    public void Show(GiftRewardBase box)
    {
        giftBoxReward = box;
        PushPlacement(Placement.Gift_Reward_Panel);
        SetUp(true);
        if (rewardGroups is not null)
        {
            rewardGroups.GameObject.SetActive(false);
            rewardGroups.LocalScale = new Vector3(0, 0, 1);
        }
        // only what the box really gave is shown
        shown = RewardCells.Fill(rewardDisplays, box.grantedDatas, MakeCell);
        // a row of fewer cells than the grid holds stands in the middle, not at the row's left end
        RewardWindows.Arrange(rewardDisplays.GetRange(0, shown.Count));
        if (giftBoxAnimation?.Player is { } player)
        {
            player.Stop();
            ShowSkin(player, box.boxSkinID);
            player.Play("idle", loop: true);
        }
        var holder = giftBoxAnimation?.Transform.Parent;
        if (holder is not null)
        {
            holder.Position = box.Transform.Position;
            holder.LocalScale = box.scaleSkin;
        }
        Show();
        StartCoroutine(FlyAndOpen(holder));
    }

    /// <summary>
    /// Dresses the box in the skin named by its number; a rig without it shows "default" (logged), never the
    /// skin of the box revealed before.
    /// </summary>
    private static void ShowSkin(RigPlayer player, int skinId)
    {
        var name = skinId.ToString(CultureInfo.InvariantCulture);
        if (player.Rig.FindSkin(name) is null)
        {
            Logger.LogWarning($"The gift box has no skin {name}; it shows \"{DefaultSkin}\"");
            name = DefaultSkin;
        }
        player.SetSkin(name);
    }

    public void SetUp(bool isActive)
    {
        gift?.SetActive(isActive);
        reward?.SetActive(!isActive);
    }

    public override void Show() => PlayShowAnimation(() =>
    {
        base.Show();
        if (btnCloseObject is { } close)
        {
            close.SetActive(false);
            close.Transform.LocalScale = new Vector3(0, 0, 1);
        }
    }, ShowSeconds);

    private IEnumerator FlyAndOpen(Transform? holder)
    {
        yield return new WaitForSecondsRealtime(FlyDelay);
        if (holder is not null)
        {
            holder.TweenScale(1f, FlySeconds).SetEase(Ease.InOutBack).SetUpdate(true).SetTarget(this);
            // it swings across to the middle and comes straight down (or up) to it
            var target = Transform.Position;
            Tween.To(() => holder.Position.X, x => holder.Position = holder.Position with { X = x }, target.X, FlySeconds)
                .SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
            Tween.To(() => holder.Position.Y, y => holder.Position = holder.Position with { Y = y }, target.Y, FlySeconds)
                .SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
        }
        yield return new WaitForSecondsRealtime(FlySeconds);
        giftBoxAnimation?.Player?.Play("animation");
        yield return OpenGift();
    }

    private IEnumerator OpenGift()
    {
        yield return new WaitForSeconds(OpenSeconds);
        AudioManager.instance?.PlaySfx(SoundSfx.OpenGift);
        SetUp(false);
        if (rewardGroups is not null)
        {
            rewardGroups.GameObject.SetActive(true);
            rewardGroups.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack).SetTarget(this);
        }
        // the close button comes once the rewards have grown
        yield return new WaitForSeconds(GrowSeconds);
        if (btnCloseObject is { } close && IsAlive(close))
        {
            close.SetActive(true);
            close.Transform.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack).SetTarget(this);
        }
    }

    public override void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.CollectReward);
        if (isHiding) return;
        RewardCells.CountUp(shown);
        Hide();
    }

    public override void Hide() => PlayHideAnimation(base.Hide);
}
