using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The picture and the default target of one kind of flying icon.</summary>
public sealed class GameEffectProperties
{
    public RewardEffectType rewardType;
    public Sprite? icon;

    /// <summary>Where icons of this kind fly when the burst names no target (usually a counter of the currency bar).</summary>
    public Transform? endPos;
}
