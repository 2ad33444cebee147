using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The flight of one booster icon from the middle of the picture to where it is used (the timer, a button): it
/// eases out sideways and, with a small swing back first, drops onto its target.
/// </summary>
public static class BoosterFlight
{
    /// <summary>Where the icon springs from: the middle of the picture.</summary>
    public static readonly Vector3 IconStart = new(540, 960, 0);

    public static GameEffectData Of(RewardEffectType kind, Transform? target, Action endAction) => new()
    {
        rewardType = kind, startPos = IconStart, endTrans = target,
        easeIn = EaseCurves.InSine, easeIn2 = EaseCurves.InSine, easeOut = EaseCurves.InBack,
        isNotUseRandomRange = true, isDoAnimationZoomOut = true, endAction = endAction,
    };
}
