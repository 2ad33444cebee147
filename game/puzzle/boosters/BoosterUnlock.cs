using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// When a booster button works: its introduction flag, or a player already past its level. On its own level a
/// button waits for the flag, which its introduction card sets.
/// </summary>
public static class BoosterUnlock
{
    /// <summary>The level each button of the bar opens on: more time 3, unscrew 5, undo 7, skip or hammer 10.</summary>
    public static int LevelOf(BoosterType type) => type switch
    {
        BoosterType.MoreTime => 3,
        BoosterType.Unscrew => 5,
        BoosterType.Undo => 7,
        BoosterType.Skip => 10,
        _ => 1,
    };

    /// <summary>
    /// The flag that the introduction card sets. The stored keys keep the names they were first given, which
    /// are not the boosters' own. Skip has a flag only as the hammer; types without a button have none.
    /// </summary>
    public static string? FlagKey(BoosterType type, bool hammer) => type switch
    {
        BoosterType.MoreTime => KeyUtils.UnlockMoreTime,
        BoosterType.Unscrew => KeyUtils.UnlockUnscrew,
        BoosterType.Undo => KeyUtils.UnlockUndo,
        BoosterType.Skip when hammer => KeyUtils.UnlockSkip,
        _ => null,
    };

    /// <summary>The unlock rule: the flag is set, or the unlock level lies strictly below the completed or the current level.</summary>
    public static bool IsUnlocked(bool flag, int levelUnlock, int currentLevel, int completedLevel) =>
        flag || levelUnlock < completedLevel || levelUnlock < currentLevel;

    /// <summary>The rule on the saved flag and levels; skip is always open while it is not the hammer.</summary>
    public static bool IsUnlocked(BoosterType type, int levelUnlock, int currentLevel)
    {
        var hammer = PrefInfo.IsActiveHammer();
        if (type == BoosterType.Skip && !hammer) return true;
        var key = FlagKey(type, hammer);
        var flag = key is not null && Prefs.GetInt(key) == 1;
        return IsUnlocked(flag, levelUnlock, currentLevel, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
    }

    /// <summary>Sets the introduction flag of a booster; false (logged) for a type that has none.</summary>
    public static bool SetFlag(BoosterType type)
    {
        var key = FlagKey(type, PrefInfo.IsActiveHammer() || type == BoosterType.Skip);
        if (key is null)
        {
            Logger.LogError($"The booster {type} has no introduction flag");
            return false;
        }
        Prefs.SetInt(key, 1);
        return true;
    }
}
