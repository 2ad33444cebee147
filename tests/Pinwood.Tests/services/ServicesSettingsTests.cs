/*
 * Writes a settings file into a temporary folder, loads it with ServicesSettings.Load, and checks
 * both the values and the error lines that result. The constructor subscribes to the global log
 * and Dispose unsubscribes, so errors holds what was logged during one test. Loading is expected
 * to repair or replace bad input, not throw, and the repaired settings must still be good enough
 * to create a platform.
 */
using Pinwood.Engine;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

/// <summary>The services settings file as a player or an operator may leave it: every bad input gives one log line and sane values.</summary>
public sealed class ServicesSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each row, so each starts with an empty folder
    /// and an empty error list.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-settings-").FullName;
    private readonly List<string> errors = new();

    public ServicesSettingsTests() => Log.Line += OnLine;

    /// <summary>
    /// Handed to ServicesPlatform.Create in place of a desktop notifier; it shows nothing and
    /// answers false at once.
    /// </summary>
    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public Task<bool> ShowAsync(string title, string text, string icon) => Task.FromResult(false);
    }

    private void OnLine(LogLevel level, string text)
    {
        // Lines of other levels are dropped, so the counts below concern errors only.
        if (level == LogLevel.Error) errors.Add(text);
    }

    private ServicesSettings LoadText(string text)
    {
        File.WriteAllText(Path.Combine(folder, ServicesSettings.FileName), text);
        return ServicesSettings.Load(folder);
    }

    // input → what the log line names (null: no line), the timeout used, the backend address used
    [Theory]
    [InlineData("""{ "ServerAddress": "http://127.0.0.1:5080" }""", null, 10, "http://127.0.0.1:5080/")]
    [InlineData("""{ "ServerAddress": null }""", null, 10, null)]
    [InlineData("""{ "ServerAddress": "ftp://example.org/" }""", "not an http address", 10, null)]
    [InlineData("""{ "ServerAddress": "   " }""", "not an http address", 10, null)]
    [InlineData("""{ "FetchTimeoutSeconds": 1e308 }""", "FetchTimeoutSeconds 1E+308 is outside 1 to 60; 60 is used", 60, null)]
    [InlineData("""{ "FetchTimeoutSeconds": 3000000 }""", "FetchTimeoutSeconds 3000000 is outside 1 to 60; 60 is used", 60, null)]
    [InlineData("""{ "FetchTimeoutSeconds": 1e-9 }""", "FetchTimeoutSeconds 1E-09 is outside 1 to 60; 1 is used", 1, null)]
    [InlineData("""{ "FetchTimeoutSeconds": -5 }""", "FetchTimeoutSeconds -5", 1, null)]
    [InlineData("""{ "FetchTimeoutSeconds": 1e999 }""", "FetchTimeoutSeconds", 60, null)]
    [InlineData("""{ "FetchTimeoutSeconds": "ten" }""", "could not be read", 10, null)]
    [InlineData("""{ "ServerAddress": "http://a/", "Ads": null }""", "Ads is empty", 10, "http://a/")]
    [InlineData("""{ "Ads": { "FillRate": 7, "BannerRefreshSeconds": 0 } }""", "Ads.FillRate 7 is outside 0 to 1; 1 is used; Ads.BannerRefreshSeconds 0", 10, null)]
    [InlineData("""{ "Ads": { "Seed": -1 } }""", "could not be read", 10, null)]
    [InlineData("""{ "SupportMail": null, "StorePage": null }""", "SupportMail is empty", 10, null)]
    [InlineData("null", "the file holds null", 10, null)]
    [InlineData("[1, 2]", "could not be read", 10, null)]
    [InlineData("{ \"ServerAddress\": \"http://a/\"", "could not be read", 10, null)]
    [InlineData("", "could not be read", 10, null)]
    public void EveryBadSettingGivesOneLineAndASaneValue(string text, string? logged, double timeout, string? server)
    {
        var settings = LoadText(text);

        // Assert.Single demands exactly one line even when several settings are wrong: the row
        // with FillRate 7 and BannerRefreshSeconds 0 expects both faults in the same line, joined
        // by a semicolon.
        if (logged is null) Assert.Empty(errors);
        else Assert.Contains(logged, Assert.Single(errors));
        // A number out of range moves to the nearer bound, so -5 gives 1 and 3000000 gives 60.
        // Text that cannot be parsed at all falls back to the default of 10.
        Assert.Equal(TimeSpan.FromSeconds(timeout), settings.FetchTimeout);
        Assert.Equal(server, settings.ServerUri?.ToString());
        // The remaining checks hold for every row, whichever setting was bad, so callers can use
        // the ad settings, mail and store page without null checks.
        Assert.NotNull(settings.Ads);
        Assert.InRange(settings.Ads.FillRate, 0, 1);
        Assert.InRange(settings.Ads.BannerRefreshSeconds, 1, 3600);
        Assert.False(string.IsNullOrEmpty(settings.SupportMail));
        Assert.False(string.IsNullOrEmpty(settings.StorePage));
        using var platform = ServicesPlatform.Create(folder, settings, new RecordingNotifier());
        Assert.NotNull(platform.RemoteConfig);
    }

    [Fact]
    public void AFileThatCannotBeReadGivesTheDefaults()
    {
        Directory.CreateDirectory(Path.Combine(folder, ServicesSettings.FileName)); // a folder where the file should be
        var settings = ServicesSettings.Load(folder);
        Assert.Contains("could not be read", Assert.Single(errors));
        Assert.Null(settings.ServerUri);
        Assert.Equal(TimeSpan.FromSeconds(10), settings.FetchTimeout);
    }

    /// <summary>
    /// Zero is below the minimum of 1, so each of the three loads meets the same fault. One error
    /// in total means the memory of what was logged outlives a single Load call.
    /// </summary>
    [Fact]
    public void TheSameFaultIsLoggedOnceHoweverOftenTheFileIsRead()
    {
        File.WriteAllText(Path.Combine(folder, ServicesSettings.FileName), """{ "FetchTimeoutSeconds": 0 }""");
        for (var i = 0; i < 3; i++) ServicesSettings.Load(folder);
        Assert.Single(errors);
    }

    public void Dispose()
    {
        // The log event is static; a handler left on it would keep this instance alive and collect
        // other tests' errors.
        Log.Line -= OnLine;
        Directory.Delete(folder, recursive: true);
    }
}
