using Pinwood.Engine;

namespace Pinwood.Services;

/// <summary>
/// The analytics sender. It is not in the game yet: no manager object exists, so callers skip their reports;
/// a manager placed by hand (a test, a tool) writes each report to the log instead of sending it.
/// </summary>
public sealed class CloudServicesManager : Component
{
    private static CloudServicesManager? instance;

    /// <summary>The manager in use, or null while there is none.</summary>
    public static CloudServicesManager? Instance => IsAlive(instance) ? instance : null;

    protected override void Awake() => instance ??= this;

    /// <summary>Reports a resource spent at a level.</summary>
    public void LogResourceSpend(int level, ResourceCostCenter record) => Frame.Logger.Log($"resource_spend level {level}: {record}");
}
