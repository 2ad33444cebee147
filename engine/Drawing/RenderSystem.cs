using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Draws every visible item once per frame, sorted by sorting layer, order and sorting group, with ties
/// kept in the order the items were enabled. World items draw through the main camera; masked items draw
/// against the sprite masks acting on their layer and order.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private static readonly Dictionary<IDrawItem, long> Items = new();
    private static long sequence;
    private readonly List<Entry> frame = new();

    /// <summary>An item with its sorting facts read once per frame (the group look-up walks the parents).</summary>
    private readonly record struct Entry(IDrawItem Item, long Seq, SortingGroup? Group, int GroupLayer);

    public override int Order => 1000;

    public RenderContext Context { get; } = new();

    public static int RegisteredCount => Items.Count;

    /// <summary>Items drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Adds an item to the drawing; gives its enable sequence number.</summary>
    public static long Register(IDrawItem item)
    {
        var seq = ++sequence;
        Items[item] = seq;
        return seq;
    }

    public static void Unregister(IDrawItem item) => Items.Remove(item);

    public override void Draw()
    {
        var camera = Camera.Main;
        Label.PrepareFresh(); // before anything of this frame samples a glyph atlas
        Rlgl.DrawRenderBatchActive(); // anything batched before the clear must not land on top of it
        Raylib.ClearBackground((camera?.BackgroundColor ?? Color.Black).ToRaylib());
        Rlgl.DisableBackfaceCulling();
        Context.BeginFrame(camera);

        frame.Clear();
        foreach (var (item, seq) in Items)
        {
            if (!item.IsVisible) continue;
            var g = item.Group;
            frame.Add(new Entry(item, seq, g, g is null ? 0 : SortingLayers.IndexOf(g.SortingLayerName)));
        }
        frame.Sort(CompareEntries);
        var drawn = 0;
        foreach (var e in frame)
        {
            try
            {
                if (!Context.UseMask(e.Item.MaskInteraction, e.Item.SortingLayerIndex, e.Item.SortingOrder)) continue;
                e.Item.Draw(Context);
                drawn++;
            }
            catch (Exception ex) { Log.Error($"Drawing {e.Item} failed: {ex.Message}"); }
        }
        Context.EndFrame();
        Rlgl.DrawRenderBatchActive();
        DrawnCount = drawn;
    }

    /// <summary>The draw order of two items; a sorting group draws as one item at its own layer and order.</summary>
    internal static int Compare((IDrawItem item, long seq) a, (IDrawItem item, long seq) b)
    {
        var ga = a.item.Group;
        var gb = b.item.Group;
        return CompareEntries(
            new Entry(a.item, a.seq, ga, ga is null ? 0 : SortingLayers.IndexOf(ga.SortingLayerName)),
            new Entry(b.item, b.seq, gb, gb is null ? 0 : SortingLayers.IndexOf(gb.SortingLayerName)));
    }

    private static int CompareEntries(Entry a, Entry b)
    {
        var ga = a.Group;
        var gb = b.Group;
        var la = ga is null ? a.Item.SortingLayerIndex : a.GroupLayer;
        var lb = gb is null ? b.Item.SortingLayerIndex : b.GroupLayer;
        if (la != lb) return la.CompareTo(lb);
        var oa = ga?.SortingOrder ?? a.Item.SortingOrder;
        var ob = gb?.SortingOrder ?? b.Item.SortingOrder;
        if (oa != ob) return oa.CompareTo(ob);
        if (!ReferenceEquals(ga, gb))
        {
            // different groups (or one ungrouped) at the same place: keep each group together
            var ia = ga?.InstanceId ?? 0;
            var ib = gb?.InstanceId ?? 0;
            if (ia != ib) return ia.CompareTo(ib);
        }
        if (ga is not null)
        {
            var c = a.Item.SortingLayerIndex.CompareTo(b.Item.SortingLayerIndex);
            if (c != 0) return c;
            c = a.Item.SortingOrder.CompareTo(b.Item.SortingOrder);
            if (c != 0) return c;
        }
        return a.Seq.CompareTo(b.Seq);
    }

    public override void Shutdown()
    {
        Items.Clear();
        sequence = 0;
        Context.Masks.Unload();
        SpriteMask.Reset();
    }
}
