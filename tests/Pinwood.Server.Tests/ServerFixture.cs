using System.Globalization;
using Microsoft.AspNetCore.Builder;

namespace Pinwood.Server.Tests;

/// <summary>A server on a free loopback port over a fresh folder, for one test.</summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    private readonly WebApplication app;

    public string Folder { get; }
    public HttpClient Client { get; }

    private ServerFixture(WebApplication app, string folder, Uri address)
    {
        this.app = app;
        Folder = folder;
        Client = new HttpClient { BaseAddress = address };
    }

    public static async Task<ServerFixture> Start(string? remoteConfigJson = null, int maxBatch = 500)
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-server-").FullName;
        if (remoteConfigJson is not null) await File.WriteAllTextAsync(Path.Combine(folder, "remote.json"), remoteConfigJson);
        var (app, address) = await ServerApp.StartLocalAsync(folder,
            ("Pinwood:RemoteConfigFile", "remote.json"),
            ("Pinwood:EventDatabase", "events.db"),
            ("Pinwood:MaxBatchEvents", maxBatch.ToString(CultureInfo.InvariantCulture)));
        return new ServerFixture(app, folder, address);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
