using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>Small makers of the live features' interface parts: reward cells, fill bars, badges and the reward popup.</summary>
public static class LiveUi
{
    public const string Folder = "Live";

    public static readonly Color Cream = Color.FromBytes(255, 246, 228);
    public static readonly Color Gold = Color.FromBytes(255, 214, 90);

    /// <summary>A picture of the live features' own folder.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null) =>
        ScreenPictures.Place(parent, $"{Folder}/{name}", size, anchor, position);

    /// <summary>A reward line as an icon with its amount under it.</summary>
    public static RectTransform RewardCell(Transform parent, ResourcesData line, float size, Vector2 position)
    {
        var cell = UiBuild.Rect(parent, "Reward", new Vector2(size, size * 1.3f), position: position);
        var icon = UiBuild.Rect(cell, "Icon", new Vector2(size, size), new Vector2(0.5f, 1f), new Vector2(0, -size / 2));
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = RewardIcons.For(line);
        image.PreserveAspect = true;
        var amount = UiBuild.Rect(cell, "Amount", new Vector2(size * 1.4f, size * 0.42f), new Vector2(0.5f, 0f), new Vector2(0, size * 0.2f));
        UiBuild.Title(amount, UtilityManager.ConvertRewardValue(line.rewardType, line.value), size * 0.36f).WordWrap = false;
        return cell;
    }

    /// <summary>A row of reward cells, centred.</summary>
    public static void RewardRow(Transform parent, IReadOnlyList<ResourcesData> lines, float size, float gap, Vector2 centre)
    {
        for (var i = 0; i < lines.Count; i++)
            RewardCell(parent, lines[i], size, centre + new Vector2((i - (lines.Count - 1) / 2f) * (size + gap), 0));
    }

    /// <summary>A rounded bar with a horizontal fill; gives back the fill.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill, Vector2? anchor = null)
    {
        var back = UiBuild.Rect(parent, name, size, anchor, position);
        UiBuild.Picture(back, UiKit.Button("grey")).Color = new Color(0.45f, 0.33f, 0.24f, 1f);
        var inner = UiBuild.Fill(back, "Fill");
        inner.Stretch(8, 8, 8, 8);
        var image = UiBuild.Flat(inner, fill, takesTouches: false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0;
        return image;
    }

    /// <summary>A red badge at a button's top right corner, hidden at first.</summary>
    public static GameObject Badge(Transform parent, Vector2 buttonSize)
    {
        var rt = UiBuild.Rect(parent, "Badge", new Vector2(52, 52), new Vector2(1, 1), new Vector2(-14, -14));
        UiBuild.Picture(rt, UiKit.Badge);
        UiBuild.Title(UiBuild.Rect(rt, "Mark", new Vector2(40, 40)), "!", 34);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>Opens the reward popup with the lines granted (a daily reward's popup runs the pending 30-day fill when it closes).</summary>
    public static void ShowReward(IEnumerable<GrantedReward> granted, bool isDailyReward)
    {
        var lines = granted.Select(g => g.Line).ToList();
        if (lines.Count == 0) return;
        WindowsManager.Request(Placement.Popup_Reward, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowReward, lines, isDailyReward));
    }

    /// <summary>Opens a window with its show key.</summary>
    public static void Open(Placement placement, string showKey) =>
        WindowsManager.Request(placement, () => MessageSystem.TriggerEvent(showKey));
}
