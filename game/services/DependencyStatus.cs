namespace Pinwood.Services;

/// <summary>What the cloud services' dependency check found.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the clients need is there.</summary>
    Available,

    /// <summary>Something is missing that the game cannot repair.</summary>
    UnavailableOther,
}
