using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// A level with several rewards shows a gift; a tap pops up the screen's reward bubble at it, with a cell per
/// reward (<see cref="GiftBubble"/>): a tap on another gift moves the bubble there, and it folds away by itself
/// 1.5 s after it has popped up.
/// </summary>
public sealed class GiftRewardDisplay : Component
{
    public Button? btnClick;

    /// <summary>The bubble this gift shares with the other gifts of its screen.</summary>
    public GiftBubble? bubble;

    /// <summary>The bubble pops up to the gift's left, its tail pointing right at it (a gift at the screen's right edge).</summary>
    public bool popsLeft;

    private readonly List<EventRewardData> lines = new();

    /// <summary>The rewards the gift holds.</summary>
    public IReadOnlyList<EventRewardData> Lines => lines;

    public bool isShowToolTip => bubble?.IsShowing(this) ?? false;

    protected override void Awake() => btnClick?.OnClick.AddListener(Show);

    /// <summary>The gift, at the given side (its picture fills it), showing its rewards in the given bubble.</summary>
    public static GiftRewardDisplay Build(Transform parent, float size, GiftBubble? bubble, Vector2? pictureAt = null, float? pictureSize = null)
    {
        var rt = UiBuild.Rect(parent, "Gift", new Vector2(size, size));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        var picture = pictureSize ?? size;
        ScreenPictures.Place(rt, EventArt.Gift, new Vector2(picture, picture), position: pictureAt ?? Vector2.Zero);
        return rt.GameObject.AddComponent(new GiftRewardDisplay { btnClick = rt.GameObject.AddComponent<Button>(), bubble = bubble });
    }

    /// <summary>Keeps the level's rewards for the bubble.</summary>
    public void UpdateView(IReadOnlyList<EventRewardData> rewards)
    {
        lines.Clear();
        lines.AddRange(rewards);
        if (bubble is not null && lines.Count > bubble.cells.Length)
            Logger.LogError($"The gift's bubble has {bubble.cells.Length} cells for {lines.Count} rewards; the rest are not shown");
    }

    /// <summary>Pops the bubble up here (or brings it here from another gift).</summary>
    public void Show()
    {
        if (lines.Count > 0) bubble?.ShowAt(this);
    }

    /// <summary>The view is set up again: no bubble left over at this gift.</summary>
    public void StopAutoHide() => bubble?.HideAtOnce(this);
}
