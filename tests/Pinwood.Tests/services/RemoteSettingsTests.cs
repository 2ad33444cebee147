/*
 * Checks how remote settings reach the stored preferences and when the services' start-up may run.
 * One group drives RemoteSettings.CopyAll directly with a lookup function from remote name to
 * text, then reads the preferences back. Another drives CloudServicesManager through Init, pause
 * and resume, with the online answer and the dependency check set by the base class. The agreement
 * test compares the copy table with two JSON files in the repository, so a change to a setting has
 * to be made in all three places.
 */
using System.Text.Json;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class RemoteSettingsTests : ServicesTest
{
    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds Pinwood.slnx, then joins the
    /// parts to it. The tests must therefore run from somewhere below the repository root; with no
    /// such parent, dir ends as null and the call throws.
    /// </summary>
    private static string RepoFile(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pinwood.slnx"))) dir = dir.Parent;
        return Path.Combine([dir!.FullName, .. parts]);
    }

    /// <summary>
    /// The cast relies on the in-memory store that the base constructor installs. The query is
    /// lazy, so it sees the keys present when it is enumerated.
    /// </summary>
    private static IEnumerable<string> RemoteKeys => ((MemoryPreferenceStore)Prefs.Store).Keys.Where(k => k.StartsWith("KeyUtils.Remote"));

    [Theory]
    // remote name, its text, preference key, stored before, expected afterwards (text rows as text, integer rows as int)
    [InlineData("Spin", "", KeyUtils.RemoteLuckySpin, "0,9", "0,9")] // empty: skipped
    [InlineData("Spin", "1,7", KeyUtils.RemoteLuckySpin, "0,9", "1,7")]
    [InlineData("Battle_Pass_Reward", "{ \"a\": [1, 2] }", KeyUtils.RemoteBattlePassReward, null, "{ \"a\": [1, 2] }")] // text untouched
    [InlineData("Daily_Gift", "1,0", KeyUtils.RemoteDailyGift, 4, 4)] // not a whole number: kept
    [InlineData("Daily_Gift", "99999999999", KeyUtils.RemoteDailyGift, 4, 4)] // out of range: kept
    [InlineData("Daily_Gift", " -2 ", KeyUtils.RemoteDailyGift, 4, -2)]
    [InlineData("HeartCoin", "1", KeyUtils.RemoteHeartCoin, null, 1)]
    public void EachRowIsCopiedOnItsOwn(string name, string text, string key, object? before, object expected)
    {
        // The boxed type picks the setter, and a null before matches neither line, so the key
        // starts out missing.
        if (before is string s) Prefs.SetString(key, s);
        if (before is int i) Prefs.SetInt(key, i);
        // every other row has a value, so a failing row must not stop the rows after it
        RemoteSettings.CopyAll(n => n == name ? text : n == "Level_ABTest_v121_1Stage" ? "1" : "");
        // The type of expected picks the reader: for " -2 " it is the int -2, so the preference is
        // read as a number; for "1,7" it is read as text.
        if (expected is string e) Assert.Equal(e, Prefs.GetString(key));
        else Assert.Equal((int)expected, Prefs.GetInt(key));
        // This row is given "1" in every case, so it must arrive whether the row under test was
        // copied, skipped or rejected.
        Assert.Equal(1, Prefs.GetInt(KeyUtils.RemoteABTestv121));
    }

    [Fact]
    public void NumbersAreReadTheSameInEveryCulture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // a player's culture may write its minus sign otherwise; the service's "-3" must still read as -3
            var culture = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
            // Under this culture a culture-sensitive parse would not accept "-3", so the value
            // could not arrive as -3 unless the reader ignores the current culture.
            culture.NumberFormat.NegativeSign = "~";
            System.Globalization.CultureInfo.CurrentCulture = culture;
            RemoteSettings.CopyAll(n => n == "level_country" ? "-3" : "");
            Assert.Equal(-3, Prefs.GetInt(KeyUtils.RemoteLevelCountry));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // format or parse with the changed sign.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The two advances put the clock at 2.9 and then 3.1 seconds, one on each side of the
    /// three-second limit. Loading then counts as completed although the services are not ready, so
    /// waiting code must not take IsLoadRemoteCompleted to mean that values were fetched.
    /// </summary>
    [Fact]
    public void OfflineTheFirstRunGoesOnAfterThreeSecondsWithNothingCopied()
    {
        IsOnline = false;
        var cloud = Services();
        cloud.Init();
        Host.Advance(2.9f);
        Assert.False(cloud.IsLoadRemoteCompleted);
        Host.Advance(0.2f);
        Assert.True(cloud.IsLoadRemoteCompleted);
        Assert.False(cloud.isReady);
        Assert.Null(cloud.doInitServices);
        // No remote key was written, so the 1 and 25 read next are the reader's own fallback
        // values.
        Assert.Empty(RemoteKeys);
        Assert.Equal(1, PrefInfo.GetRemoteBattlePass()[0]);
        Assert.Equal(25, PrefInfo.GetRemoteBattlePass()[1]);
    }

    /// <summary>
    /// An Init made offline leaves doInitServices null, and that is what lets the second Init begin
    /// once the network is back. After the check answers Available, a third Init must leave the
    /// running services as they are.
    /// </summary>
    [Fact]
    public void ALaterInitTriesAgainUntilTheStartUpBegins()
    {
        IsOnline = false;
        var cloud = Services();
        cloud.Init();
        Assert.Null(cloud.doInitServices);
        IsOnline = true;
        cloud.Init();
        Assert.NotNull(cloud.doInitServices);
        Check.SetResult(DependencyStatus.Available);
        // The start-up continues over engine frames, so the test steps the host, up to 1000 times,
        // instead of blocking on a task.
        Assert.True(Host.StepUntil(() => cloud.isReady, 1000));
        cloud.Init(); // after success: nothing changes, not even readiness
        Assert.True(cloud.isReady);
        Assert.True(Platform.Analytics.CollectionEnabled);
    }

    /// <summary>
    /// Here doInitServices is already set when the check fails, so the second Init does not start
    /// over. FetchStatus.None shows that the run never got as far as a fetch result.
    /// </summary>
    [Fact]
    public void AFailedCheckLeavesTheServicesUnreadyForTheRun()
    {
        var cloud = Services();
        cloud.Init();
        Check.SetResult(DependencyStatus.UnavailableOther);
        Host.Advance(0.5f);
        cloud.Init();
        Host.Advance(0.5f);
        Assert.False(cloud.isReady);
        Assert.Contains(Errors, e => e.Contains("Could not resolve all cloud dependencies"));
        Assert.Equal(Pinwood.Services.Platform.FetchStatus.None, cloud.FetchResult);
    }

    /// <summary>
    /// The first pause and resume happens online but before any Init, and must start nothing. The
    /// second follows an Init that failed for lack of a network, and only then does the resume
    /// begin the start-up by itself.
    /// </summary>
    [Fact]
    public void AResumeRetriesTheStartUpOnlyAfterAFirstInit()
    {
        IsOnline = true;
        var cloud = Services();
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Null(cloud.doInitServices);
        IsOnline = false;
        cloud.Init();
        IsOnline = true;
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.NotNull(cloud.doInitServices);
    }

    [Fact]
    public void TheBundledDefaultsTheOperatorsFileAndTheCopyTableAgree()
    {
        // the operator's file turns on the features that are built but off by default
        var switchedOn = new Dictionary<string, string> { ["Double_Stage"] = "1", ["Booster_Hammer"] = "1", ["WarningOutOfHole"] = "1", ["Leaderboard"] = "1,20" };
        using var bundled = JsonDocument.Parse(File.ReadAllText(RepoFile("content", "Datas", "RemoteSettings.json")));
        var rows = bundled.RootElement.GetProperty("settings").EnumerateArray().ToList();
        using var server = JsonDocument.Parse(File.ReadAllText(RepoFile("server", "remote-config.json")));
        var served = server.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        // A fixed count makes adding or removing a row a deliberate change: this number, the table
        // and both files have to move together.
        Assert.Equal(50, RemoteSettings.Table.Count);
        Assert.Equal(RemoteSettings.Table.Count, rows.Count);
        // Rows are compared by index, so the bundled file must keep the table's order as well as
        // its names, keys and forms.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = RemoteSettings.Table[i];
            Assert.Equal(row.Name, rows[i].GetProperty("name").GetString());
            Assert.Equal(row.Key, rows[i].GetProperty("key").GetString());
            Assert.Equal(row.Form == RemoteForm.Integer ? "integer" : "text", rows[i].GetProperty("form").GetString());
            // The served text must equal the bundled default unless the name is in switchedOn. For
            // "Leaderboard" the expected text is "1,20", whatever the bundled default says. A name
            // missing from the server file throws here.
            Assert.Equal(switchedOn.TryGetValue(row.Name, out var on) ? on : rows[i].GetProperty("default").GetString(), served[row.Name]);
        }
        // Each table name was found among the served ones, so equal counts mean the server file
        // holds no extra name.
        Assert.Equal(rows.Count, served.Count);

        // copying the defaults changes nothing any reader returns
        int[][] Read() => [PrefInfo.GetRemoteBattlePass(), PrefInfo.GetRemoteDailyQuest(), PrefInfo.GetFreeBooster(), PrefInfo.GetRemoteIAPLife(),
            PrefInfo.GetRemoteSpin(), PrefInfo.GetRemoteHalloweenEvent(), PrefInfo.GetRemoteFlowGameEarly(),
            PrefInfo.GetRemoteIAPReplay(), PrefInfo.GetRemoteIAPOutOfMove(), PrefInfo.GetDailyChallengeUnlock()];
        // Taken while no remote key is stored, so these are the readers' built-in fallbacks. The
        // comparison after the copy goes through the nested arrays element by element, and a
        // default that differs from its fallback fails there.
        var before = Read();
        var ads = PrefInfo.GetRemoteIAPAdsInter();
        RemoteSettings.CopyAll(n => served[n] ?? "");
        Assert.Equal(before, Read());
        Assert.Equal(ads, PrefInfo.GetRemoteIAPAdsInter());
        // The fallback of 1 makes this hold if the key is absent or stored as 1; a copied 0 would
        // fail.
        Assert.Equal(1, Prefs.GetInt(KeyUtils.RemoteDailyGift, 1));
        // These four readers are left out of the before and after comparison because their
        // settings are the ones the operator's file switches on.
        Assert.True(PrefInfo.IsActiveHammer());
        Assert.True(PrefInfo.IsEnableDoubleStage());
        Assert.True(PrefInfo.IsEnableWarningOutOfHole());
        Assert.Equal([1, 20], PrefInfo.GetLeaderboardUnlock());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheAlternativeLevelSetFollowsTheCountrySetting(int? stored, bool expected)
    {
        // A null row stores nothing, which covers a first run without remote values. Only a stored
        // 1 selects the alternative set; 2 and a missing key do not.
        if (stored is int v) Prefs.SetInt(KeyUtils.RemoteLevelCountry, v);
        Assert.Equal(expected, CloudServicesManager.IsUserVN());
    }
}
