/*
 * Tests the clients that talk to the backend: RemoteConfigClient, which fetches and then activates
 * values, and EventStream, which queues events and sends them in batches from a worker. Some tests
 * run against the real server from BackendFixture, others against a dead port or a ScriptedBackend
 * that answers with a chosen status. The stream's counters Sent, Refused, Dropped and
 * PendingForServer must together account for the queued events. FlushAsync is awaited before
 * results are read, as the sending runs beside the test.
 */
using System.Net.Http.Json;
using Pinwood.Server;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class PlatformClientTests
{
    /// <summary>
    /// The number i travels as a parameter, so the stored events show which ones arrived and in
    /// what order.
    /// </summary>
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
        // Fetched but not yet activated: the client still answers with an empty string, as it does
        // for a key it does not know.
        Assert.Equal("", client.GetValue("OpenAd"));
        await client.ActivateAsync();
        Assert.Equal("1,3", client.GetValue("OpenAd"));
        // The JSON number 0 is read as the text "0".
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
        // The block disposes the stream before its file is read.
        using (var stream = new EventStream(file, backend.Address, "device-1"))
        {
            for (var i = 0; i < 250; i++) stream.Enqueue(Event("e", i));
            Assert.True(await stream.FlushAsync(TimeSpan.FromSeconds(20)));
            Assert.Equal(250, stream.Sent);
        }
        Assert.Equal(250, File.ReadAllLines(file).Length);
        var stored = await backend.Stored();
        Assert.Equal(250, stored.Count);
        // Stored lists the oldest first, so the last entry is event 249, with its parameters as
        // JSON text.
        Assert.Equal("""{"i":249,"t":"x"}""", stored[^1].Parameters);
    }

    [Fact]
    public async Task AFullQueueDropsTheOldestAndCountsThem()
    {
        // The long RetryMin keeps the worker from trying again during the test, so the counts stay
        // put.
        using var stream = new EventStream(null, Nowhere, "d", capacity: 10) { RetryMin = TimeSpan.FromMinutes(5) };
        for (var i = 0; i < 25; i++) stream.Enqueue(Event("e", i));
        await Task.Delay(50);
        // Of 25 events the queue holds 10, so 15 are dropped; a refused connection counts neither
        // as sent nor as dropped.
        Assert.Equal(15, stream.Dropped);
        Assert.Equal(10, stream.PendingForServer);
        Assert.Equal(0, stream.Sent);
    }

    [Fact]
    public async Task OnlyTheEventsTheBackendRefusesAreDroppedAndTheActivationIsStored()
    {
        await using var backend = await BackendFixture.Start();
        using var stream = new EventStream(null, backend.Address, "device-1", batchSize: 10);
        for (var i = 0; i < 24; i++)
        {
            // Event 17 has a name of 500 characters, which the backend refuses. It shares a batch
            // with good events, and those must still be stored.
            stream.Enqueue(i switch
            {
                3 => new AnalyticsEvent("social", "activate_app", DateTimeOffset.Now, []),
                17 => Event(new string('n', 500), i),
                _ => Event("e", i),
            });
        }
        Assert.True(await stream.FlushAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal(23, stream.Sent);
        Assert.Equal(1, stream.Refused);
        var stored = await backend.Stored();
        Assert.Equal(23, stored.Count);
        // Event 3 keeps index 3 because the refused event comes after it.
        Assert.Equal("activate_app", stored[3].Name);
        Assert.Equal("social", stored[3].Kind);
    }

    /// <summary>A backend that answers each batch by what it holds, counting what it took; it answers nothing before <paramref name="open"/>.</summary>
    private sealed class ScriptedBackend(Func<List<string>, int> status, Task? open = null) : HttpMessageHandler
    {
        public List<string> Taken { get; } = [];
        public int Requests { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // The wait comes before the count, so a request held back here is not yet in Requests.
            if (open is not null) await open;
            Requests++;
            using var doc = System.Text.Json.JsonDocument.Parse(await request.Content!.ReadAsStringAsync(cancel));
            var names = doc.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToList();
            var code = status(names);
            // A batch is taken whole or not at all, and its names are kept in the order they came.
            if (code == 200) Taken.AddRange(names);
            return new HttpResponseMessage((System.Net.HttpStatusCode)code) { Content = new StringContent(code == 200 ? "{}" : """{ "error": "no" }""") };
        }
    }

    [Fact]
    public async Task ARequestRefusedAsAWholeIsSentAgainInPartsAndLosesOnlyTheBadEvent()
    {
        // a backend that refuses any batch holding the bad event, as older ones did; it answers once all are queued,
        // so a slow queueing thread cannot have the worker send them a few at a time
        var queued = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var backend = new ScriptedBackend(names => names.Contains("bad") ? 400 : 200, queued.Task);
        using var stream = new EventStream(null, Nowhere, "d", batchSize: 100, handler: backend);
        for (var i = 0; i < 100; i++) stream.Enqueue(Event(i == 70 ? "bad" : $"e{i}", i));
        queued.SetResult();
        Assert.True(await stream.FlushAsync(TimeSpan.FromSeconds(20)));
        // The good events arrive once each and in their old order, although the batch was split
        // up.
        Assert.Equal(Enumerable.Range(0, 100).Where(i => i != 70).Select(i => $"e{i}"), backend.Taken);
        Assert.Equal(1, stream.Refused);
        Assert.Equal(99, stream.Sent);
        // Sending the events one by one would take about 100 requests. Halving down to a single
        // bad event takes at most 15, as 100 needs seven halvings with two requests each after the
        // first, so the bound of 30 leaves room but rules out the slow way.
        Assert.True(backend.Requests < 30, $"{backend.Requests} requests");
    }

    [Theory]
    [InlineData(404)]
    [InlineData(401)]
    [InlineData(415)]
    [InlineData(429)]
    [InlineData(500)]
    [InlineData(503)]
    public async Task AnAnswerThatIsNoRefusalOfTheEventsKeepsThemQueued(int status)
    {
        var backend = new ScriptedBackend(_ => status);
        // With a retry after five minutes, the short flush below has to run out and return false.
        using var stream = new EventStream(null, Nowhere, "d", batchSize: 10, handler: backend) { RetryMin = TimeSpan.FromMinutes(5) };
        for (var i = 0; i < 25; i++) stream.Enqueue(Event("e", i));
        Assert.False(await stream.FlushAsync(TimeSpan.FromMilliseconds(300)));
        Assert.Equal(25, stream.PendingForServer);
        // None of these answers may cost an event: all 25 stay pending, and no other counter
        // moves.
        Assert.Equal(0, stream.Refused + stream.Sent + stream.Dropped);
    }

    [Fact]
    public async Task WhatTheBackendHadNotTakenAtTheEndIsSentByTheNextRun()
    {
        await using var backend = await BackendFixture.Start();
        var pending = Path.Combine(backend.Folder, "pending.jsonl");
        // the first run has no backend to reach: its events wait in the file, the oldest beyond the bound dropped
        using (var offline = new EventStream(null, Nowhere, "d", capacity: 30, pendingPath: pending) { RetryMin = TimeSpan.FromMinutes(5) })
        {
            // Events 0 to 39 go into a queue of 30, so 0 to 9 are dropped and 10 to 39 are in the
            // file once the stream is disposed.
            for (var i = 0; i < 40; i++) offline.Enqueue(i == 39 ? new AnalyticsEvent("social", "activate_app", DateTimeOffset.Now, []) : Event("e", i));
        }
        Assert.Equal(30, File.ReadAllLines(pending).Length);
        // Two broken lines, one that is not JSON and one that is JSON but lacks the rest of an
        // event. They make 32 lines, so the next run's bound of 30 also cuts off events 10 and 11.
        File.AppendAllText(pending, "not an event\n{\"Kind\":\"analytics\"}\n");

        using (var online = new EventStream(null, backend.Address, "d", capacity: 30, pendingPath: pending))
        {
            Assert.True(await online.FlushAsync(TimeSpan.FromSeconds(20)));
            Assert.Equal(28, online.Sent); // the bound holds the newest 30 lines, two of them broken
        }
        // With everything delivered, no file is left that a later run could send again.
        Assert.False(File.Exists(pending));
        var stored = await backend.Stored();
        // Events 12 to 38 are the 27 ordinary ones; event 39 is the activation, which comes last.
        Assert.Equal(Enumerable.Range(12, 27).Select(i => $"{{\"i\":{i},\"t\":\"x\"}}"), stored.Take(27).Select(e => e.Parameters));
        Assert.Equal("activate_app", stored[^1].Name);
    }
}
