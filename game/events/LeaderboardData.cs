/*
 * Holds one LeaderboardSubData in memory and mirrors it to the saved document under a single key.
 * The constructor loads and cleans it, so the getters have lists to return from the start; each
 * later change, a new day or rows handed over by LeaderboardSync, is written out at once. The
 * loaded-today flags are kept apart from the rows, which lets the old rows stay on show while a
 * tab is fetched again.
 */
using Pinwood.Frame.Data;

namespace Pinwood.Events;

/// <summary>The saved copy of the last loaded lists; each list is fetched again once a day.</summary>
public sealed class LeaderboardData
{
    public const int MaxPlayers = 100, MaxCountries = 50;

    private LeaderboardSubData leaderboardSubData = new();

    public LeaderboardData() => Load();

    public void Load() => leaderboardSubData = SavedDocument.Load(KeyUtils.LeaderboardData, () => new LeaderboardSubData(), (d, fixes) =>
    {
        d.leaderboardEntries ??= [];
        d.leaderboardCountries ??= [];
        // Counted after null lists have become empty ones, so a missing list alone reports no fix.
        var players = d.leaderboardEntries.Count;
        var countries = d.leaderboardCountries.Count;
        // The cap comes after the filter, so a dropped row does not use up one of the places.
        d.leaderboardEntries = [.. d.leaderboardEntries.Where(e => e is not null && PlayerNames.Check(e.Name) is not null).Take(MaxPlayers)];
        d.leaderboardCountries = [.. d.leaderboardCountries.Where(c => c is not null && !string.IsNullOrEmpty(c.countryName)).Take(MaxCountries)];
        if (players != d.leaderboardEntries.Count || countries != d.leaderboardCountries.Count) fixes.Add("rows of the saved lists that did not read were dropped");
    });

    public void Save() => SavedDocument.Save(KeyUtils.LeaderboardData, leaderboardSubData);

    public void ResetNewDay()
    {
        leaderboardSubData.isLoadLeaderboardEntries = false;
        leaderboardSubData.isLoadLeaderboardCountries = false;
        Save();
    }

    public void LoadPlayersDataOnServer(IEnumerable<LeaderboardEntry> rows)
    {
        // Cleared before rows is read: a lazy query over this same list would come out empty.
        leaderboardSubData.leaderboardEntries.Clear();
        leaderboardSubData.leaderboardEntries.AddRange(rows.Take(MaxPlayers));
        leaderboardSubData.isLoadLeaderboardEntries = true;
        Save();
    }

    public void LoadCountriesDataOnServer(IEnumerable<LeaderboardCountry> rows)
    {
        leaderboardSubData.leaderboardCountries.Clear();
        leaderboardSubData.leaderboardCountries.AddRange(rows.Take(MaxCountries));
        leaderboardSubData.isLoadLeaderboardCountries = true;
        Save();
    }

    public bool IsLoadLeaderboardEntries() => leaderboardSubData.isLoadLeaderboardEntries;
    public bool IsLoadLeaderboardCountries() => leaderboardSubData.isLoadLeaderboardCountries;
    public List<LeaderboardEntry> GetLeaderboardEntries() => leaderboardSubData.leaderboardEntries;
    public List<LeaderboardCountry> GetLeaderboardCountries() => leaderboardSubData.leaderboardCountries;
}
