using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// One burst of flying reward icons, filled field by field by the caller. The eases are curves of progress
/// (see <see cref="EaseCurves"/>); a coin burst usually flies with <see cref="EaseCurves.OutQuart"/>,
/// <see cref="EaseCurves.InQuart"/> and <see cref="EaseCurves.Linear"/>.
/// </summary>
public sealed class GameEffectData
{
    /// <summary>Horizontal ease of the flight for icons of even index.</summary>
    public Func<float, float> easeIn = EaseCurves.OutQuad;

    /// <summary>Horizontal ease of the flight for icons of odd index.</summary>
    public Func<float, float> easeIn2 = EaseCurves.OutQuad;

    /// <summary>Vertical ease of the flight, every icon.</summary>
    public Func<float, float> easeOut = EaseCurves.OutQuad;

    /// <summary>Picks the icon's picture and the default target.</summary>
    public RewardEffectType rewardType;

    /// <summary>Where the icons appear (world position).</summary>
    public Vector3 startPos;

    /// <summary>Where they fly; when absent, the kind's own end point.</summary>
    public Transform? endTrans;

    /// <summary>Runs once, near the end of the burst.</summary>
    public Action? endAction;

    /// <summary>Each icon turns to a random angle while it springs out.</summary>
    public bool isRotateIcon;

    /// <summary>No spread: every icon springs to the start itself.</summary>
    public bool isNotUseRandomRange;

    /// <summary>Each icon pops up from nothing instead of appearing at once.</summary>
    public bool isDoAnimationZoomOut;
}
