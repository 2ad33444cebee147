using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The track's list: two empty cells under the header, the road's start, one cell per pass level and the
/// road's end, all <see cref="CellHeight"/> tall; only the cells in view exist. When levels were gained since
/// the track last showed them, the list scrolls down to the new level while the car drives to it, a level
/// every <see cref="SecondsPerLevel"/>. Touches are off while it drives, and the drive always ends: a step
/// whose cell is not there is done without its animation, and the drive is landed when the window closes or
/// when it overruns its time.
/// </summary>
public sealed class BattlePassScroller : Component
{
    public const float CellHeight = 287f, SecondsPerLevel = 0.85f, ScrollDelay = 0.5f;

    /// <summary>Cells before the first level: two empty ones and the road's start.</summary>
    public const int LeadCells = 3;

    public ScrollRect? scrollRect;
    public Func<BattlePassSlot>? passSlot;
    public RecyclingListView? recyclingList;
    public int levelCurrent;

    private readonly Dictionary<RectTransform, BattlePassSlot> slots = new();
    private TouchHold? hold;
    private Tween? scroll;

    /// <summary>True from the start of a drive to its end.</summary>
    public bool IsDriving { get; private set; }

    public IEnumerable<BattlePassSlot> Slots => slots.Values;

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.ScrollingPanel, ScrollingToNextPoint);
        MessageSystem.StartListening(MessageKey.BattlePass.ScrollingLoadData, LoadData);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.BattlePass.ScrollingPanel, ScrollingToNextPoint);
        MessageSystem.StopListening(MessageKey.BattlePass.ScrollingLoadData, LoadData);
        if (IsDriving) Finish(cutShort: true);
    }

    protected override void OnDestroy() => hold?.Dispose();

    private static int Rows => BattlePassManager.Instance?.GetTotalRewardSlot() ?? 0;

    public int GetNumberOfCells() => Rows + 4;
    public int GetTotalSlot() => Rows + 4;
    public float GetCellViewSize(int dataIndex) => CellHeight;

    /// <summary>The list again from the saved season, at the level the track showed last; then the drive to any level gained since.</summary>
    public void LoadData()
    {
        if (!GameObject.ActiveInHierarchy || recyclingList is null || BattlePassManager.Instance is not { } pass) return;
        if (IsDriving) Finish(cutShort: true);
        levelCurrent = pass.levelUnlock;
        recyclingList.CellHeight = CellHeight;
        recyclingList.CreateCell ??= MakeCell;
        recyclingList.BindCell ??= (cell, index) => GetCellView(cell, index);
        recyclingList.ItemCount = GetNumberOfCells();
        JumpToDataIndex();
    }

    public void JumpToDataIndex()
    {
        SetContentY(levelCurrent * CellHeight);
        BattlePassManager.Instance?.UpdateLevelUnlock();
    }

    private RectTransform MakeCell()
    {
        var slot = passSlot!();
        slot.scroller = this;
        var rt = (RectTransform)slot.Transform;
        slots[rt] = slot;
        return rt;
    }

    /// <summary>Fills a cell: indexes 0 and 1 are empty, 2 the road's start, the last the road's end, the rest the levels.</summary>
    public void GetCellView(RectTransform cell, int dataIndex)
    {
        if (!slots.TryGetValue(cell, out var slot)) return;
        cell.GameObject.Name = "Tree_ " + dataIndex;
        var last = GetNumberOfCells() - 1;
        var placement = dataIndex == LeadCells - 1 ? BattlePassSlotPlacement.Top
            : dataIndex >= LeadCells && dataIndex < last ? BattlePassSlotPlacement.Middle
            : BattlePassSlotPlacement.Bottom;
        slot.LoadData(dataIndex < LeadCells - 1, placement, dataIndex - LeadCells);
    }

    /// <summary>"BattlePass.ScrollingPanel": the list scrolls from the level shown to the level reached, and the car drives there.</summary>
    public void ScrollingToNextPoint()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var from = levelCurrent;
        var to = pass.levelEnd;
        var steps = Math.Max(0, to - from);
        scroll?.Kill();
        SetContentY(from * CellHeight);
        IsDriving = true;
        var seconds = steps * SecondsPerLevel;
        // a drive that overruns (its cells gone, the game stalled) gives the touches back in any case
        var limit = SecondsPerLevel + 2 * BattlePassSlot.LineSeconds + seconds + 2f;
        hold?.Dispose();
        hold = TouchLock.Take("pass track drive", limit, () => IsDriving && IsAlive(this));
        scroll = Tween.Value(from * CellHeight, to * CellHeight, seconds, SetContentY).SetEase(Ease.Linear).SetDelay(ScrollDelay).SetTarget(this);
        Tween.Wait(limit, () => { if (IsDriving) Finish(cutShort: true); }).SetTarget(this);
        Tween.Wait(SecondsPerLevel, MoveCar).SetTarget(this);
        levelCurrent = to;
    }

    public void MoveCar()
    {
        if (IsDriving && BattlePassManager.Instance is { } pass) Send(MessageKey.BattlePass.MoveToNextLevelStep1, pass.levelUnlock);
    }

    /// <summary>
    /// Sends a drive step to the cell of its level; when no cell shows that level (scrolled away, or missing),
    /// the step is done here, without its animation, so the drive goes on.
    /// </summary>
    public void Send(string step, int level, bool isBreakDelay = false)
    {
        if (!IsDriving) return;
        if (slots.Values.Any(s => s.Shows(level)))
        {
            if (step == MessageKey.BattlePass.MoveToNextLevelStep1) MessageSystem.TriggerEvent(step, level, isBreakDelay);
            else MessageSystem.TriggerEvent(step, level);
            return;
        }
        switch (step)
        {
            case MessageKey.BattlePass.MoveToNextLevelStep1: Send(MessageKey.BattlePass.MoveToNextLevelStep2, level + 1); break;
            case MessageKey.BattlePass.MoveToNextLevelStep2: Send(MessageKey.BattlePass.MoveToNextLevelStep3, level + 1); break;
            case MessageKey.BattlePass.MoveToNextLevelStep3: Arrived(level); break;
            default: Finish(); break;
        }
    }

    /// <summary>The car is in the cell of <paramref name="level"/>: the level before it opens its cards, and the drive goes on or ends.</summary>
    public void Arrived(int level)
    {
        if (!IsDriving || BattlePassManager.Instance is not { } pass) return;
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UnlockReward, level - 1);
        if (pass.levelEnd >= level) Send(MessageKey.BattlePass.MoveToNextLevelStep1, level - 1, true);
        else
        {
            hold?.Dispose();
            hold = null;
            Send(MessageKey.BattlePass.MoveToNextLevelStep4, level - 1);
        }
    }

    /// <summary>
    /// The drive's end, however it came: the track counts the level reached as shown and takes touches again;
    /// a drive cut short shows the level reached at once.
    /// </summary>
    public void Finish(bool cutShort = false)
    {
        IsDriving = false;
        hold?.Dispose();
        hold = null;
        if (BattlePassManager.Instance is not { } pass) return;
        pass.levelUnlock = pass.levelEnd;
        levelCurrent = pass.levelUnlock;
        if (!cutShort) return;
        scroll?.Kill();
        Tweens.Kill(this);
        if (!GameObject.ActiveInHierarchy) return;
        recyclingList?.Refresh();
        SetContentY(levelCurrent * CellHeight);
    }

    private void SetContentY(float y)
    {
        if (scrollRect?.Content is not { } content) return;
        scrollRect.StopMovement();
        var view = (scrollRect.Viewport ?? (RectTransform)scrollRect.Transform).Rect.Height;
        var room = Math.Max(0, GetNumberOfCells() * CellHeight - view);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(y, 0, room));
        recyclingList?.UpdateCells();
    }
}
