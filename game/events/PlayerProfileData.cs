using Pinwood.Frame.Data;

namespace Pinwood.Events;

/// <summary>
/// The player's leaderboard profile, saved under its key and written again after every change. A first load
/// makes the name; the id and the secret come from the server when the player first registers.
/// </summary>
public sealed class PlayerProfileData
{
    private ProfileData profileData = new();

    public PlayerProfileData() => Load();

    public void Load() => profileData = SavedDocument.Load(KeyUtils.PlayerProfileData, () => new ProfileData { name = PlayerNames.Fresh() }, Repair);

    private static void Repair(ProfileData d, List<string> fixes)
    {
        if (PlayerNames.Check(d.name) is not { } name)
        {
            fixes.Add("the name is not one the leaderboard shows; a fresh one is used");
            name = PlayerNames.Fresh();
        }
        d.name = name;
        d.id ??= "";
        d.secret ??= "";
        d.avatarID = InRange.Check(d.avatarID, 0, Avatars.Count - 1, nameof(d.avatarID), fixes);
        d.newScore = NotBelowZero(d.newScore, nameof(d.newScore), fixes);
        d.lastScore = NotBelowZero(d.lastScore, nameof(d.lastScore), fixes);
        d.sequence = NotBelowZero(d.sequence, nameof(d.sequence), fixes);
        if (d.pendingSequence != 0 && d.pendingSequence <= d.sequence)
        {
            fixes.Add("the waiting upload was older than the last accepted one and was dropped");
            d.pendingSequence = 0;
        }
    }

    private static long NotBelowZero(long value, string name, List<string> fixes)
    {
        if (value >= 0) return value;
        fixes.Add($"{name} was {value}; 0 is used");
        return 0;
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerProfileData, profileData);

    public string GetPlayerID() => profileData.id;
    public string GetSecret() => profileData.secret;
    public bool IsRegistered() => profileData.id.Length > 0 && profileData.secret.Length > 0;
    public string GetName() => profileData.name;
    public int GetAvatarID() => profileData.avatarID;
    public long GetPlayerRank() => profileData.playerRank;
    public long GetLastScore() => profileData.lastScore;
    public long GetNewScore() => profileData.newScore;
    public long GetCountryRank() => profileData.countryRank;
    public long GetCountryScore() => profileData.countryScore;
    public long GetScoreAddToServer() => profileData.newScore - profileData.lastScore;

    /// <summary>Takes the name when the leaderboard shows it (trimmed); false and no change otherwise.</summary>
    public bool ChangeName(string newName)
    {
        if (PlayerNames.Check(newName) is not { } name) return false;
        profileData.name = name;
        Save();
        return true;
    }

    public void ChangeAvatar(int avatarID)
    {
        if (avatarID < 0 || avatarID >= Avatars.Count) return;
        profileData.avatarID = avatarID;
        Save();
    }

    public void AddScore()
    {
        profileData.newScore++;
        Save();
    }

    /// <summary>The id and secret the server gave at registration.</summary>
    public void Registered(string id, string secret)
    {
        profileData.id = id;
        profileData.secret = secret;
        Save();
    }

    /// <summary>
    /// The upload to send now: the one still waiting when there is one, else a new one with the next sequence
    /// number and the whole local score, kept before it is sent.
    /// </summary>
    public (long sequence, long score) NextUpload()
    {
        if (profileData.pendingSequence == 0)
        {
            profileData.pendingSequence = profileData.sequence + 1;
            profileData.pendingScore = profileData.newScore;
            Save();
        }
        return (profileData.pendingSequence, profileData.pendingScore);
    }

    /// <summary>The server has the upload: its points are counted, and it is not sent again.</summary>
    public void UploadAccepted(long sequence)
    {
        if (sequence != profileData.pendingSequence) return;
        profileData.sequence = sequence;
        profileData.lastScore = Math.Max(profileData.lastScore, profileData.pendingScore);
        profileData.pendingSequence = 0;
        Save();
    }

    /// <summary>The server refused the upload for good; the next one starts from the same sequence number.</summary>
    public void UploadRefused()
    {
        profileData.pendingSequence = 0;
        Save();
    }

    public bool HasPendingUpload() => profileData.pendingSequence != 0;

    public void LoadDataOnServer(long rank)
    {
        profileData.playerRank = rank;
        Save();
    }

    public void LoadCountryScoreOnServer(long countryRank, long score)
    {
        profileData.countryRank = countryRank;
        profileData.countryScore = score;
        Save();
    }
}
