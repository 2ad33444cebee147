using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// A cell that shows the first non-zero entry of a count table whose position is the reward kind (the pass's
/// reward rows): positions 0 to 5 count items ("x{0}"), higher positions count minutes ("{0}h" from 60 up, else "{0}m").
/// </summary>
public sealed class DefaultRewardDisplay : Component
{
    public const int HammerPosition = 5;

    public int ID;
    public int value;
    public Image? icon;
    public List<Sprite?> arrayIcon = new();
    public Image? glow;
    public List<Sprite?> arrayGlow = new();
    public Sprite? hammerIcon;
    public Label? txtValue;

    /// <summary>Shows the first positive entry; a table with none leaves the cell as it is.</summary>
    public void LoadData(IReadOnlyList<int> arrayReward)
    {
        var position = -1;
        for (var i = 0; i < arrayReward.Count; i++)
            if (arrayReward[i] > 0) { position = i; break; }
        if (position < 0) return;
        ID = position;
        value = arrayReward[position];
        var sprite = position == HammerPosition && PrefInfo.IsActiveHammer() ? hammerIcon : At(arrayIcon, position);
        if (icon is not null && sprite is not null) icon.Sprite = sprite;
        if (glow is not null && At(arrayGlow, position) is { } g) glow.Sprite = g;
        if (txtValue is not null) txtValue.Text = GetStringValue(position, value);
    }

    public static string GetStringValue(int position, int value) =>
        DayRewardView.GetStringValue(position <= HammerPosition ? Economy.RewardType.Booster : Economy.RewardType.LiveUnlimit, value);

    private static Sprite? At(List<Sprite?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
