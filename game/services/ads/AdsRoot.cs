using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Services.Ads;

/// <summary>
/// Puts the ads into the services hub object: the ad panels, the scheduler on a child with the adapter on its
/// own child, then the hub itself, which wakes last and starts them. The cloud services go on the same hub
/// object beside the scheduler (built separately).
/// </summary>
public static class AdsRoot
{
    /// <summary>The hub object's name in the root scene.</summary>
    public const string HubName = "ServicesHub";

    /// <summary>
    /// Builds the ads on <paramref name="hub"/> (a new root object when null). The network's behaviour comes
    /// from the services settings file unless given; the ads are drawn by the hub's own ad screen unless
    /// another presenter is given (tests finish ads by hand).
    /// </summary>
    public static MasterControl Build(GameObject? hub = null, AdNetworkSettings? settings = null, IAdPresenter? presenter = null)
    {
        if (MasterControl.Instance is { } existing)
        {
            Frame.Logger.LogWarning("The services hub is already built; it is kept");
            return existing;
        }
        if (Runtime.Current.CanDraw && Runtime.Current.GetSystem<AdOverlaySystem>() is null) Runtime.Current.AddSystem(new AdOverlaySystem());
        Input.CapturedBy = () => AdOverlaySystem.BlocksInput;
        if (hub is null)
        {
            hub = new GameObject(HubName);
            SceneManager.MoveToRoot(hub);
        }
        var screen = hub.AddComponent<AdScreen>();
        hub.AddComponent<ADBreakPanel>();
        hub.AddComponent<BannerPanel>();

        var scheduler = GameObject.Create("MasterAdsController", hub.Transform);
        scheduler.AddComponent<MasterAdsController>();
        var adapterObject = GameObject.Create("MediationAdsController", scheduler.Transform);
        var adapter = adapterObject.AddComponent<MediationAdsController>();
        adapter.Settings = settings ?? ServicesSettings.Load(DataFolder.Path).Ads;
        adapter.Presenter = presenter ?? screen;

        return hub.GetComponent<MasterControl>() ?? hub.AddComponent<MasterControl>();
    }
}
