using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>The live features' analytics events: sent when the services object exists, dropped otherwise.</summary>
public static class LiveAnalytics
{
    public static void Log(string name) => CloudServicesManager.Instance?.LogEvent(name);
}
