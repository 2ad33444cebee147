/*
 * Builds and refreshes one row of the level list. Build makes the parts once and places the row by
 * its index; the level it stands for comes only with UploadView, which HalloweenRewardScrolling
 * calls on each load for the rows in use. Rows are reused between loads, so UploadView sets each
 * part both on and off.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>A row of the event's level list.</summary>
public sealed class HalloweenMilestoneRewardDisplay : Component
{
    public Label? txtLevel;
    public Image? levelBG;
    public GameObject? line, effectGlow, iconLock, tickCollected;
    public EventRewardDisplay? eventRewardDisplay;
    public int level;

    /// <summary>
    /// The scrolling list sizes its content by its own childHeight, which has to match Height or
    /// the rows and the scroll range drift apart.
    /// </summary>
    public const float Height = 150, StopSize = 110;

    public static HalloweenMilestoneRewardDisplay Build(RectTransform content, int index, RectTransform? tips = null)
    {
        // Measured down from the content's top edge to the row's middle: index 0 sits at -75,
        // index 1 at -225.
        var rt = UiBuild.Rect(content, "Cell_ " + index, new Vector2(860, Height), new Vector2(0.5f, 1), new Vector2(0, -Height * (index + 0.5f)));
        var glow = UiBuild.Rect(rt, "Glow", new Vector2(840, Height - 12));
        UiBuild.Flat(glow, Color.FromBytes(255, 196, 80, 110), takesTouches: false);
        // the connector spans only the gap between two stops
        var line = ScreenPictures.Place(rt, "Pass/road", new Vector2(40, Height - StopSize + 16), new Vector2(0, 0.5f), new Vector2(90, -Height / 2)).GameObject;
        // Lets the picture stretch to 40 by 56: the 40 between two stops plus 8 of overlap at each
        // end.
        line.GetComponent<Image>()!.PreserveAspect = false;
        var stop = ScreenPictures.Place(rt, "Pass/stop", new Vector2(StopSize, StopSize), new Vector2(0, 0.5f), new Vector2(90, 0));
        var label = UiBuild.Title(UiBuild.Rect(stop.Transform, "Level", new Vector2(100, 70)), "1", 46);
        label.WordWrap = false;
        var rewards = EventRewardDisplay.Build(rt, "Rewards", 80, new Vector2(60, 0), tips);
        var locked = ScreenPictures.Place(rt, "Pass/lock", new Vector2(70, 70), new Vector2(1, 0.5f), new Vector2(-60, 0)).GameObject;
        var tick = ScreenPictures.Place(rt, "Pass/tick", new Vector2(80, 80), new Vector2(1, 0.5f), new Vector2(-60, 0)).GameObject;
        return rt.GameObject.AddComponent(new HalloweenMilestoneRewardDisplay
        {
            txtLevel = label, levelBG = stop, line = line, effectGlow = glow.GameObject, iconLock = locked,
            tickCollected = tick, eventRewardDisplay = rewards,
        });
    }

    public void UploadView(int levelCurrent, EventMileRewardDataConfig config, IReadOnlyList<EventRewardData> lines)
    {
        level = config.level;
        var collected = config.state == EEventRewardMilestoneState.Collected;
        // Level 1 is the bottom row, with no stop below to connect to.
        line?.SetActive(level != 1);
        if (txtLevel is not null) txtLevel.Text = level.ToString();
        // With 3 levels reached row 4 glows; once the last is reached, no row does.
        effectGlow?.SetActive(level == levelCurrent + 1);
        // a reached level's stop is dimmed, one still ahead stays bright
        if (levelBG is not null) levelBG.Color = collected ? Color.FromBytes(170, 170, 170) : Color.White;
        // Lock and tick share one spot, and their differing states keep them from showing
        // together.
        iconLock?.SetActive(config.state == EEventRewardMilestoneState.Lock);
        tickCollected?.SetActive(collected);
        eventRewardDisplay?.GameObject.SetActive(!collected);
        if (!collected) eventRewardDisplay?.SetupViewReward(lines);
    }
}
