/*
 * Runs the game's services against a real backend started by BackendFixture, in both directions:
 * remote values come down into the preferences, and events go up into the backend's storage. The
 * engine moves only when the test steps it, while the network work goes on in real time, so the
 * test alternates between RunUntil for game progress and Off for waiting on outside work.
 */
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Server;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class ServicesEndToEndTests : ServicesTest
{
    /// <summary>Runs frames until the condition holds, letting the backend's answers arrive between them.</summary>
    private bool RunUntil(Func<bool> condition)
    {
        // The limit is real time, not game time. Each pass runs one frame and sleeps a millisecond
        // so that answers can arrive; the final check of the condition decides the result after a
        // timeout.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < until)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Waits for work outside the game; the main loop's context must not be captured, nothing pumps it meanwhile.</summary>
    private static T Off<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    [Fact]
    public void TheGameFetchesAndCopiesTheRemoteValuesAndItsEventsReachTheBackend()
    {
        // The values cover plain text, "0", a bare JSON number, text that is no number, and an
        // empty string. Names left out here, such as the battle pass, test the case of no value.
        var backend = Off(() => BackendFixture.Start("""
            { "Spin": "1,5", "Daily_Gift": "0", "HeartCoin": 1, "Booster_IAP": "two", "IAP_Life": "", "Level_ABTest_v121_1Stage": "1" }
            """));
        try
        {
            Run(backend);
        }
        finally
        {
            // Off needs a result, so the lambda returns an unused 0 after the disposal.
            Off(async () => { await backend.DisposeAsync(); return 0; });
        }
    }

    private void Run(BackendFixture backend)
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-e2e-").FullName;
        using var platform = ServicesPlatform.Create(folder, new ServicesSettings { ServerAddress = backend.Address.ToString() });
        // Stored before the fetch, so the test can tell a value that was kept from one that was
        // never there.
        Prefs.SetInt(KeyUtils.RemoteBoosterIAP, 7);
        Prefs.SetString(KeyUtils.RemoteIAPLife, "3,3,3");
        var cloud = Services();
        // Replaces the platform that Services() assigned; this must come before Init for the
        // start-up to use the backend's address.
        cloud.platform = platform;
        cloud.Init();

        // Readiness alone is not enough: the copied key shows that the fetched values have reached
        // the preferences.
        Assert.True(RunUntil(() => cloud.isReady && Prefs.HasKey(KeyUtils.RemoteABTestv121)));
        Assert.Equal(FetchStatus.Success, cloud.FetchResult);
        Assert.Equal("1,5", Prefs.GetString(KeyUtils.RemoteLuckySpin));
        // The fallback is 1, so reading 0 proves that "0" was stored and not treated as missing.
        Assert.Equal(0, Prefs.GetInt(KeyUtils.RemoteDailyGift, 1));
        Assert.Equal(1, Prefs.GetInt(KeyUtils.RemoteHeartCoin));
        Assert.Equal(7, Prefs.GetInt(KeyUtils.RemoteBoosterIAP)); // "two" is no number: the stored value stays
        Assert.Equal("3,3,3", Prefs.GetString(KeyUtils.RemoteIAPLife)); // an empty value changes nothing
        Assert.False(Prefs.HasKey(KeyUtils.RemoteBattlePass)); // the service has no value for it
        Assert.True(RunUntil(() => cloud.IsLoadRemoteCompleted));

        cloud.LogEvent("Leader_Board_Click");
        cloud.LogLevelStart(3);
        Tracking.SendEventLifeOut(7);
        Host.Advance(1.2f);
        // The flush must succeed before the backend is queried, or events still queued would be
        // missing from the list.
        Assert.True(Off(() => platform.Events.FlushAsync(TimeSpan.FromSeconds(20))));

        var stored = Off(() => backend.Stored(100));
        Assert.Equal(["Leader_Board_Click", AnalyticsClient.EventLevelStart, "Life_Out"], stored.Select(e => e.Name));
        Assert.All(stored, e => Assert.Equal("analytics", e.Kind));
        // The level is sent as text padded to three digits, so 7 arrives as "007".
        Assert.Contains("\"Level\":\"007\"", stored.Single(e => e.Name == "Life_Out").Parameters);
        Assert.Single(stored.Select(e => e.Device).Distinct());
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
