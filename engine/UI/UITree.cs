/*
 * Walks a canvas's transforms depth first, parents before children and siblings in index order.
 * Draw and Hits share this order and the same skips for inactive objects and separately sorted
 * canvases, so hits are listed back to front. Group alpha, raycast blocking and the clip travel
 * down as arguments, so a change reaches only that subtree. ClipAbove folds ancestor masks into
 * one rectangle with Intersect, as Draw does on the way down.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Walks a canvas's tree in draw order: for drawing, and for finding what a touch hits.</summary>
internal static class UITree
{
    /// <summary>The clip of the rect masks above a transform (exclusive), in picture pixels.</summary>
    public static Rect? ClipAbove(Transform t)
    {
        Rect? clip = null;
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && p is RectTransform rt)
                clip = Intersect(clip, rt.PictureRect);
        return clip;
    }

    public static Rect? Intersect(Rect? a, Rect b)
    {
        // Null means nothing clips yet, unlike an empty rectangle, which hides everything.
        if (a is not { } r) return b;
        var min = Vector2.Max(r.Min, b.Min);
        // Raising max to at least min keeps disjoint rectangles from giving a negative size: spans
        // 0 to 10 and 20 to 30 give 20 to 20.
        var max = Vector2.Max(min, Vector2.Min(r.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>True when the transform carries a canvas that draws as its own item (other than the one walking).</summary>
    private static bool IsOwnCanvas(Transform t, Canvas walking)
    {
        foreach (var c in t.GameObject.Components)
            if (c is Canvas { Enabled: true, OverrideSorting: true } other && other != walking && !c.IsDestroyed) return true;
        return false;
    }

    /// <summary>
    /// The caller must have set the scissor for a non-null clip, since only masks met here set
    /// their own.
    /// </summary>
    public static void Draw(Canvas canvas, Transform t, RenderContext ctx, float alpha, Rect? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        if (t != canvas.Transform && IsOwnCanvas(t, canvas)) return;
        foreach (var c in go.Components)
        {
            if (c is not CanvasGroup { Enabled: true } g || c.IsDestroyed) continue;
            // An inherited 0.5 and a group's 0.5 give 0.25, or 0.5 when the group ignores its
            // parents.
            alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        }
        if (alpha <= 0.001f) return;

        var masked = false;
        var outer = clip;
        if (go.GetComponent<RectMask>() is { Enabled: true } && t is RectTransform mrt)
        {
            clip = Intersect(clip, mrt.PictureRect);
            Canvas.Scissor(clip!.Value);
            masked = true;
        }
        foreach (var c in go.Components)
        {
            if (c is not Graphic gr || !gr.Enabled || c.IsDestroyed) continue;
            // Catching per graphic lets the siblings and children still draw and the scissor below
            // still be ended.
            try { gr.DrawGraphic(ctx, alpha); }
            catch (Exception e) { Log.Error($"Drawing {gr} failed: {e.Message}"); }
        }
        for (var i = 0; i < t.ChildCount; i++) Draw(canvas, t.GetChild(i), ctx, alpha, clip);
        if (masked)
        {
            Canvas.EndScissor();
            // Later siblings rely on the outer clip, so it is set again.
            if (outer is { } o) Canvas.Scissor(o);
        }
    }

    /// <summary>Adds the graphics a picture point hits under <paramref name="t"/>, in draw order.</summary>
    public static void Hits(Canvas canvas, Transform t, Vector2 point, List<Graphic> hits, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        if (t != canvas.Transform && IsOwnCanvas(t, canvas)) return;
        foreach (var c in go.Components)
        {
            if (c is not CanvasGroup { Enabled: true } g || c.IsDestroyed) continue;
            blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
        }
        if (go.GetComponent<RectMask>() is { Enabled: true } && t is RectTransform mrt && !mrt.PictureRect.Contains(point)) return;
        // Children are visited even when this is false, because a deeper group that ignores its
        // parents can turn blocking back on.
        if (blocks)
        {
            foreach (var c in go.Components)
                if (c is Graphic { Enabled: true, RaycastTarget: true } gr && !c.IsDestroyed && gr.Raycast(point)) hits.Add(gr);
        }
        for (var i = 0; i < t.ChildCount; i++) Hits(canvas, t.GetChild(i), point, hits, blocks);
    }
}
