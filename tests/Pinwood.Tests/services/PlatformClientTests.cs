using System.Net.Http.Json;
using Pinwood.Server;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class PlatformClientTests
{
    private static AnalyticsEvent Event(string name, int i = 0) =>
        new("analytics", name, DateTimeOffset.Now, [AnalyticsParameter.Integer("i", i), AnalyticsParameter.Text("t", "x")]);

    /// <summary>A loopback port with nothing listening: connections are refused at once.</summary>
    private static readonly Uri Nowhere = new("http://127.0.0.1:9/");

    [Fact]
    public async Task WithoutAServerAFetchFailsAtOnce()
    {
        var client = new RemoteConfigClient(null, TimeSpan.FromSeconds(5));
        Assert.Equal(FetchStatus.Failure, await client.FetchAsync(TimeSpan.Zero));
        Assert.Equal("", client.GetValue("OpenAd"));
    }

    [Fact]
    public async Task FetchedValuesAreReadOnlyAfterActivation()
    {
        await using var backend = await BackendFixture.Start("""{ "OpenAd": "1,3", "Daily_Gift": 0 }""");
        var client = new RemoteConfigClient(backend.Address, TimeSpan.FromSeconds(5));
        Assert.Equal(FetchStatus.Success, await client.FetchAsync(TimeSpan.Zero));
        Assert.Equal("", client.GetValue("OpenAd"));
        await client.ActivateAsync();
        Assert.Equal("1,3", client.GetValue("OpenAd"));
        Assert.Equal("0", client.GetValue("Daily_Gift"));
        Assert.Equal("", client.GetValue("Spin"));
    }

    [Fact]
    public async Task AnUnreachableServerIsAFailure()
    {
        var client = new RemoteConfigClient(Nowhere, TimeSpan.FromSeconds(2));
        Assert.Equal(FetchStatus.Failure, await client.FetchAsync(TimeSpan.Zero));
    }

    [Fact]
    public async Task EventsReachTheFileAndTheBackendInOrder()
    {
        await using var backend = await BackendFixture.Start();
        var file = Path.Combine(backend.Folder, "analytics.jsonl");
        using (var stream = new EventStream(file, backend.Address, "device-1"))
        {
            for (var i = 0; i < 250; i++) stream.Enqueue(Event("e", i));
            Assert.True(await stream.FlushAsync(TimeSpan.FromSeconds(20)));
            Assert.Equal(250, stream.Sent);
        }
        Assert.Equal(250, File.ReadAllLines(file).Length);
        using var http = new HttpClient { BaseAddress = backend.Address };
        var stored = await http.GetFromJsonAsync<List<StoredEvent>>("v1/events?limit=1000");
        Assert.Equal(250, stored!.Count);
        Assert.Equal("""{"i":249,"t":"x"}""", stored[^1].Parameters);
    }

    [Fact]
    public async Task AFullQueueDropsTheOldestAndCountsThem()
    {
        using var stream = new EventStream(null, Nowhere, "d", capacity: 10) { RetryMin = TimeSpan.FromMinutes(5) };
        for (var i = 0; i < 25; i++) stream.Enqueue(Event("e", i));
        await Task.Delay(50);
        Assert.Equal(15, stream.Dropped);
        Assert.Equal(10, stream.PendingForServer);
        Assert.Equal(0, stream.Sent);
    }
}
