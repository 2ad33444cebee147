using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// A level with several rewards shows a gift; a tap pops up its own bubble with a cell per reward, which folds
/// away after <see cref="HideSeconds"/> or on a second tap. The bubble pops like the feature buttons' text bubbles
/// (the same <see cref="ToolTipMessage"/>), only with reward cells in place of a text. It stands on a layer over
/// the screen's rows and header, kept at the gift while it is up, so no row covers it and no list's edge cuts it.
/// </summary>
public sealed class GiftRewardDisplay : Component
{
    /// <summary>How long the bubble stays up by itself.</summary>
    public const float HideSeconds = 4f;

    public Button? btnClick;
    public OneRewardDisplay[] oneRewardDisplays = [];
    public ToolTipMessage? tooltip;

    /// <summary>The bubble pops up to the gift's left, its tail pointing right at it (a gift at the screen's right edge).</summary>
    public bool popsLeft;

    public bool isShowToolTip => tooltip?.isShowToolTip ?? false;
    public bool isHiding => tooltip?.isHiding ?? false;

    // the bubble's cells, its room around them and the gap between them
    private const float CellSize = 100, Margin = 30, CellGap = 8;

    // how far the tail stands out of the bubble's side, the gap from its tip to the gift, and how far the tail's
    // centre stands out of the side (half of it tucked under the rim)
    private const float TailReach = 22, Gap = 8, TailTuck = 4;

    protected override void Awake() => btnClick?.OnClick.AddListener(() => Show(HideSeconds));

    /// <summary>
    /// The gift at the given side (its picture fills it unless given its own size and place) and its hidden bubble
    /// of <paramref name="cells"/> reward cells, standing on <paramref name="layer"/> (the gift itself when none),
    /// which the bubble stays inside.
    /// </summary>
    public static GiftRewardDisplay Build(Transform parent, float size, RectTransform? layer, Vector2? pictureAt = null, float? pictureSize = null, int cells = EventRewardConfig.SlotCount)
    {
        var rt = UiBuild.Rect(parent, "Gift", new Vector2(size, size));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        var picture = pictureSize ?? size;
        ScreenPictures.Place(rt, EventArt.Gift, new Vector2(picture, picture), position: pictureAt ?? Vector2.Zero);
        var tip = ToolTipMessage.Build(layer ?? rt, new Vector2(CellSize * 2 + Margin * 2, CellSize + 100), Vector2.Zero);
        // the bubble holds cells, not a line of text
        tip.txtContent!.Transform.Parent!.GameObject.SetActive(false);
        tip.txtContent = null;
        var row = UiBuild.Fill(tip.Transform, "Cells");
        row.Stretch(Margin, 24, Margin, 20);
        var views = Enumerable.Range(0, cells).Select(i => OneRewardDisplay.Build(row, "Reward" + i, CellSize)).ToArray();
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = CellGap });
        return rt.GameObject.AddComponent(new GiftRewardDisplay { btnClick = rt.GameObject.AddComponent<Button>(), oneRewardDisplays = views, tooltip = tip });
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
        if (tooltip?.Transform is RectTransform bubble)
            bubble.SizeDelta = new Vector2(shown * (CellSize + CellGap) - CellGap + Margin * 2, bubble.SizeDelta.Y);
    }

    /// <summary>Pops the bubble up, to fold after <paramref name="timeHide"/> seconds; a tap while it is up folds it.</summary>
    public void Show(float timeHide)
    {
        if (tooltip is null) return;
        if (!isShowToolTip && !isHiding)
        {
            // over the other bubbles and whatever else stands on its layer
            tooltip.Transform.SetAsLastSibling();
            Place();
        }
        tooltip.Show("", timeHide);
    }

    public void HideToolTip() => tooltip?.HideToolTip();

    /// <summary>The view is set up again: no bubble, no pending fold.</summary>
    public void StopAutoHide() => tooltip?.HideAtOnce();

    // the bubble follows the gift while it is up (a list scrolled); a gift scrolled out of its list's view
    // folds it, as the list would have cut it
    protected override void LateUpdate()
    {
        if (tooltip is null || !tooltip.GameObject.ActiveSelf) return;
        Place();
        if (!tooltip.isShowToolTip || tooltip.isHiding || !OutOfView()) return;
        tooltip.StopAutoHide();
        tooltip.HideToolTip();
    }

    private bool OutOfView()
    {
        var centre = ((RectTransform)Transform).PictureRect.Center;
        for (var p = Transform.Parent; p is not null; p = p.Parent)
            if (p is RectTransform rt && p.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !rt.PictureRect.Contains(centre)) return true;
        return false;
    }

    // the bubble stands on another layer and would stay up on its own: a gift switched off (a row hidden, the
    // window closed) takes it away
    protected override void OnDisable()
    {
        if (IsAlive(tooltip)) StopAutoHide();
    }

    protected override void OnDestroy()
    {
        if (IsAlive(tooltip) && !tooltip!.Transform.IsChildOf(Transform)) Destroy(tooltip.GameObject);
    }

    /// <summary>
    /// Above the gift, its tail pointing down at it; below it, the tail turned up, when above would leave the
    /// layer; or beside it on its left. Slid sideways to stay inside the layer, the tail still points at the gift.
    /// </summary>
    private void Place()
    {
        if (tooltip?.Transform is not RectTransform bubble || bubble.Parent is not RectTransform layer || Transform is not RectTransform at) return;
        // picture pixels per unit of the layer
        var scale = layer.Size.X > 0 ? layer.PictureRect.Width / layer.Size.X : 1f;
        var size = bubble.SizeDelta;
        var g = at.PictureRect;
        // a bubble on the gift itself stays on the screen
        var area = bubble.Parent == Transform ? new Rect(0, 0, Screen.Width, Screen.Height) : layer.PictureRect;
        var (centre, tailAt, turn) = popsLeft
            ? (new Vector2(g.X - (TailReach + Gap) * scale - size.X * scale / 2, g.Center.Y), new Vector2(size.X / 2 + TailTuck, 0), 90f)
            : BubblePlace.AboveOrBelow(g, size, scale, area, TailReach + Gap, TailTuck);
        var local = new Vector3(layer.PictureToLocal(centre), bubble.LocalPosition.Z);
        if (Vector3.DistanceSquared(local, bubble.LocalPosition) > 1e-4f) bubble.LocalPosition = local;
        BubblePlace.PointTail(bubble.Find("Tail") as RectTransform, tailAt, turn);
    }
}
