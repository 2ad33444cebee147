using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Draws every visible item once per frame, sorted by sorting layer, order and sorting group, with ties
/// kept in the order the items were enabled. World items draw through the main camera.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private static readonly Dictionary<IDrawItem, long> Items = new();
    private static long sequence;
    private readonly List<(IDrawItem item, long seq)> frame = new();

    public override int Order => 1000;

    public RenderContext Context { get; } = new();

    public static int RegisteredCount => Items.Count;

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
        Rlgl.DrawRenderBatchActive(); // anything batched before the clear must not land on top of it
        Raylib.ClearBackground((camera?.BackgroundColor ?? Color.Black).ToRaylib());
        Rlgl.DisableBackfaceCulling();
        Context.Camera = camera;
        Context.QuadCount = 0;

        frame.Clear();
        foreach (var (item, seq) in Items)
            if (item.IsVisible) frame.Add((item, seq));
        frame.Sort(Compare);
        foreach (var (item, _) in frame)
        {
            try { item.Draw(Context); }
            catch (Exception e) { Log.Error($"Drawing {item} failed: {e.Message}"); }
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The draw order of two items; a sorting group draws as one item at its own layer and order.</summary>
    internal static int Compare((IDrawItem item, long seq) a, (IDrawItem item, long seq) b)
    {
        var ga = a.item.Group;
        var gb = b.item.Group;
        var la = ga is null ? a.item.SortingLayerIndex : SortingLayers.IndexOf(ga.SortingLayerName);
        var lb = gb is null ? b.item.SortingLayerIndex : SortingLayers.IndexOf(gb.SortingLayerName);
        if (la != lb) return la.CompareTo(lb);
        var oa = ga?.SortingOrder ?? a.item.SortingOrder;
        var ob = gb?.SortingOrder ?? b.item.SortingOrder;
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
            var c = a.item.SortingLayerIndex.CompareTo(b.item.SortingLayerIndex);
            if (c != 0) return c;
            c = a.item.SortingOrder.CompareTo(b.item.SortingOrder);
            if (c != 0) return c;
        }
        return a.seq.CompareTo(b.seq);
    }

    public override void Shutdown()
    {
        Items.Clear();
        sequence = 0;
    }
}
