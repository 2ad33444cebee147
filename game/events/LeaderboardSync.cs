using Pinwood.Frame;

namespace Pinwood.Events;

/// <summary>
/// The leaderboard's work with the server, over the saved profile and the saved lists. Each step is awaited
/// where it was started, so in the game every change to the saved data happens on the main loop. The
/// server counts the points itself from the cumulative score: an upload keeps its sequence number until
/// the server accepts it, so an upload sent again after a lost answer is counted once, and a failed one is
/// sent again later as the same upload.
/// </summary>
public sealed class LeaderboardSync(LeaderboardApi api, PlayerProfileData profile, LeaderboardData cache, string country)
{
    private Task? uploading;

    public string Country => country;

    /// <summary>
    /// Registers the player when needed (with the profile's name and avatar of now), then sends the waiting
    /// upload or a new one. A second call while one runs joins it.
    /// </summary>
    public Task UploadAsync()
    {
        if (uploading is { IsCompleted: false }) return uploading;
        return uploading = Upload();
    }

    private async Task Upload()
    {
        if (!profile.IsRegistered())
        {
            var registration = await api.RegisterAsync(profile.GetName(), country, profile.GetAvatarID());
            profile.Registered(registration.Id, registration.Secret);
            Logger.Log($"The player {registration.Id} was added to the leaderboard");
        }
        var (sequence, score) = profile.NextUpload();
        try
        {
            await api.UploadAsync(profile.GetPlayerID(), profile.GetSecret(), sequence, score, profile.GetName(), country, profile.GetAvatarID());
        }
        catch (LeaderboardRefused refused)
        {
            // the same upload would be refused again: it is dropped and the next one is worked out afresh
            profile.UploadRefused();
            Logger.LogError($"The leaderboard refused the score upload: {refused.Message}");
            throw;
        }
        profile.UploadAccepted(sequence);
        Logger.Log("Transaction completed successfully.");
    }

    /// <summary>The top players, saved as today's list, and the player's own rank as the server counts it.</summary>
    public async Task LoadPlayersAsync()
    {
        var rows = await api.TopPlayersAsync();
        cache.LoadPlayersDataOnServer(rows.Select(r => new LeaderboardEntry(PlayerNames.Check(r.Name) ?? "Unknown", Math.Max(0, r.Score), r.Country ?? "Unknown", r.Avatar)));
        if (!profile.IsRegistered()) return;
        if (await api.PlayerRankAsync(profile.GetPlayerID()) is { } own) profile.LoadDataOnServer(Math.Max(0, own.Rank - 1));
    }

    /// <summary>The top countries, saved as today's list, and the country's own rank and total.</summary>
    public async Task LoadCountriesAsync()
    {
        var rows = await api.TopCountriesAsync();
        cache.LoadCountriesDataOnServer(rows.Where(r => !string.IsNullOrEmpty(r.Country)).Select(r => new LeaderboardCountry(r.Country, Math.Max(0, r.Total))));
        if (await api.CountryRankAsync(country) is { } own) profile.LoadCountryScoreOnServer(Math.Max(0, own.Rank - 1), own.Total);
        else Logger.Log($"Country: {country} not found or has no score.");
    }
}
