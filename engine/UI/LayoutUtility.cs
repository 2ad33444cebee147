namespace Pinwood.Engine;

/// <summary>The sizes layout reads from an element: min, preferred and flexible on an axis (0 width, 1 height).</summary>
public static class LayoutUtility
{
    public static float Min(RectTransform rt, int axis)
    {
        var le = rt.GameObject.GetComponent<LayoutElement>();
        var v = le is { Enabled: true } ? (axis == 0 ? le.MinWidth : le.MinHeight) : -1;
        return v >= 0 ? v : 0f;
    }

    /// <summary>A layout element's setting, else the layout group's wish, else the graphics', else the current size.</summary>
    public static float Preferred(RectTransform rt, int axis)
    {
        var le = rt.GameObject.GetComponent<LayoutElement>();
        if (le is { Enabled: true })
        {
            var v = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            if (v >= 0) return MathF.Max(v, Min(rt, axis));
        }
        if (GroupOf(rt) is { } g) return MathF.Max(g.PreferredSize(axis), Min(rt, axis));
        float? best = null;
        foreach (var c in rt.GameObject.Components)
            if (c is Graphic { Enabled: true } gr && gr.PreferredSize(axis) is { } p) best = MathF.Max(best ?? 0, p);
        return MathF.Max(best ?? Current(rt, axis), Min(rt, axis));
    }

    public static float Flexible(RectTransform rt, int axis)
    {
        var le = rt.GameObject.GetComponent<LayoutElement>();
        var v = le is { Enabled: true } ? (axis == 0 ? le.FlexibleWidth : le.FlexibleHeight) : -1;
        return v > 0 ? v : 0f;
    }

    /// <summary>The size the element will have once its own size fitter has run.</summary>
    internal static float Current(RectTransform rt, int axis)
    {
        var f = rt.GameObject.GetComponent<ContentSizeFitter>();
        if (f is { IsActiveAndEnabled: true } && f.Fit(axis) != FitMode.Unconstrained && GroupOf(rt) is not null)
            return f.Fit(axis) == FitMode.MinSize ? Min(rt, axis) : GroupOf(rt)!.PreferredSize(axis);
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    internal static LayoutGroup? GroupOf(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
            if (c is LayoutGroup { IsActiveAndEnabled: true } g) return g;
        return null;
    }

    /// <summary>The active children a layout group arranges, in order, into a list of the caller's (emptied first).</summary>
    internal static List<RectTransform> Children(RectTransform rt, List<RectTransform> list)
    {
        list.Clear();
        foreach (var t in rt.Children)
        {
            if (t is not RectTransform c || !c.GameObject.ActiveSelf) continue;
            if (c.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(c);
        }
        return list;
    }
}
