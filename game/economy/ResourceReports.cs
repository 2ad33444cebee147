using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// Sends the analytics record of a resource earned through the services' resource report, which writes it to
/// the developer log and sends it as "resource_earn". Records are dropped while there is no services manager;
/// the change they describe happens anyway.
/// </summary>
public static class ResourceReports
{
    /// <summary>The level reports carry: the saved current level, 1 when unknown.</summary>
    public static int Level => Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    /// <summary>Reports a resource earned at the given level; false when the record was dropped.</summary>
    public static bool Earn(int level, ResourceCostCenter record)
    {
        if (CloudServicesManager.Instance is not { } services) return false;
        services.LogResourceEarn(level, record);
        return true;
    }
}
