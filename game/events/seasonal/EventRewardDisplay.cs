using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// One reward level's rewards: a single reward as its icon and amount, several as a gift whose bubble lists
/// them. At the event's last level neither shows.
/// </summary>
public sealed class EventRewardDisplay : Component
{
    public OneRewardDisplay? oneRewardDisplay;
    public GiftRewardDisplay? giftRewardDisplay;

    /// <summary>A view of <paramref name="cellSize"/> cells whose gift's bubble stands on <paramref name="tips"/>.</summary>
    public static EventRewardDisplay Build(Transform parent, string name, float cellSize, Vector2 position, RectTransform? tips)
    {
        var rt = UiBuild.Rect(parent, name, new Vector2(cellSize * 1.4f, cellSize + 40), new Vector2(0.5f, 0.5f), position);
        return rt.GameObject.AddComponent(new EventRewardDisplay
        {
            oneRewardDisplay = OneRewardDisplay.Build(rt, "One", cellSize),
            giftRewardDisplay = GiftRewardDisplay.Build(rt, cellSize * 1.1f, tips, new Vector2(0, 6)),
        });
    }

    /// <summary>
    /// A row of the given size for a button: one reward as its icon with the amount beside it, several as a small
    /// gift whose bubble pops up to its left, standing on <paramref name="tips"/>.
    /// </summary>
    public static EventRewardDisplay BuildRow(Transform parent, string name, Vector2 size, float textSize, Vector2 anchor, Vector2 position, RectTransform? tips)
    {
        var rt = UiBuild.Rect(parent, name, size, anchor, position);
        var gift = GiftRewardDisplay.Build(rt, size.Y, tips);
        gift.popsLeft = true;
        return rt.GameObject.AddComponent(new EventRewardDisplay
        {
            oneRewardDisplay = OneRewardDisplay.BuildRow(rt, "One", size, textSize),
            giftRewardDisplay = gift,
        });
    }

    /// <summary>Shows the level's rewards: one as itself, several as the gift; nothing at the event's last level.</summary>
    public void SetupViewReward(IReadOnlyList<EventRewardData> lines) => SetupViewReward(lines, HalloweenManager.IsMaxLevel());

    /// <summary>
    /// The same for a view that knows better than the saved run whether the last level is reached (the home
    /// button while it shows an intake the run has already taken).
    /// </summary>
    public void SetupViewReward(IReadOnlyList<EventRewardData> lines, bool max)
    {
        oneRewardDisplay?.GameObject.SetActive(lines.Count == 1 && !max);
        giftRewardDisplay?.GameObject.SetActive(lines.Count >= 2 && !max);
        GameObject.SetActive(lines.Count > 0 && !max);
        giftRewardDisplay?.StopAutoHide();
        if (lines.Count == 0) return;
        if (lines.Count == 1) oneRewardDisplay?.UpdateView(lines[0]);
        else giftRewardDisplay?.UpdateView(lines);
    }

    /// <summary>Hides both views.</summary>
    public void OffShowReward()
    {
        oneRewardDisplay?.GameObject.SetActive(false);
        giftRewardDisplay?.GameObject.SetActive(false);
    }
}
