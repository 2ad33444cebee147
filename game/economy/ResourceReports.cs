using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// Sends the analytics record of a resource earned. Records are dropped while there is no services manager;
/// the change they describe happens anyway.
/// </summary>
public static class ResourceReports
{
    /// <summary>The level reports carry: the saved current level, 1 when unknown.</summary>
    public static int Level => Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    /// <summary>Reports a resource earned at the given level; false when the record was dropped.</summary>
    public static bool Earn(int level, ResourceCostCenter record)
    {
        if (CloudServicesManager.Instance is null) return false;
        // The services have no earn sender yet, so the record is written as the spend sender writes its own.
        Logger.Log($"resource_earn level {level}: {record}");
        return true;
    }
}
