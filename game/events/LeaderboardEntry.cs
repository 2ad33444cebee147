namespace Pinwood.Events;

/// <summary>A row of the players' list: who, how many points in all, from where, with which avatar.</summary>
public sealed class LeaderboardEntry
{
    public string Name { get; set; } = "";
    public long Score { get; set; }
    public string Country { get; set; } = "";
    public int AvatarID { get; set; }

    public LeaderboardEntry() { }

    public LeaderboardEntry(string name, long score, string country, int avatarID)
    {
        Name = name;
        Score = score;
        Country = country;
        AvatarID = avatarID;
    }
}
