/*
 * Runs the server application inside the test process, with its files in a temporary folder, and
 * lets a test talk to it over HTTP through Client. Start writes the settings file, gathers the
 * configuration and boots the application; StartOn does the same after creating a PostgreSQL
 * database when that store is asked for. The fixture owns the application, the folder and that
 * database, so a test must dispose it, which releases them in that order of dependence.
 */
using System.Globalization;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;

namespace Pinwood.Server.Tests;

/// <summary>A server on a free loopback port over a fresh folder, for one test.</summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>The operator key the fixture's servers have unless a test says otherwise.</summary>
    public const string Key = "test-operator-key";

    private readonly WebApplication app;
    /// <summary>
    /// Null unless StartOn created a database; it is set after the start, and DisposeAsync then
    /// drops that database.
    /// </summary>
    private TestPostgres? postgres;

    public string Folder { get; }
    public HttpClient Client { get; }

    private ServerFixture(WebApplication app, string folder, Uri address)
    {
        this.app = app;
        Folder = folder;
        Client = new HttpClient { BaseAddress = address };
    }

    /// <summary>A server whose leaderboard is on the named store: "sqlite", or "postgres" on a fresh database.</summary>
    public static async Task<ServerFixture> StartOn(string store, params (string key, string value)[] extra)
    {
        // Any name but "postgres" starts the server with no PostgreSQL setting.
        if (store != "postgres") return await Start(extra: extra);
        var database = await TestPostgres.Create();
        var fixture = await Start(extra: [.. extra, ("Pinwood:Postgres", database.ConnectionString)]);
        fixture.postgres = database;
        return fixture;
    }

    /// <summary>
    /// A null remoteConfigJson writes no file, though the setting still names one, so a test can
    /// see the missing-file case. A null operatorKey leaves the setting out, while an empty one is
    /// passed on as empty. The default body limit is 1 &lt;&lt; 20, or 1,048,576 bytes.
    /// </summary>
    public static async Task<ServerFixture> Start(string? remoteConfigJson = null, int maxBatch = 500, string? operatorKey = Key, long maxBody = 1 << 20,
        params (string key, string value)[] extra)
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-server-").FullName;
        if (remoteConfigJson is not null) await File.WriteAllTextAsync(Path.Combine(folder, "remote.json"), remoteConfigJson);
        var settings = new List<(string, string)>
        {
            ("Pinwood:RemoteConfigFile", "remote.json"),
            ("Pinwood:EventDatabase", "events.db"),
            ("Pinwood:MaxBatchEvents", maxBatch.ToString(CultureInfo.InvariantCulture)),
            ("Pinwood:MaxBodyBytes", maxBody.ToString(CultureInfo.InvariantCulture)),
        };
        if (operatorKey is not null) settings.Add(("Pinwood:OperatorKey", operatorKey));
        settings.AddRange(extra);
        var (app, address) = await ServerApp.StartLocalAsync(folder, new ServerClock(), [.. settings]);
        return new ServerFixture(app, folder, address);
    }

    /// <summary>
    /// The file name must stay the same as the Pinwood:EventDatabase value that Start passes.
    /// </summary>
    public string Database => Path.Combine(Folder, "events.db");

    /// <summary>Posts a body as it stands, JSON unless another content type is given.</summary>
    public Task<HttpResponseMessage> Post(string body, string contentType = "application/json", string path = "/v1/events") =>
        Client.PostAsync(path, new StringContent(body, System.Text.Encoding.UTF8, contentType));

    /// <summary>The stored events, read with the operator key.</summary>
    public async Task<List<StoredEvent>> Stored(int limit = 1000)
    {
        // Sends the constant Key, so it works only on a server started with that key; on a refusal
        // EnsureSuccessStatusCode throws before the body is read as events.
        using var request = new HttpRequestMessage(HttpMethod.Get, $"/v1/events?limit={limit}");
        request.Headers.Add(OperatorKey.Header, Key);
        using var response = await Client.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<List<StoredEvent>>())!;
    }

    public async ValueTask DisposeAsync()
    {
        // The server is stopped and disposed before its database is dropped and its folder
        // deleted, as it may use both until then.
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        if (postgres is not null) await postgres.DisposeAsync();
        // A file still held open must not fail a test that has passed, so an IOException only
        // leaves the folder behind.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
