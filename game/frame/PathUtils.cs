namespace Pinwood.Frame;

/// <summary>Resource paths of the levels and data assets, as format strings.</summary>
public static class PathUtils
{
    /// <summary>{0}: level number.</summary>
    public const string level = "Levels/NormalMode/Level_{0}";

    /// <summary>{0}: level number, {1}: stage number.</summary>
    public const string levelDoubleStage = "Levels/DoubleStage/Stage_{1}/Level_{0}";

    /// <summary>{0}: level number.</summary>
    public const string levelABTestv121 = "Levels/LevelABTestv121/Level_{0}";

    /// <summary>{0}: level number.</summary>
    public const string levelChallenge = "Levels/Challenges/Level_{0}";

    /// <summary>{0}: year, {1}: month, {2}: level.</summary>
    public const string levelDailyChallenge = "Levels/DailyChallenges/Year {0}/Month {1}/Level_{2}";

    public const string levelsDailyChallengeData = "Datas/DailyChallengeLevelPool";

    public const string dailyQuestConfigDatas = "Datas/DailyQuestConfig";
}
