/*
 * Runs the real server inside the test process, so that client tests can send to it over HTTP and
 * read back what it stored. Start writes the remote config, launches the server and hands out its
 * address; Stored queries the events; DisposeAsync stops the server and removes the folder.
 */
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Pinwood.Server;

namespace Pinwood.Tests.Services;

/// <summary>Our services backend on a free loopback port, over a fresh folder.</summary>
internal sealed class BackendFixture : IAsyncDisposable
{
    /// <summary>
    /// Given to the server at start and sent again by Stored; the two must match for the events to
    /// be readable.
    /// </summary>
    private const string Key = "test-operator-key";

    private readonly WebApplication app;

    public string Folder { get; }
    public Uri Address { get; }

    private BackendFixture(WebApplication app, string folder, Uri address)
    {
        this.app = app;
        Folder = folder;
        Address = address;
    }

    public static async Task<BackendFixture> Start(string remoteConfigJson = "{}")
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-backend-").FullName;
        // Written before the server starts, so the config is there from its first request.
        await File.WriteAllTextAsync(Path.Combine(folder, "remote.json"), remoteConfigJson);
        var (app, address) = await Pinwood.Server.ServerApp.StartLocalAsync(folder,
            ("Pinwood:RemoteConfigFile", "remote.json"), ("Pinwood:EventDatabase", "events.db"), ("Pinwood:OperatorKey", Key));
        return new BackendFixture(app, folder, address);
    }

    /// <summary>The newest stored events, oldest first, read with the operator key.</summary>
    public async Task<List<StoredEvent>> Stored(int limit = 1000)
    {
        using var http = new HttpClient { BaseAddress = Address };
        using var request = new HttpRequestMessage(HttpMethod.Get, $"v1/events?limit={limit}");
        request.Headers.Add(OperatorKey.Header, Key);
        using var response = await http.SendAsync(request);
        // A refused query throws here instead of being read as a list of events.
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<List<StoredEvent>>())!;
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops first because its database lies in the folder; if a file is still held,
        // the folder is left behind rather than failing the test.
        await app.StopAsync();
        await app.DisposeAsync();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
