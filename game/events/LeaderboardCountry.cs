namespace Pinwood.Events;

/// <summary>A row of the countries' list: the region and the points its players have uploaded.</summary>
public sealed class LeaderboardCountry
{
    public string countryName { get; set; } = "";
    public long countryScore { get; set; }

    public LeaderboardCountry() { }

    public LeaderboardCountry(string country, long score)
    {
        countryName = country;
        countryScore = score;
    }
}
