namespace Pinwood.Services;

/// <summary>The ad scheduler's rules. Without rules, interstitials start at level 3.</summary>
public static class MasterAdsController
{
    /// <summary>The first level from which interstitials may show.</summary>
    public static int GetFirstLevelShowInter() => 3;
}
