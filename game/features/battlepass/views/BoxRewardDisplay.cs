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

    public bool isShowing => bubble?.isShowToolTip ?? false;
    public bool isHiding => bubble?.isHiding ?? false;

    protected override void Awake() => btnShowTooltip?.OnClick.AddListener(ShowToolTip);

    public void ShowToolTip()
    {
        if (bubble is null || isHiding) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!isShowing) raise?.SetAsLastSibling();
        // a second tap while it shows closes it
        bubble.Show("", AutoHideSeconds);
    }

    public void HideToolTip() => bubble?.HideToolTip();

    public void ActiveBtnShowToolTip(bool isActive) => btnShowTooltip?.GameObject.SetActive(isActive);

    /// <summary>The bubble goes at once, with no wait left running.</summary>
    public void StopAutoHide() => bubble?.HideAtOnce();

    public void LoadToolTipData(IReadOnlyList<int> arrayReward) => rewardTooltip?.LoadData(arrayReward);
}
