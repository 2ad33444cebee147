namespace Pinwood.Engine;

/// <summary>Base of components that draw in the world: a sorting layer and order, a tint, a sorting group.</summary>
public abstract class Renderer : Component, IDrawItem, IColorTarget, IAlphaTarget
{
    private string sortingLayerName = "Default";
    private int layerIndex;
    private long registration;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set { sortingLayerName = value; layerIndex = SortingLayers.IndexOf(value); }
    }

    public int SortingOrder { get; set; }

    public int SortingLayerIndex => layerIndex;

    /// <summary>Tint multiplied into the picture, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How the drawing reacts to the sprite masks acting on its layer and order.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    public SortingGroup? Group => GetComponentInParent<SortingGroup>();

    public virtual bool IsVisible => IsActiveAndEnabled && Color.A > 0f;

    /// <summary>The enable order, used to keep equal items in a stable order.</summary>
    internal long Registration => registration;

    protected internal override void OnEnable()
    {
        layerIndex = SortingLayers.IndexOf(sortingLayerName);
        registration = RenderSystem.Register(this);
    }

    protected internal override void OnDisable() => RenderSystem.Unregister(this);

    public abstract void Draw(RenderContext context);
}
