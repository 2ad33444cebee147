using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// A row of reward pictures with their counts. The row is made again at each fill, so a list longer than
/// the last one never shows a stale picture of an earlier list.
/// </summary>
public static class BattlePassRewardIcons
{
    public static void Fill(RectTransform row, IReadOnlyDictionary<int, int> rewards, float iconSize)
    {
        foreach (var child in row.Children.ToList()) GameObject.Destroy(child.GameObject);
        var pass = BattlePassManager.Instance;
        var count = rewards.Count;
        if (count == 0) return;
        // more than three rewards share the row in smaller pictures
        var size = count <= 3 ? iconSize : iconSize * 3 / count;
        var step = Math.Min(row.Size.X / count, size * 1.15f);
        var i = 0;
        foreach (var (index, value) in rewards)
        {
            var x = (i++ - (count - 1) / 2f) * step;
            var spot = UiBuild.Rect(row, "Reward" + index, new Vector2(size, size * 1.3f), position: new Vector2(x, 0));
            var icon = spot.GameObject.AddComponent<Image>();
            icon.Sprite = pass?.iconRewardDisplay.GetIcon(index);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Enabled = icon.Sprite is not null;
            var label = UiBuild.Rect(spot, "Count", new Vector2(size * 1.4f, size * 0.42f), new Vector2(0.5f, 0), new Vector2(0, -size * 0.12f));
            UiBuild.Title(label, CountText(index, value), size * 0.44f).WordWrap = false;
        }
    }

    /// <summary>"x2", "150", "30m" as a reward's count reads under its picture.</summary>
    public static string CountText(int index, int value) => index switch
    {
        0 => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        6 => value >= 60 && value % 60 == 0 ? $"{value / 60}h" : $"{value}m",
        _ => "x" + value,
    };
}
