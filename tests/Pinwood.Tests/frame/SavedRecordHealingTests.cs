/*
 * Puts whole and damaged JSON documents into the preference store, loads the modules through
 * DataPlayer and checks their state, the error log and what is stored afterwards. The theory takes
 * one document per case, compares the line from SavedModules.LoadAndUse, then resets DataPlayer
 * and loads again to show that the repair was saved. The fact damages two documents at once and
 * follows their backups and the keys beside them. In both, the documents must be stored before the
 * first load, and DataPlayer.Reset must come before a reload.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

/// <summary>Saved records that parse but are incomplete, out of range, at the calendar's edge or cut short: each heals with one line.</summary>
public class SavedRecordHealingTests : FrameTest
{
    // the calendar's edges as the device's own clock reads them: a zone named beside them would move them by its offset
    private const string Min = "\"0001-01-01T00:00:00.0000000\"", Max = "\"9999-12-31T23:59:59.9999999\"";

    // module, stored document → what the one log line says (null: none), the state the module loads
    [Theory]
    [InlineData("lives", """{"liveCurrent":0}""", "timeRegenFullLive were missing", "0 full 09:30 next 0s")]
    [InlineData("lives", """{"liveCurrent":3,"timeRegenFullLive":""" + Min + "}", "timeRegenFullLive 0001-01-01 00:00:00 is outside", "3 full 09:30 next 0s")]
    [InlineData("lives", """{"liveCurrent":3,"timeRegenFullLive":""" + Max + "}", "timeRegenFullLive 9999-12-31 23:59:59 is outside", "3 full 09:30 next 0s")]
    [InlineData("lives", """{"liveCurrent":-4,"timeRegenFullLive":"2026-03-14T10:00:00"}""", "liveCurrent -4 is outside 0 to 5; 0 is used", "0 full 10:00 next 0s")]
    [InlineData("lives", """{"liveCurrent":99,"timeRegenFullLive":"2026-03-14T09:30:00"}""", "liveCurrent 99 is outside 0 to 5; 5 is used", "5 full 09:30 next 0s")]
    [InlineData("lives", """{"liveCurrent":4,"timeRegenFullLive":"2026-03-14T09:50:00"}""", null, "4 full 09:50 next 1200s")]
    [InlineData("lives", """{"liveCurrent":3,"timeRegenFullLive":"2026-03-14T1""", "its intact entries (liveCurrent) were kept", "3 full 09:30 next 0s")]
    [InlineData("level", """{"levelCurrent":0,"levelPassProgress":40}""", "levelCurrent 0 is outside 1 to 1000000; 1 is used", "level 1 progress 40")]
    [InlineData("level", """{"levelCurrent":57,"levelPassProgress":250}""", "levelPassProgress 250 is outside 0 to 100; 100 is used", "level 57 progress 100")]
    [InlineData("level", """{"levelCurrent":57,"levelPassProgress":4""", "its intact entries (levelCurrent) were kept", "level 57 progress 0")]
    [InlineData("level", """{"levelCurrent":5""", "the defaults were restored", "level 1 progress 0")]
    [InlineData("inventory", """{"coin":1500,"ticket":3,"boosterDictionary":{"MoreTime":2,"Unsc""", "its intact entries (coin, ticket) were kept", "coin 1500 ticket 3 boosters 1,1,1,0")]
    [InlineData("inventory", """{"coin":-5,"ticket":2147483647,"boosterDictionary":{"Undo":-1}}""", "coin -5 is outside 0 to 1000000000; 0 is used; ticket 2147483647", "coin 0 ticket 1000000000 boosters 0,0,0,0")]
    [InlineData("inventory", """{"coin":5,"ticket":0,"boosterDictionary":null}""", "boosterDictionary is empty", "coin 5 ticket 0 boosters 1,1,1,0")]
    [InlineData("inventory", """{"coin":5,"ticket":0,"boosterDictionary":{"Laser":3}}""", "has entries that do not read (boosterDictionary)", "coin 5 ticket 0 boosters 1,1,1,0")]
    [InlineData("inventory", """{"coin":10,"coin":20,"ticket":1}""", "is cut short or broken", "coin 20 ticket 1 boosters 1,1,1,0")]
    [InlineData("inventory", """{"coin":1e3,"ticket":"3"}""", "has entries that do not read (coin, ticket)", "coin 0 ticket 0 boosters 1,1,1,0")]
    [InlineData("no ads", """{"isHaveTimeNoads":true,"remainingNoads":""" + Min + "}", "remainingNoads 0001-01-01", "ends 09:30")]
    [InlineData("no ads", """{"isHaveTimeNoads":true,"remainingNoads":""" + Max + "}", "remainingNoads 9999-12-31", "ends 09:30")]
    [InlineData("live offer", """{"timeRemainingUsing":""" + Max + ""","timeCountDown":"2026-03-15T09:30:00"}""", "timeRemainingUsing 9999-12-31 23:59:59 is outside", "unlimited until 09:30 rest until 09:30")]
    [InlineData("live offer", """{"timeRemainingUsing":"2026-03-14T11:00:00","timeCountDown":"2026-03-14T12:00:00"}""", null, "unlimited until 11:00 rest until 12:00")]
    [InlineData("windows", """{"timeEndUnlimitReward":""" + Min + ""","timeEndUnlimitUndo":""" + Max + ""","isFirstTimeTakeUndo":true}""", "timeEndUnlimitUndo 9999-12-31", "reward 09:30 undo 09:30")]
    [InlineData("away", """{"lastDayOffline":""" + Min + "}", "lastDayOffline 0001-01-01", "days away 0")]
    [InlineData("away", """{"lastDayOffline":""" + Max + "}", "lastDayOffline 9999-12-31", "days away 0")]
    [InlineData("time", """{"lastTimeOnline":""" + Max + ""","lastDateReset":""" + Max + "}", "lastTimeOnline 9999-12-31 23:59:59 is outside", "seen 09:30 reset 03-14 new day False")]
    [InlineData("time", """{"lastTimeOnline":"2026-03-13T22:00:00"}""", "lastDateReset were missing", "seen 22:00 reset 03-13 new day True")]
    [InlineData("time", """{"lastTimeOnline":"2026-03-13T22:00:00","lastDateReset":"2026-03-14T00:00:00"}""", null, "seen 22:00 reset 03-14 new day False")]
    [InlineData("settings", """{"isMusic":false,"isSou""", "its intact entries (isMusic) were kept", "music False sound True")]
    [InlineData("settings", """{"isMusic":"yes","isSound":false,"isVibration":true}""", "has entries that do not read (isMusic)", "music True sound False")]
    [InlineData("skins", """{"idBackgroundSkinUsing":0,"idScrewSkinUsing":-3,"idBoardSkinUsing":0,"skinsData":null}""", "idScrewSkinUsing -3 is outside", "screw 0 owns True")]
    [InlineData("skins", "[1,2,3]", "is not a record", "screw 0 owns True")]
    public void EachSavedModuleHealsWhatItLoadsWithOneLine(string module, string stored, string? logged, string state)
    {
        Prefs.SetString(SavedModules.Keys[module], stored);

        // The expected times rest on a clock that stands at 09:30 on 14 March 2026: four lives of
        // five with timeRegenFullLive at 09:50 leave 20 minutes, hence "next 1200s". The call also
        // runs the date arithmetic, so a calendar-edge value that survived the load and overflowed
        // a DateTime would fail here with an exception.
        Assert.Equal(state, SavedModules.LoadAndUse(module));

        // Taken after the load and the operations, so an error logged by either one counts.
        var errors = Errors.ToList();
        if (logged is null)
        {
            // A null expectation marks a document that is complete and in range. Nothing was
            // healed, so there is no second load to check.
            Assert.Empty(errors);
            return;
        }
        // Several faults in one document still share one line: coin -5, ticket 2147483647 and Undo
        // -1 are reported together.
        var line = Assert.Single(errors);
        Assert.Contains(SavedModules.Keys[module], line);
        // A fragment is enough. When both dates of the "time" record are at the calendar's
        // maximum, the case names lastTimeOnline alone, and the state line shows that both were
        // replaced.
        Assert.Contains(logged, line);
        // the healed record is written back, and reads clean at the next start
        Lines.Clear();
        // Without the reset, GetModule could hand back the module already in memory, and the
        // second load would prove nothing about the stored text.
        DataPlayer.Reset();
        SavedModules.LoadAndUse(module);
        // The log was emptied before this load, so the line from the first heal is not counted; an
        // error here means that the stored record still needed healing.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Level and inventory are cut short together while the lives record and three number keys stay
    /// whole. The level has to come from the separate level keys, and the coins and tickets from
    /// the entries that were complete before the cut.
    /// </summary>
    [Fact]
    public void HealingADocumentCutInHalfNeverSendsAReturningPlayerBackOrTouchesAnIntactKey()
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 41);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 40);
        Prefs.SetInt(KeyUtils.GameCount, 1);
        Prefs.SetString(KeyUtils.LiveData, """{"liveCurrent":2,"timeRegenFullLive":"2026-03-14T11:00:00"}""");
        const string level = """{"levelCurrent":41,"levelPassPro""", inventory = """{"coin":1500,"ticket":7,"boosterDictio""";
        // The slice leaves {"levelCurre, which ends inside the first property name, so the
        // document holds no complete entry at all. The inventory text breaks off in its third
        // name, after coin and ticket.
        Prefs.SetString(KeyUtils.PlayerLevelData, level[..12]); // cut before the level's own digits
        Prefs.SetString(KeyUtils.PlayerInventoryData, inventory);
        // Each key is read both as text and as a number, because the store mixes the two. The
        // defaults are values that no key here holds, so a key that vanished would show up as a
        // difference. ToDictionary copies the values now, before a module loads.
        var intact = Prefs.Store.Keys.Except([KeyUtils.PlayerLevelData, KeyUtils.PlayerInventoryData])
            .ToDictionary(k => k, k => (Prefs.GetString(k, "\0"), Prefs.GetInt(k, int.MinValue)));

        var levels = DataPlayer.GetModule<PlayerLevelData>();
        var items = DataPlayer.GetModule<PlayerInventoryData>();
        // Loaded for its effect alone: this record is whole, so the load must neither rewrite it
        // nor log an error, which the snapshot and the error count below both check.
        DataPlayer.GetModule<PlayerLiveData>();

        Assert.Equal(41, levels.GetLevelCurrent());
        Assert.Equal((1500, 7), (items.GetCoin(), items.GetTicket()));
        // The backup is the damaged text character for character, not the healed record.
        Assert.Equal(level[..12], Prefs.GetString(KeyUtils.PlayerLevelData + ".Backup"));
        Assert.Equal(inventory, Prefs.GetString(KeyUtils.PlayerInventoryData + ".Backup"));
        foreach (var (key, value) in intact) Assert.Equal(value, (Prefs.GetString(key, "\0"), Prefs.GetInt(key, int.MinValue)));
        // One error for each of the two damaged documents and none for the lives.
        Assert.Equal(2, Errors.Count());

        // a second heal of the same key keeps the first backup as it was
        Prefs.SetString(KeyUtils.PlayerLevelData, "{");
        DataPlayer.Reset();
        // A lone brace has no entries either, so the level again has to come from outside the
        // document.
        Assert.Equal(41, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(level[..12], Prefs.GetString(KeyUtils.PlayerLevelData + ".Backup"));
        // The newer damaged text gets a numbered suffix of its own instead of replacing the
        // earlier backup.
        Assert.Equal("{", Prefs.GetString(KeyUtils.PlayerLevelData + ".Backup2"));
    }
}
