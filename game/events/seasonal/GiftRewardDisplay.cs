using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// A level with several rewards shows a gift; a tap pops up a bubble with a cell per reward, which folds away
/// after <see cref="HideSeconds"/> or on a second tap. The bubble pops like the feature buttons' text bubbles
/// (the same <see cref="ToolTipMessage"/>), only with reward cells in place of a text.
/// </summary>
public sealed class GiftRewardDisplay : Component
{
    /// <summary>How long the bubble stays up by itself.</summary>
    public const float HideSeconds = 4f;

    public Button? btnClick;
    public OneRewardDisplay[] oneRewardDisplays = [];
    public ToolTipMessage? tooltip;

    /// <summary>Brought to the front of its siblings when the bubble pops up, so the bubble draws over the rows beside it.</summary>
    public Transform? raiseOnShow;

    /// <summary>The area the bubble must stay inside (a list's viewport): without room above the gift it pops up below it.</summary>
    public RectTransform? keepInside;

    private float cellWidth, cellSize;

    // how far the tail stands out of the bubble's side
    private const float TailReach = 22;

    public bool isShowToolTip => tooltip?.isShowToolTip ?? false;
    public bool isHiding => tooltip?.isHiding ?? false;

    protected override void Awake() => btnClick?.OnClick.AddListener(() => Show(HideSeconds));

    /// <summary>The bubble pops up to the gift's left, its tail pointing right at it (a gift at the screen's right edge).</summary>
    public bool popsLeft;

    /// <summary>
    /// The gift and its hidden bubble of <paramref name="cells"/> reward cells above it; the gift takes the
    /// cells' size unless <paramref name="giftSize"/> gives it its own.
    /// </summary>
    public static GiftRewardDisplay Build(Transform parent, float cellSize, int cells = EventRewardConfig.SlotCount, float giftSize = 0)
    {
        var own = giftSize > 0;
        var rt = UiBuild.Rect(parent, "Gift", own ? new Vector2(giftSize, giftSize) : new Vector2(cellSize * 1.3f, cellSize + 40));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        var picture = own ? giftSize : cellSize * 1.1f;
        ScreenPictures.Place(rt, EventArt.Gift, new Vector2(picture, picture), position: new Vector2(0, own ? 0 : 6));
        var tip = ToolTipMessage.Build(rt, new Vector2(cellSize * 2 + 60, cellSize + 100), new Vector2(0, cellSize + 70));
        // the bubble holds cells, not a line of text
        tip.txtContent!.Transform.Parent!.GameObject.SetActive(false);
        tip.txtContent = null;
        var row = UiBuild.Fill(tip.Transform, "Cells");
        row.Stretch(30, 24, 30, 20);
        var views = Enumerable.Range(0, cells).Select(i => OneRewardDisplay.Build(row, "Reward" + i, cellSize)).ToArray();
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = 8 });
        return rt.GameObject.AddComponent(new GiftRewardDisplay
        {
            btnClick = rt.GameObject.AddComponent<Button>(), oneRewardDisplays = views, tooltip = tip, cellWidth = cellSize + 8, cellSize = cellSize,
        });
    }

    /// <summary>Cell i shows reward i; the bubble is as wide as the rewards it holds.</summary>
    public void UpdateView(IReadOnlyList<EventRewardData> lines)
    {
        if (oneRewardDisplays.Length == 0) return;
        foreach (var cell in oneRewardDisplays) cell.GameObject.SetActive(false);
        var shown = Math.Min(lines.Count, oneRewardDisplays.Length);
        if (shown < lines.Count) Logger.LogError($"The gift has {oneRewardDisplays.Length} cells for {lines.Count} rewards; the rest are not shown");
        for (var i = 0; i < shown; i++)
        {
            oneRewardDisplays[i].UpdateView(lines[i]);
            oneRewardDisplays[i].GameObject.SetActive(true);
        }
        if (tooltip?.Transform is RectTransform bubble && cellWidth > 0)
            bubble.SizeDelta = new Vector2(shown * cellWidth + 60, bubble.SizeDelta.Y);
    }

    /// <summary>Pops the bubble up, to fold after <paramref name="timeHide"/> seconds; a tap while it is up folds it.</summary>
    public void Show(float timeHide)
    {
        if (tooltip is null) return;
        if (!isShowToolTip && !isHiding)
        {
            raiseOnShow?.SetAsLastSibling();
            PlaceBubble();
        }
        tooltip.Show("", timeHide);
    }

    public void HideToolTip() => tooltip?.HideToolTip();

    /// <summary>
    /// Above the gift, its tail pointing down at it; below it, the tail turned up, when above would leave the area;
    /// or beside it on its left.
    /// </summary>
    private void PlaceBubble()
    {
        if (tooltip?.Transform is not RectTransform bubble) return;
        var tail = bubble.Find("Tail") as RectTransform;
        if (popsLeft && Transform is RectTransform gift)
        {
            bubble.AnchoredPosition = new Vector2(-(gift.SizeDelta.X + bubble.SizeDelta.X) / 2 - TailReach, 0);
            if (tail is null) return;
            tail.Place(new Vector2(1f, 0.5f), new Vector2(4, 0), tail.SizeDelta);
            tail.LocalRotation = 90;
            return;
        }
        void Side(bool above)
        {
            bubble.AnchoredPosition = new Vector2(0, above ? cellSize + 70 : -(cellSize + 70));
            if (tail is null) return;
            tail.Place(new Vector2(0.5f, above ? 0f : 1f), new Vector2(0, above ? -4 : 4), tail.SizeDelta);
            tail.LocalRotation = above ? 0 : 180;
        }
        Side(true);
        if (keepInside is null) return;
        var scale = bubble.LocalScale;
        bubble.LocalScale = Vector3.One;
        var fits = bubble.PictureRect.Y >= keepInside.PictureRect.Y;
        bubble.LocalScale = scale;
        if (!fits) Side(false);
    }

    /// <summary>The view is set up again: no bubble, no pending fold.</summary>
    public void StopAutoHide() => tooltip?.HideAtOnce();
}
