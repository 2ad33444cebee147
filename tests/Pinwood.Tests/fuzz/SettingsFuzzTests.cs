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
    private const int Seed = 20261229, Rounds = 1500;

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
                Assert.True(s.FetchTimeout >= TimeSpan.FromSeconds(1) && s.FetchTimeout <= TimeSpan.FromSeconds(60), context);
                Assert.True(s.Ads is { FillRate: >= 0 and <= 1, DisplayFailureRate: >= 0 and <= 1, BannerRefreshSeconds: >= 1 }, context);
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
        var samples = new[] { "1,3", "5,5", "12,12,12", "1,1,1,0", "0,20", "1", "0", "{\"isUseTime\":true,\"data\":[{\"levelEnd\":980,\"times\":\"20,20,20\"}]}" };
        var readers = typeof(PrefInfo).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType != typeof(void) && m.GetParameters() is [] or [{ ParameterType.Name: nameof(Int32) }])
            .ToList();
        Assert.True(readers.Count > 20);
        for (var i = 0; i < Rounds / 5; i++)
        {
            var texts = RemoteSettings.Table.ToDictionary(r => r.Name, _ => mutator.Next(3) == 0 ? mutator.Noise() : mutator.Mutate(mutator.Pick(samples)));
            RemoteSettings.CopyAll(name => texts[name]);
            foreach (var reader in readers)
            {
                object?[] args = reader.GetParameters().Length == 0 ? [] : [Levels[mutator.Next(Levels.Length)]];
                try { reader.Invoke(null, args); }
                catch (TargetInvocationException e) { Assert.Fail($"round {i}: {reader.Name} threw {e.InnerException} on {string.Join(" | ", texts)}"); }
            }
            DataPlayer.Reset();
            Assert.InRange(DataPlayer.GetModule<PlayerInventoryData>().GetBoosterInInventory(Pinwood.Puzzle.BoosterType.Undo), 0, int.MaxValue);
            Prefs.DeleteKey(KeyUtils.PlayerInventoryData);
        }
    }
}
