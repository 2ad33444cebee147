using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>A panel drawn above everything else of the picture, while the run draws.</summary>
public abstract class OverlayItem : Component, IDrawItem
{
    public int SortingLayerIndex => SortingLayers.IndexOf("UI");

    /// <summary>Order within the top layer; the ads draw above every window.</summary>
    public abstract int SortingOrder { get; }

    public SortingGroup? Group => null;

    public abstract bool IsVisible { get; }

    public abstract void Draw(RenderContext context);

    protected override void OnEnable()
    {
        if (Runtime.Current.CanDraw) RenderSystem.Register(this);
    }

    protected override void OnDisable() => RenderSystem.Unregister(this);

    protected const float PictureWidth = 1080;
    protected const float PictureHeight = 1920;
}
