using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>A panel of the ads, drawn above everything else of the picture while the run draws.</summary>
public abstract class OverlayItem : Component
{
    /// <summary>Order among the ad panels; higher draws later.</summary>
    public abstract int SortingOrder { get; }

    public abstract bool IsVisible { get; }

    /// <summary>The panel covers the game, which then takes no taps.</summary>
    public virtual bool BlocksInput => false;

    public abstract void Draw(RenderContext context);

    protected override void OnEnable() => AdOverlaySystem.Add(this);

    protected override void OnDisable() => AdOverlaySystem.Remove(this);

    protected const float PictureWidth = 1080;
    protected const float PictureHeight = 1920;
}
