using System.Diagnostics;
using System.Reflection;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>
/// The saved-data path of the frame on the real (SQLite) preference store: loading every common module from a
/// full store, and writing one module back after a change (the goal is under 1 ms for a write).
/// </summary>
public static class FrameBench
{
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-bench-" + Guid.NewGuid().ToString("N"));
        var previousStore = Prefs.Store;
        var previousSilence = Log.Silenced;
        Log.Silenced = true; // a missing skins table would log at every load
        var store = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db"));
        try
        {
            Prefs.Store = store;
            Fill();
            LoadAll();

            const int loads = 200;
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < loads; i++) LoadAll();
            var loadMs = sw.Elapsed.TotalMilliseconds / loads;

            var inventory = new PlayerInventoryData();
            const int writes = 2000;
            for (var i = 0; i < 100; i++) inventory.AddBooster(BoosterType.Undo, 1);
            sw.Restart();
            for (var i = 0; i < writes; i++) inventory.AddCoin(1);
            var writeMs = sw.Elapsed.TotalMilliseconds / writes;

            return [("frame_save_ms", writeMs, "ms"), ("frame_load_ms", loadMs, "ms")];
        }
        finally
        {
            Prefs.Store = previousStore;
            Log.Silenced = previousSilence;
            store.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Every module made once (which loads it), as a new run of the game does.</summary>
    private static void LoadAll()
    {
        _ = new PlayerInventoryData();
        _ = new PlayerLiveData();
        _ = new PlayerLiveOfferData();
        _ = new PlayerItemUnlimitRewardAndUndoData();
        _ = new PlayerNoadsTimeData();
        _ = new PlayerLevelData();
        _ = new PlayerSettingData();
        _ = new PlayerSkinsData();
    }

    /// <summary>A store as a long-time player has it: every key of the game set, every module written.</summary>
    private static void Fill()
    {
        foreach (var field in typeof(KeyUtils).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var key = (string)field.GetValue(null)!;
            if (field.Name.StartsWith("Remote", StringComparison.Ordinal)) Prefs.SetString(key, "1,25,3,9,7,9,8,7");
            else Prefs.SetInt(key, 42);
        }
        for (var level = 1; level <= 500; level++) Prefs.SetInt($"Level_{level}_Play", level % 7);
        foreach (var key in new[] { KeyUtils.PlayerInventoryData, KeyUtils.LiveData, KeyUtils.LiveOfferData, KeyUtils.PlayerUnlimitRewardAndUndoData,
                                    KeyUtils.PlayerNoAdsTimeData, KeyUtils.PlayerLevelData, KeyUtils.SettingData, KeyUtils.PlayerSkinData })
            Prefs.DeleteKey(key);
        Prefs.SetString(KeyUtils.RemoteAvailableBooster, "1,1,1,0");
        LoadAll();
        var skins = new PlayerSkinsData();
        for (var id = 0; id < 30; id++) skins.GetSkin(SkinType.Background, id);
    }
}
