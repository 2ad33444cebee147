using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// The root of a UI tree, drawn as one item at its sorting layer and order. A root canvas fills the
/// picture, scaled from its reference resolution (matching width, height or a mix). A canvas inside another
/// draws with its parent unless it overrides the sorting, when it draws as its own item.
/// Children draw in hierarchy order, later ones on top.
/// </summary>
public sealed class Canvas : Component, IDrawItem
{
    private static readonly List<Canvas> EnabledCanvases = new();
    private string sortingLayerName = "UI";
    private int layerIndex = -1;

    /// <summary>The canvases enabled now, in enable order.</summary>
    internal static IReadOnlyList<Canvas> All => EnabledCanvases;

    public Vector2 ReferenceResolution { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>0 scales by the width, 1 by the height, between mixes them (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set { sortingLayerName = value; layerIndex = SortingLayers.IndexOf(value); }
    }

    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw (and take touches) at its own layer and order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>When false, nothing on this canvas takes touches.</summary>
    public bool RaycastEnabled { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The canvas on '{Name}' needs a RectTransform");

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                foreach (var c in t.GameObject.Components)
                    if (c is Canvas { Enabled: true, IsDestroyed: false } canvas) return canvas;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Picture pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            var rw = ReferenceResolution.X > 0 ? ReferenceResolution.X : Screen.DesignWidth;
            var rh = ReferenceResolution.Y > 0 ? ReferenceResolution.Y : Screen.DesignHeight;
            var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            var logW = MathF.Log2(Screen.Width / rw);
            var logH = MathF.Log2(Screen.Height / rh);
            return MathF.Pow(2f, logW + (logH - logW) * m);
        }
    }

    /// <summary>A root canvas, or one that overrides the sorting: drawn as its own item.</summary>
    internal bool DrawsItself => IsRootCanvas || OverrideSorting;

    public int SortingLayerIndex => layerIndex < 0 ? layerIndex = SortingLayers.IndexOf(sortingLayerName) : layerIndex;

    public SortingGroup? Group => null;

    public bool IsVisible => IsActiveAndEnabled && DrawsItself;

    internal long Registration { get; private set; }

    protected internal override void Awake()
    {
        if (Transform is not Engine.RectTransform) Log.Error($"The canvas on '{Name}' needs a RectTransform; it will not draw");
    }

    protected internal override void OnEnable()
    {
        layerIndex = SortingLayers.IndexOf(sortingLayerName);
        Registration = RenderSystem.Register(this);
        EnabledCanvases.Add(this);
        PlaceRoot();
    }

    protected internal override void OnDisable()
    {
        RenderSystem.Unregister(this);
        EnabledCanvases.Remove(this);
    }

    protected internal override void LateUpdate()
    {
        PlaceRoot();
        LayoutRebuilder.RebuildPending();
    }

    /// <summary>A root canvas covers the picture: centred, sized by the scale factor.</summary>
    internal void PlaceRoot()
    {
        if (Transform is not Engine.RectTransform rt || !IsRootCanvas) return;
        var s = ScaleFactor;
        var size = new Vector2(Screen.Width / s, Screen.Height / s);
        if (rt.AnchorMin != new Vector2(0.5f) || rt.AnchorMax != new Vector2(0.5f) || rt.Pivot != new Vector2(0.5f) || rt.SizeDelta != size)
            rt.Place(new Vector2(0.5f), rt.AnchoredPosition, size);
        if (rt.LocalScale != new Vector3(s, s, 1f)) rt.LocalScale = new Vector3(s, s, 1f);
        if (rt.Rotation != 0) rt.Rotation = 0;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var pos = rt.Position;
        if (Vector2.DistanceSquared(new Vector2(pos.X, pos.Y), centre) > 1e-6f) rt.Position = new Vector3(centre, pos.Z);
    }

    public void Draw(RenderContext context)
    {
        if (Transform is not Engine.RectTransform) return;
        RootCanvas.PlaceRoot();
        var (alpha, _, _) = IsRootCanvas ? (1f, true, true) : CanvasGroup.StateAt(Transform.Parent!);
        var clip = IsRootCanvas ? null : UITree.ClipAbove(Transform);
        if (clip is { } c) Scissor(c);
        UITree.Draw(this, Transform, context, alpha, clip);
        if (clip is not null) EndScissor();
    }

    internal static void Scissor(Rect r)
    {
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    internal static void EndScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    /// <summary>Forgets every canvas (a new run).</summary>
    internal static void ResetAll() => EnabledCanvases.Clear();
}
