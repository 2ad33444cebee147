using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Events;

/// <summary>Puts the leaderboard into the root scene and hooks it to the cloud services' start and the day cycle.</summary>
public static class LeaderboardRoot
{
    public static void Build()
    {
        var go = new GameObject("Leaderboard");
        SceneManager.MoveToRoot(go);
        var service = go.AddComponent<LeaderboardService>();
        var client = go.AddComponent(new CloudLeaderboard { leaderboardService = service });
        service.leaderboardManager = client;
        if (CloudServicesManager.Instance is { } cloud) cloud.leaderboardInit = client.Init;
        if (Singleton<TimeManager>.Instance is { } day) day.leaderboardService = service.ResetNewDay;
    }
}
