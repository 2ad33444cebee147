using Microsoft.AspNetCore.Builder;

namespace Pinwood.Tests.Services;

/// <summary>Our services backend on a free loopback port, over a fresh folder.</summary>
internal sealed class BackendFixture : IAsyncDisposable
{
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
        await File.WriteAllTextAsync(Path.Combine(folder, "remote.json"), remoteConfigJson);
        var (app, address) = await Pinwood.Server.ServerApp.StartLocalAsync(folder,
            ("Pinwood:RemoteConfigFile", "remote.json"), ("Pinwood:EventDatabase", "events.db"));
        return new BackendFixture(app, folder, address);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
