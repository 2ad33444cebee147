namespace Pinwood.Events.Screw;

/// <summary>The saved ladder: the current milestone, its gold screws, the count the bar last showed, and each milestone's received flag.</summary>
public sealed class ScrewChallengeData
{
    public int indexCurrent;
    public int goldScrewCurrentNumber;
    public int previousGoldScrewNumber;
    public Dictionary<int, bool> screwChallengeRewardData = new();
}
