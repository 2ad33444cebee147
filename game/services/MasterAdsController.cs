using Pinwood.Engine;

namespace Pinwood.Services;

/// <summary>The ad scheduler under the services hub. Not in the game yet: it has no rules, and interstitials start at level 3.</summary>
public sealed class MasterAdsController : Component
{
    /// <summary>The first level from which interstitials may show.</summary>
    public static int GetFirstLevelShowInter() => 3;

    /// <summary>Reloads the ad rules from the stored remote settings.</summary>
    public void LoadRule() { }
}
