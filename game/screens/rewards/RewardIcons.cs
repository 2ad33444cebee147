using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

/// <summary>The icons and glows of reward lines, from the game's icon set ("Icons/NAME") and the reward cells' glow.</summary>
public static class RewardIcons
{
    public const string Glow = "Win/cell_glow";

    /// <summary>The icon path of a kind (and booster); null for kinds that have none of their own (no-ads, skins).</summary>
    public static string? PathOf(RewardType type, BoosterType booster) => type switch
    {
        RewardType.Ticket => "Icons/ticket",
        RewardType.Coin => "Icons/coin",
        RewardType.LiveUnlimit => "Icons/life_unlimited",
        RewardType.Screw => "Icons/screw",
        RewardType.NoAds or RewardType.NoAds_LimitTime => "Icons/no_ads",
        RewardType.UnlimitUndo => "Icons/booster_undo",
        RewardType.UnlimitX2Reward => "Icons/coin",
        RewardType.Booster when booster is BoosterType.MoreTime or BoosterType.Unscrew or BoosterType.Undo or BoosterType.Skip => BoosterTexts.Icon(booster, PrefInfo.IsActiveHammer()),
        _ => null,
    };

    /// <summary>
    /// A line's icon: its own picture when it names one, else its kind's. A skip booster shows the hammer while the
    /// hammer stands in for it, whatever picture its table names.
    /// </summary>
    public static Sprite? For(ResourcesData line)
    {
        if (line is { rewardType: RewardType.Booster, boosterType: BoosterType.Skip } && PrefInfo.IsActiveHammer())
            return ScreenPictures.Get(BoosterTexts.Icon(BoosterType.Skip, hammer: true));
        if (!string.IsNullOrEmpty(line.iconReward) && Resources.Exists<Texture>(line.iconReward)) return ScreenPictures.Get(line.iconReward);
        return PathOf(line.rewardType, line.boosterType) is { } path ? ScreenPictures.Get(path) : null;
    }

    /// <summary>The glow of coins, tickets and boosters; none for other kinds.</summary>
    public static Sprite? GlowOf(RewardType type) =>
        type is RewardType.Coin or RewardType.Ticket or RewardType.Booster ? ScreenPictures.Get(Glow) : null;
}
