namespace Pinwood.Events;

/// <summary>
/// The player's saved leaderboard profile. The server gives the id and the secret at registration; the
/// secret proves every write is the player's own. Scores are cumulative and 64-bit. An upload keeps its
/// sequence number and score in <see cref="pendingSequence"/> and <see cref="pendingScore"/> until the
/// server has accepted it, so a lost answer is sent again as the same upload and counts once.
/// </summary>
public sealed class ProfileData
{
    public string id { get; set; } = "";
    public string secret { get; set; } = "";
    public string name { get; set; } = "";
    public int avatarID { get; set; }
    /// <summary>The last known 0-based rank; -1 before the server has given one.</summary>
    public long playerRank { get; set; } = -1;
    /// <summary>The part of <see cref="newScore"/> the server has accepted.</summary>
    public long lastScore { get; set; }
    public long newScore { get; set; }
    /// <summary>The country's last known 0-based rank; -1 before the server has given one.</summary>
    public long countryRank { get; set; } = -1;
    public long countryScore { get; set; }
    public bool isUpdateDataToServer { get; set; }
    /// <summary>The sequence number of the last upload the server accepted.</summary>
    public long sequence { get; set; }
    /// <summary>The sequence number of the upload sent and not yet accepted; 0 when none is waiting.</summary>
    public long pendingSequence { get; set; }
    public long pendingScore { get; set; }
}
