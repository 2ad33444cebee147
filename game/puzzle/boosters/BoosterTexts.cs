using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>The words, places and pictures of each booster, shared by the buy window and the introductions.</summary>
public static class BoosterTexts
{
    /// <summary>True for the four boosters of the bar and the ad hole; None and unknown values are not boosters.</summary>
    public static bool IsBooster(BoosterType type) => type is >= BoosterType.MoreTime and <= BoosterType.Skip;

    /// <summary>The buy window's title: the name in capitals, "HAMMER" for the hammer.</summary>
    public static string Title(BoosterType type, bool hammer) =>
        type == BoosterType.Skip && hammer ? "HAMMER" : IsBooster(type) ? type.ToString().ToUpperInvariant() : "";

    /// <summary>The line under the picture; "stage" in place of "level" on a two-stage level.</summary>
    public static string Description(BoosterType type, bool hammer, bool twoStages) => type switch
    {
        BoosterType.MoreTime => "+20 seconds to continue this " + (twoStages ? "stage" : "level") + ".",
        BoosterType.Unscrew => "Removing a bolt.",
        BoosterType.Undo => "Undo your last move.",
        BoosterType.MoreHole => "Use this if you are running out of hole.",
        BoosterType.Skip when hammer => "Removing a wood.",
        BoosterType.Skip => twoStages ? "Skip 1 stage." : "Skip 1 level.",
        _ => "",
    };

    /// <summary>The place the buy window records for the type, or null for a type that is not sold.</summary>
    public static Placement? Place(BoosterType type) => type switch
    {
        BoosterType.MoreTime => Placement.Popup_Booster_Moretime,
        BoosterType.Unscrew => Placement.Popup_Booster_Unscrew,
        BoosterType.Undo => Placement.Popup_Booster_Undo,
        BoosterType.MoreHole => Placement.Popup_Booster_Morehole,
        BoosterType.Skip => Placement.Popup_Booster_Skip,
        _ => null,
    };

    /// <summary>The event of a rewarded ad watched for the type.</summary>
    public static string AdEvent(BoosterType type) => type switch
    {
        BoosterType.MoreTime => "Ads_Booster_MoreTime",
        BoosterType.Unscrew => "Ads_Booster_Unscrew",
        BoosterType.Undo => "Ads_Booster_Undo",
        BoosterType.MoreHole => "Ads_Booster_Hole",
        _ => "Ads_Booster_Skip",
    };

    /// <summary>The event of a booster used.</summary>
    public static string UseEvent(BoosterType type, bool hammer) => type switch
    {
        BoosterType.MoreTime => "Booster_MoreTime",
        BoosterType.Unscrew => "Booster_Unscrew",
        BoosterType.Undo => "Booster_Undo",
        BoosterType.MoreHole => "Booster_Hole",
        _ => hammer ? "Booster_Hammer" : "Booster_Skip",
    };

    /// <summary>The picture of the type under "Icons/".</summary>
    public static string Icon(BoosterType type, bool hammer) => type switch
    {
        BoosterType.MoreTime => "Icons/booster_moretime",
        BoosterType.Unscrew => "Icons/booster_unscrew",
        BoosterType.Undo => "Icons/booster_undo",
        BoosterType.MoreHole => "Icons/booster_morehole",
        _ => hammer ? "Icons/booster_hammer" : "Icons/booster_skip",
    };

    /// <summary>The button caption of the bar.</summary>
    public static string Caption(BoosterType type, bool hammer) => type switch
    {
        BoosterType.MoreTime => "Time",
        BoosterType.Unscrew => "Unscrew",
        BoosterType.Undo => "Undo",
        _ => hammer ? "Hammer" : "Skip",
    };

    /// <summary>The introduction card's title.</summary>
    public static string CardTitle(BoosterType type) => type switch
    {
        BoosterType.MoreTime => "More Time",
        BoosterType.Unscrew => "Unscrew",
        BoosterType.Undo => "Undo",
        BoosterType.Skip => "Hammer",
        _ => "",
    };

    /// <summary>The line of the introduction panel over the lifted button.</summary>
    public static string PanelText(BoosterType type) => type switch
    {
        BoosterType.MoreTime => "MORE TIME give you +20 seconds!",
        BoosterType.Unscrew => "Tap on UNSCREW to select it!",
        BoosterType.Undo => "UNDO your last move!",
        BoosterType.Skip => "Tap on HAMMER to select it!",
        _ => "",
    };

    /// <summary>The position of the type's button in the bar, or −1 for a type without one.</summary>
    public static int ButtonIndex(BoosterType type) => type switch
    {
        BoosterType.MoreTime => 0,
        BoosterType.Unscrew => 1,
        BoosterType.Undo => 2,
        BoosterType.Skip => 3,
        _ => -1,
    };

    /// <summary>The count the introduction card gives: the free-booster list for the first three, 1 for the hammer.</summary>
    public static int CardCount(BoosterType type)
    {
        if (type == BoosterType.Skip) return 1;
        var i = ButtonIndex(type);
        var free = PrefInfo.GetFreeBooster();
        return i >= 0 && i < free.Length ? free[i] : 0;
    }

    /// <summary>The flying icon's kind of an introduced booster.</summary>
    public static RewardEffectType EffectOf(BoosterType type) => type switch
    {
        BoosterType.MoreTime => RewardEffectType.MoreTime,
        BoosterType.Unscrew => RewardEffectType.Unscrew,
        BoosterType.Undo => RewardEffectType.Undo,
        _ => RewardEffectType.Hammer,
    };
}
