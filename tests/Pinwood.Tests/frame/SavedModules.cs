/*
 * Turns a short module name into a loaded data module and a one-line summary of its state, so that
 * table-driven tests can compare a load as plain text. LoadAndUse picks a switch arm, which gets
 * the module from DataPlayer and hands it to Use with a function that describes it and an action
 * that exercises it. An exception thrown by either one reaches the calling test. Keys holds the
 * preference key under each of the same names, so a module added to the switch needs its entry
 * there too.
 */
using System.Globalization;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Frame;

/// <summary>Each saved module by a short name: its key, and a load that gives its state as a line and then runs its date arithmetic.</summary>
public static class SavedModules
{
    /// <summary>
    /// Invariant culture keeps the colon on machines whose culture uses another time separator. The
    /// date is dropped, so 09:30 today and 09:30 tomorrow read the same in the line.
    /// </summary>
    private static string At(DateTime t) => t.ToString("HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The module's state after its load, as a line; then every operation with date arithmetic runs on it.</summary>
    public static string LoadAndUse(string module) => module switch
    {
        "lives" => Use(DataPlayer.GetModule<PlayerLiveData>(), m =>
            $"{m.GetLiveCurrent()} full {At(m.GetTimeRegenFullLive())} next {m.GetSecondsToNextLive():0}s",
            m => { m.RegenerateDueLives(); m.ReduceLive(); m.AddTime(); m.AddLive(true, 1); m.UpdateNewLive(); m.BreakLifeLimit(); }),
        "level" => Use(DataPlayer.GetModule<PlayerLevelData>(), m => $"level {m.GetLevelCurrent()} progress {m.GetLevelPassProgress()}",
            m => { m.AddLevelCompleted(); m.IsFullLevelPassProgress(); }),
        "inventory" => Use(DataPlayer.GetModule<PlayerInventoryData>(), m =>
            $"coin {m.GetCoin()} ticket {m.GetTicket()} boosters {string.Join(",", new[] { BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip }.Select(m.GetBoosterInInventory))}",
            m => { m.AddCoin(10); m.AddBooster(BoosterType.Undo, 1); m.RemoveBooster(BoosterType.Skip); }),
        "no ads" => Use(DataPlayer.GetModule<PlayerNoadsTimeData>(), m => $"ends {At(m.GetTimeRemaining())}",
            m => { m.IsHaveNoAdsTime(); m.AddMoreNoAdsTime(60); }),
        "live offer" => Use(DataPlayer.GetModule<PlayerLiveOfferData>(), m => $"unlimited until {At(m.GetTimeRemaining())} rest until {At(m.GetTimeCountDown())}",
            m => { m.GetIsUsing(); m.AddMoreTimeUnlimitLive(30); m.UsingLiveOffer(); }),
        "windows" => Use(DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>(), m => $"reward {At(m.GetUnlimitRewardTime())} undo {At(m.GetUnLimitUndoTime())}",
            m => { m.IsCanDoShowUnlimitUndoAction(); m.AddTimeUnlimitReward(30); m.AddTimeUnlimitUndo(30); }),
        "away" => Use(DataPlayer.GetModule<PlayerDayOfflineData>(), m => $"days away {m.GetDayOffline()}",
            m => { m.SetLastDayOffline(); m.ResetLastDayOnline(); }),
        "time" => Use(DataPlayer.GetModule<PlayerTimeData>(), m => $"seen {At(m.GetLastTimeOnline())} reset {m.GetLastDateReset():MM-dd} new day {m.IsNewDay()}",
            m => { m.SetLastTimeOnline(); m.SetDayReset(); }),
        "settings" => Use(DataPlayer.GetModule<PlayerSettingData>(), m => $"music {m.GetIsMusic()} sound {m.GetIsSound()}", m => m.SetSound(false)),
        "skins" => Use(DataPlayer.GetModule<PlayerSkinsData>(), m => $"screw {m.GetIDSkinIsUsing(SkinType.Screw)} owns {m.IsOwned(SkinType.Screw, 0)}",
            m => m.GetSkin(SkinType.Board, 0)),
        _ => throw new ArgumentException(module),
    };

    /// <summary>
    /// The arms differ in module type, so T ties the description and the action to the type that
    /// GetModule returned.
    /// </summary>
    private static string Use<T>(T module, Func<T, string> state, Action<T> use)
    {
        // Built in full before the action runs: both work on the same object, and a later read
        // would show the lives, coins or times the action has changed.
        var line = state(module);
        use(module);
        return line;
    }

    /// <summary>
    /// Tests write a document under the key found here before the load, then look for that key in
    /// the log line. An unknown name throws KeyNotFoundException here and ArgumentException in
    /// LoadAndUse.
    /// </summary>
    public static readonly Dictionary<string, string> Keys = new()
    {
        ["lives"] = KeyUtils.LiveData, ["level"] = KeyUtils.PlayerLevelData, ["inventory"] = KeyUtils.PlayerInventoryData,
        ["no ads"] = KeyUtils.PlayerNoAdsTimeData, ["live offer"] = KeyUtils.LiveOfferData, ["windows"] = KeyUtils.PlayerUnlimitRewardAndUndoData,
        ["away"] = KeyUtils.PlayerOfflineDay, ["time"] = KeyUtils.PlayerTimeData, ["settings"] = KeyUtils.SettingData, ["skins"] = KeyUtils.PlayerSkinData,
    };
}
