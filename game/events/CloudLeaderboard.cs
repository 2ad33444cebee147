using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Events;

/// <summary>
/// The game's client of our server's leaderboard, started by the cloud services once they are ready. Without
/// a server address, or offline, every load ends at once as failed and the windows show the saved lists.
/// </summary>
public sealed class CloudLeaderboard : Component
{
    /// <summary>Seconds one request to the server may take.</summary>
    public const float RequestSeconds = 4f;

    public LeaderboardService? leaderboardService;
    public string countryName = "";
    public string playerName = "";

    private LeaderboardSync? sync;

    /// <summary>Replaces the server the client talks to (tests); null: the services settings' address.</summary>
    internal static Func<LeaderboardApi?>? ApiFactory { get; set; }

    public bool IsStarted => sync is not null;

    public void Init()
    {
        if (sync is not null || leaderboardService is null) return;
        Logger.Log("Init leaderboard");
        countryName = DeviceRegion.Current();
        playerName = leaderboardService.GetPlayerName();
        var api = ApiFactory is { } make ? make() : ServicesPlatform.Current.Settings.ServerUri is { } server ? new LeaderboardApi(server, TimeSpan.FromSeconds(RequestSeconds)) : null;
        if (api is null)
        {
            Logger.Log("The leaderboard has no server address; it stays offline");
            return;
        }
        sync = new LeaderboardSync(api, leaderboardService.playerProfileData, leaderboardService.leaderboardData, countryName);
        // an upload that did not reach the server last time goes now, as the same upload
        if (leaderboardService.playerProfileData.HasPendingUpload()) _ = Run(sync.UploadAsync(), "Transaction failed: ");
    }

    /// <summary>
    /// Loads a tab from the server: the player tab uploads the score first, then the top players and the own
    /// rank; the country tab the top countries and the country's rank. True when the tab's list was stored.
    /// </summary>
    public async Task<bool> LoadTab(RankType tab)
    {
        if (sync is null || !CloudServicesManager.Online()) return false;
        if (tab == RankType.Country) return await Run(sync.LoadCountriesAsync(), "Get GetTopsCountry failed: ");
        if (!await Run(sync.UploadAsync(), "Transaction failed: ")) return false;
        return await Run(sync.LoadPlayersAsync(), "Get PlayerData failed: ");
    }

    private static async Task<bool> Run(Task work, string failure)
    {
        try
        {
            await work;
            return true;
        }
        catch (Exception e) when (e is LeaderboardUnavailable or LeaderboardRefused)
        {
            Logger.LogError(failure + e.Message);
            return false;
        }
    }
}
