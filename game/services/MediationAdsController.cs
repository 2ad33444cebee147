using Pinwood.Frame;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>The ad adapter. For now only its online test, which the whole game uses.</summary>
public sealed class MediationAdsController : Pinwood.Engine.Component
{
    /// <summary>False exactly when the machine reports no network at all.</summary>
    public static bool HasInternet
    {
        get
        {
            if (NetworkReachability.IsOnline) return true;
            Logger.LogError("Error. Check internet connection!");
            return false;
        }
    }
}
