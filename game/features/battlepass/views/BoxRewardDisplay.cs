using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Features;

/// <summary>
/// A gift box on a reward card whose level gives several rewards. A tap pops its bubble up with the list; the
/// bubble goes by itself after <see cref="AutoHideSeconds"/>, at a second tap, or when the card is filled
/// again. The pop in, the pop out and the wait are the hint bubble's (<see cref="ToolTipMessage"/>).
/// </summary>
public sealed class BoxRewardDisplay : Component
{
    public const float AutoHideSeconds = 4f;

    public Button? btnShowTooltip;
    public BattlePassBoxRewardToolTip? rewardTooltip;

    /// <summary>The bubble's show and hide, on the tooltip's object.</summary>
    public ToolTipMessage? bubble;

    /// <summary>Brought to the front with the bubble, so the rows around it never cover it.</summary>
    public Transform? raise;

    /// <summary>What stands over the list (the window's header): a bubble that would open under it opens down instead.</summary>
    public RectTransform? ceiling;

    /// <summary>The bubble's tail, turned to point back at the box from whichever side the bubble opens on.</summary>
    public RectTransform? tail;

    /// <summary>How far the bubble reaches over the box's edge, and its tail out of the bubble.</summary>
    public const float Overlap = 20f, TailOut = 4f;

    public bool opensUp { get; private set; } = true;

    public bool isShowing => bubble?.isShowToolTip ?? false;
    public bool isHiding => bubble?.isHiding ?? false;

    protected override void Awake() => btnShowTooltip?.OnClick.AddListener(ShowToolTip);

    public void ShowToolTip()
    {
        if (bubble is null || isHiding) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!isShowing)
        {
            raise?.SetAsLastSibling();
            Place();
        }
        // a second tap while it shows closes it
        bubble.Show("", AutoHideSeconds);
    }

    /// <summary>The bubble opens above the box, or below it when above it would be under the <see cref="ceiling"/>.</summary>
    private void Place()
    {
        if (bubble?.Transform is not RectTransform b || Transform is not RectTransform box) return;
        var up = TrackCeiling.Under(box, b.SizeDelta.Y - Overlap, ceiling) <= 0;
        opensUp = up;
        var side = b.AnchorMin.X;
        b.AnchorMin = b.AnchorMax = new Vector2(side, up ? 1 : 0);
        b.Pivot = new Vector2(side, up ? 0 : 1);
        b.AnchoredPosition = new Vector2(b.AnchoredPosition.X, up ? -Overlap : Overlap);
        TrackCeiling.PointTail(tail, down: up, TailOut);
    }

    public void HideToolTip() => bubble?.HideToolTip();

    public void ActiveBtnShowToolTip(bool isActive) => btnShowTooltip?.GameObject.SetActive(isActive);

    /// <summary>The bubble goes at once, with no wait left running.</summary>
    public void StopAutoHide() => bubble?.HideAtOnce();

    public void LoadToolTipData(IReadOnlyList<int> arrayReward) => rewardTooltip?.LoadData(arrayReward);
}
