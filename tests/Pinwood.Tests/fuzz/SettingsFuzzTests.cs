/*
 * Damages the texts that configure the game from outside and checks that the code reading them
 * copes. One test writes a settings file, loads it with ServicesSettings and checks the ranges of
 * the result. The other fills the whole remote table through RemoteSettings.CopyAll, then calls
 * the readers found by reflection on PrefInfo, the ones listed in Others and the player's
 * inventory. Seeds are fixed, and failure messages carry the round and its texts.
 */
using System.Reflection;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Platform;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Fuzz;

/// <summary>Seeded mutations of the settings file and of the remote values: nothing escapes the game's own handling.</summary>
public sealed class SettingsFuzzTests : FrameTest
{
    private const int Seed = 20261229, Rounds = 1500, RemoteRounds = 1000;

    /// <summary>The readers of remote values outside the preference readers, each given a random number (a level, a draw).</summary>
    private static readonly (string name, Action<int> read)[] Others =
    [
        ("the win gift draw", n => Pinwood.Screens.WinGifts.Draw(sum => sum <= 0 ? 0 : n % sum)),
        ("the win gift weights", _ => Pinwood.Screens.WinGifts.Weights(Prefs.GetString(KeyUtils.RemoteRateGiftProgressEndGame))),
        ("the rate-us levels", n => Pinwood.Screens.WinPopup.GetLevelShowRate(n)),
        ("the first gift", _ => Pinwood.Screens.WinGifts.FirstGiftMinutes()),
    ];

    /// <summary>
    /// Arguments for readers that take a number: ordinary levels, zero, negatives and both ends of
    /// the int range, where adding or subtracting one would overflow.
    /// </summary>
    private static readonly int[] Levels = [0, 1, 30, -5, int.MaxValue, int.MinValue];

    private const string Sample = """
        { "ServerAddress": "http://127.0.0.1:5080/", "ForceOffline": false, "FetchTimeoutSeconds": 10,
          "Ads": { "FillRate": 0.9, "LoadDelaySeconds": 1.5, "DisplayFailureRate": 0.02, "AdSeconds": 5, "InterstitialRevenue": 0.012,
                   "RewardedRevenue": 0.02, "AppOpenRevenue": 0.008, "BannerRevenue": 0.0006, "BannerRefreshSeconds": 30, "Seed": 7 },
          "SupportMail": "support@pinwood.example", "StorePage": "https://pinwood.example/store" }
        """;

    [Fact]
    public void MutatedSettingsFilesAlwaysGiveSettingsInRange()
    {
        // One folder serves every round, as each write replaces the file; the finally block
        // removes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("pinwood-fuzz-").FullName;
        try
        {
            var mutator = new JsonMutator(Seed);
            for (var i = 0; i < Rounds; i++)
            {
                var text = i % 10 == 9 ? mutator.Noise() : mutator.Mutate(Sample);
                File.WriteAllText(Path.Combine(folder, ServicesSettings.FileName), text);
                var s = ServicesSettings.Load(folder);
                var context = $"round {i}: {text}";
                // Checked on the loaded object, so a mutated FetchTimeoutSeconds such as -1 or
                // 1e308 has to end up between 1 and 60 seconds.
                Assert.True(s.FetchTimeout >= TimeSpan.FromSeconds(1) && s.FetchTimeout <= TimeSpan.FromSeconds(60), context);
                Assert.True(s.Ads is { FillRate: >= 0 and <= 1, DisplayFailureRate: >= 0 and <= 1, BannerRefreshSeconds: >= 1 }, context);
                // An empty address is allowed; any other address that survives loading has to give
                // a usable ServerUri.
                Assert.True(s.ServerAddress.Length == 0 || s.ServerUri is not null, context);
                Assert.False(string.IsNullOrEmpty(s.SupportMail) || string.IsNullOrEmpty(s.StorePage), context);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void MutatedRemoteValuesNeverBreakTheirReaders()
    {
        var mutator = new JsonMutator(Seed);
        var samples = new[] { "1,3", "5,5", "12,12,12", "1,1,1,0", "0,20", "1", "0", "79,4,4,4,4,4,1", "3,15", "{\"isUseTime\":true,\"data\":[{\"levelEnd\":980,\"times\":\"20,20,20\"}]}" };
        // Picks the public static methods that return a value and take nothing or a single int,
        // property getters included, so a new reader of that form is tested without being listed
        // here.
        var readers = typeof(PrefInfo).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType != typeof(void) && m.GetParameters() is [] or [{ ParameterType.Name: nameof(Int32) }])
            .ToList();
        // Keeps the test from passing on a filter that matches next to nothing.
        Assert.True(readers.Count > 20);
        // the values the operator's starting file ships, which the mutations start from
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.Root, "Datas", "RemoteSettings.json")));
        var shipped = file.RootElement.GetProperty("settings").EnumerateArray()
            .ToDictionary(e => e.GetProperty("name").GetString()!, e => e.GetProperty("default").GetString() ?? "");
        for (var i = 0; i < RemoteRounds; i++)
        {
            // The table's texts are built once per round, so CopyAll and the failure messages see
            // the same values.
            var texts = RemoteSettings.Table.ToDictionary(r => r.Name, r =>
            {
                // A setting with a non-empty shipped default starts from it three times in four;
                // otherwise the start is one of the general samples, which may be of the wrong
                // form for that setting.
                var sample = shipped.TryGetValue(r.Name, out var value) && value.Length > 0 && mutator.Next(4) > 0 ? value : mutator.Pick(samples);
                // Noise, a list mutation and a JSON mutation are equally likely.
                return mutator.Next(3) switch
                {
                    0 => mutator.Noise(),
                    1 => mutator.MutateList(sample),
                    _ => mutator.Mutate(sample),
                };
            });
            RemoteSettings.CopyAll(name => texts[name]);
            foreach (var reader in readers)
            {
                object?[] args = reader.GetParameters().Length == 0 ? [] : [Levels[mutator.Next(Levels.Length)]];
                // Reflection wraps what the reader throws, so the inner exception is the one worth
                // reporting.
                try { reader.Invoke(null, args); }
                catch (TargetInvocationException e) { Assert.Fail($"round {i}: {reader.Name} threw {e.InnerException} on {string.Join(" | ", texts)}"); }
            }
            foreach (var (name, read) in Others)
            {
                // The number runs from 0 to 999; the gift draw reduces it by the sum of the
                // weights and gives 0 when that sum is not positive.
                try { read(mutator.Next(1000)); }
                catch (Exception e) { Assert.Fail($"round {i}: {name} threw {e} on {string.Join(" | ", texts)}"); }
            }
            DataPlayer.Reset();
            Assert.InRange(DataPlayer.GetModule<PlayerInventoryData>().GetBoosterInInventory(Pinwood.Puzzle.BoosterType.Undo), 0, int.MaxValue);
            // Removes the saved inventory so that the next round does not load what this one left
            // in Prefs.
            Prefs.DeleteKey(KeyUtils.PlayerInventoryData);
        }
    }
}
