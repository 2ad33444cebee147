using System.Globalization;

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
    public const string dailyRewardDatas = "Datas/DailyRewardData";
    public const string luckySpinConfig = "Datas/LuckySpinConfig";
    public const string welcomeBackRewardConfig = "Datas/WelcomeBackRewardConfig";

    /// <summary>A sound effect's clip; {0}: the effect's index, {1}: its name (content/Sounds/Sfx/00_Click.wav).</summary>
    public const string soundSfx = "Sounds/Sfx/{0:00}_{1}";

    /// <summary>The music track (content/Sounds/Music/bgm.wav or .ogg).</summary>
    public const string music = "Sounds/Music/bgm";

    /// <summary>The resource path of an effect's clip.</summary>
    public static string SfxPath(SoundSfx sfx) => string.Format(CultureInfo.InvariantCulture, soundSfx, (int)sfx, sfx);
}
