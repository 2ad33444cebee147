using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A long vertical list in a <see cref="ScrollRect"/> with cells of one height: only the cells in view
/// (and one beyond each edge) exist, and cells that scroll out are reused for the items that scroll in.
/// </summary>
public sealed class RecyclingListView : Component
{
    private readonly Dictionary<int, RectTransform> visible = new();
    private readonly Stack<RectTransform> pool = new();
    private int itemCount;
    private bool bound;

    public ScrollRect? ScrollRect { get; set; }

    public float CellHeight { get; set; } = 120f;
    public float Spacing { get; set; }

    /// <summary>Space above the first cell and below the last.</summary>
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Space left and right of the cells.</summary>
    public float PaddingSide { get; set; }

    /// <summary>Makes a new cell (its object is put under the content).</summary>
    public Func<RectTransform>? CreateCell { get; set; }

    /// <summary>Fills a cell with the item of an index; called whenever a cell shows a new item.</summary>
    public Action<RectTransform, int>? BindCell { get; set; }

    /// <summary>How many cells were ever made.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>The cells in use now, by item index.</summary>
    public IReadOnlyDictionary<int, RectTransform> VisibleCells => visible;

    public int ItemCount
    {
        get => itemCount;
        set
        {
            itemCount = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>Binds every visible cell again (the items changed).</summary>
    public void Refresh()
    {
        foreach (var (_, cell) in visible) Release(cell);
        visible.Clear();
        UpdateCells();
    }

    /// <summary>The position of an item's top below the content's top.</summary>
    public float ItemTop(int index) => PaddingTop + index * (CellHeight + Spacing);

    /// <summary>Scrolls so the item is at the top of the view (as far as the list allows).</summary>
    public void ScrollToIndex(int index)
    {
        if (ScrollRect?.Content is not { } content) return;
        SizeContent(content);
        var view = (ScrollRect.Viewport ?? (RectTransform)ScrollRect.Transform).Rect.Height;
        var free = content.Size.Y - view;
        if (free <= 0) return;
        ScrollRect.VerticalNormalizedPosition = 1f - Math.Clamp(ItemTop(Math.Clamp(index, 0, Math.Max(0, itemCount - 1))) / free, 0f, 1f);
        UpdateCells();
    }

    protected internal override void Start()
    {
        ScrollRect ??= GetComponent<ScrollRect>();
        BindScroll();
        UpdateCells();
    }

    private void BindScroll()
    {
        if (bound || ScrollRect is null) return;
        ScrollRect.OnValueChanged.AddListener(_ => UpdateCells());
        bound = true;
    }

    protected internal override void LateUpdate() => UpdateCells();

    private void SizeContent(RectTransform content)
    {
        var height = PaddingTop + PaddingBottom + Math.Max(0, itemCount * (CellHeight + Spacing) - Spacing);
        var top = new Vector2(0, 1);
        if (content.AnchorMin != top || content.AnchorMax != new Vector2(1, 1) || content.Pivot != new Vector2(0.5f, 1))
        {
            content.AnchorMin = top;
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1);
            content.AnchoredPosition = Vector2.Zero;
        }
        if (content.SizeDelta != new Vector2(0, height)) content.SizeDelta = new Vector2(0, height);
    }

    /// <summary>Makes the cells of the items in view exist, and only those.</summary>
    public void UpdateCells()
    {
        ScrollRect ??= GetComponent<ScrollRect>();
        BindScroll();
        if (ScrollRect?.Content is not { } content || CreateCell is null) return;
        SizeContent(content);
        var view = ScrollRect.Viewport ?? (RectTransform)ScrollRect.Transform;
        var vr = view.Rect;
        var toContent = view.LocalToWorld * content.WorldToLocal;
        var viewTop = Vector2.Transform(new Vector2(0, vr.YMax), toContent).Y;
        var viewBottom = Vector2.Transform(new Vector2(0, vr.Y), toContent).Y;
        var contentTop = content.Rect.YMax;
        var step = CellHeight + Spacing;
        var first = (int)MathF.Floor((contentTop - viewTop - PaddingTop) / step) - 1;
        var last = (int)MathF.Floor((contentTop - viewBottom - PaddingTop) / step) + 1;
        first = Math.Max(0, first);
        last = Math.Min(itemCount - 1, last);

        foreach (var index in visible.Keys.ToArray())
        {
            if (index >= first && index <= last) continue;
            Release(visible[index]);
            visible.Remove(index);
        }
        for (var i = first; i <= last; i++)
        {
            if (visible.ContainsKey(i)) continue;
            var cell = Take(content);
            if (cell is null) return;
            cell.AnchorMin = new Vector2(0, 1);
            cell.AnchorMax = new Vector2(1, 1);
            cell.Pivot = new Vector2(0.5f, 1);
            cell.SizeDelta = new Vector2(-2f * PaddingSide, CellHeight);
            cell.AnchoredPosition = new Vector2(0, -ItemTop(i));
            visible[i] = cell;
            try { BindCell?.Invoke(cell, i); }
            catch (Exception e) { Log.Error($"Binding list item {i} failed: {e}"); }
        }
    }

    private RectTransform? Take(RectTransform content)
    {
        while (pool.Count > 0)
        {
            var c = pool.Pop();
            if (!IsAlive(c)) continue;
            c.GameObject.SetActive(true);
            return c;
        }
        RectTransform cell;
        try { cell = CreateCell!(); }
        catch (Exception e) { Log.Error($"Making a list cell failed: {e}"); return null; }
        if (cell.Parent != content) cell.SetParent(content, false);
        CreatedCount++;
        return cell;
    }

    private void Release(RectTransform cell)
    {
        if (!IsAlive(cell)) return;
        cell.GameObject.SetActive(false);
        pool.Push(cell);
    }
}
