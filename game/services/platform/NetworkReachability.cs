using System.Net.NetworkInformation;

namespace Pinwood.Services.Platform;

/// <summary>Whether the machine can reach a network; a setting can force the game offline for tests.</summary>
public static class NetworkReachability
{
    /// <summary>When set, the game behaves as if no network were there.</summary>
    public static bool ForceOffline { get; set; }

    public static bool IsOnline
    {
        get
        {
            if (ForceOffline) return false;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
