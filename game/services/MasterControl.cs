using Pinwood.Engine;

namespace Pinwood.Services;

/// <summary>The services hub (ads, analytics start-up). It is not in the game yet: no hub object exists, so there are no ads to show.</summary>
public sealed class MasterControl : Component
{
    private static MasterControl? instance;

    /// <summary>The hub in use, or null while there is none.</summary>
    public static MasterControl? Instance => IsAlive(instance) ? instance : null;

    /// <summary>The ad scheduler this hub owns.</summary>
    public MasterAdsController? adsController;

    protected override void Awake() => instance ??= this;

    /// <summary>Shows the banner again when the ads switch is on.</summary>
    public void ShowAds() { }
}
