using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The content of one reward cell: an icon, a glow behind it and a value text ("x3", "2h", "30m").</summary>
public sealed class DayRewardView
{
    public Image? icon;
    public Image? glow;
    public Label? txtValue;

    /// <summary>Shows a reward; an absent icon or glow leaves that picture as it is.</summary>
    public void LoadData(Sprite? iconSprite, Sprite? glowSprite, RewardType type, int value)
    {
        if (iconSprite is not null && icon is not null) icon.Sprite = iconSprite;
        if (glowSprite is not null && glow is not null) glow.Sprite = glowSprite;
        if (txtValue is not null) txtValue.Text = GetStringValue(type, value);
    }

    /// <summary>"x{value}" for every kind but unlimited lives, whose value counts minutes: "{h}h" from 60 up, else "{m}m".</summary>
    public static string GetStringValue(RewardType type, int value)
    {
        if (type != RewardType.LiveUnlimit) return "x" + Num(value);
        return value >= 60 ? Num(value / 60) + "h" : Num(value) + "m";
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
