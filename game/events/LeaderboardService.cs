using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Events;

/// <summary>
/// The leaderboard's one entry point for the rest of the game: the saved profile and lists, the point of a
/// won level, and the client that talks to the server. Lives in the root scene for the whole run.
/// </summary>
public sealed class LeaderboardService : Component
{
    private static LeaderboardService? instance;

    public static LeaderboardService? Instance => IsAlive(instance) ? instance : null;

    public CloudLeaderboard? leaderboardManager;
    public PlayerProfileData playerProfileData = null!;
    public LeaderboardData leaderboardData = null!;

    protected override void Awake()
    {
        instance = this;
        playerProfileData = DataPlayer.GetModule<PlayerProfileData>();
        leaderboardData = DataPlayer.GetModule<LeaderboardData>();
    }

    /// <summary>
    /// The point of a won level (daily-challenge wins never come here): given once the player had completed
    /// as many levels as the leaderboard's unlock level before this win.
    /// </summary>
    public void OnLevelWon()
    {
        if (Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= PrefInfo.GetLeaderboardUnlock()[1]) AddScore();
    }

    public void AddScore() => playerProfileData.AddScore();
    public void ResetNewDay() => leaderboardData.ResetNewDay();

    /// <summary>Takes the name when the leaderboard shows it; false when it does not (empty, too long, control characters).</summary>
    public bool ChangeName(string newName) => playerProfileData.ChangeName(newName);

    public void ChangeAvatar(int avatarID) => playerProfileData.ChangeAvatar(avatarID);
    public string GetPlayerName() => playerProfileData.GetName();
    public int GetAvatarID() => playerProfileData.GetAvatarID();
    public long GetPlayerScore() => playerProfileData.GetNewScore();
    public long GetScoreAddToServer() => playerProfileData.GetScoreAddToServer();
    public long GetPlayerRank() => playerProfileData.GetPlayerRank();
    public long GetCountryRank() => playerProfileData.GetCountryRank();
    public long GetCountryScore() => playerProfileData.GetCountryScore();
    public bool IsLoadLeaderboardEntries() => leaderboardData.IsLoadLeaderboardEntries();
    public bool IsLoadLeaderboardCountries() => leaderboardData.IsLoadLeaderboardCountries();
    public List<LeaderboardEntry> GetLeaderboardEntries() => leaderboardData.GetLeaderboardEntries();
    public List<LeaderboardCountry> GetLeaderboardCountries() => leaderboardData.GetLeaderboardCountries();
}
