namespace Pinwood.Engine;

/// <summary>
/// Runs the layout groups and size fitters: every frame for all of them (from the canvases' late update),
/// or at once for one subtree. Widths are settled before heights, so wrapped text measures at its width.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly HashSet<Component> Tracked = new();
    private static long lastFrame = -1;
    private static Runtime? lastRun;
    private static HashSet<Transform>? spareOwners;

    internal static void Track(Component c) => Tracked.Add(c);
    internal static void Untrack(Component c) => Tracked.Remove(c);

    /// <summary>Lays out a subtree now: its size fitters and layout groups, parents before children.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        if (!EngineObject.IsAlive(root)) return;
        for (var axis = 0; axis < 2; axis++) Visit(root, axis);
    }

    private static void Visit(RectTransform rt, int axis)
    {
        if (!rt.GameObject.ActiveInHierarchy) return;
        foreach (var c in rt.GameObject.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (c is ContentSizeFitter f) f.Apply(axis);
                else if (c is LayoutGroup g) g.Arrange(axis);
            }
            catch (Exception e) { Log.Error($"Layout of '{rt.Name}' failed: {e.Message}"); }
        }
        foreach (var child in rt.Children)
            if (child is RectTransform crt) Visit(crt, axis);
    }

    /// <summary>Lays out every tracked subtree once per frame.</summary>
    internal static void RebuildPending()
    {
        var run = Runtime.IsRunning ? Runtime.Current : null;
        if (lastFrame == Time.FrameCount && lastRun == run) return;
        lastFrame = Time.FrameCount;
        lastRun = run;
        RebuildAll();
    }

    /// <summary>Lays out every active layout root (a layout component with none above it).</summary>
    public static void RebuildAll()
    {
        // the set is kept from frame to frame (taken while in use, should a layout start another run)
        var owners = spareOwners ?? new HashSet<Transform>();
        spareOwners = null;
        try
        {
            foreach (var c in Tracked)
                if (EngineObject.IsAlive(c) && c.IsActiveAndEnabled) owners.Add(c.Transform);
            foreach (var t in owners)
            {
                var isRoot = true;
                for (var p = t.Parent; p is not null && isRoot; p = p.Parent)
                    if (owners.Contains(p)) isRoot = false;
                if (isRoot && t is RectTransform rt) ForceRebuild(rt);
            }
        }
        finally
        {
            owners.Clear();
            spareOwners = owners;
        }
    }
}
