using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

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
        var app = Pinwood.Server.ServerApp.Build([
            "--urls", "http://127.0.0.1:0",
            "--contentRoot", folder,
            "--Pinwood:RemoteConfigFile", "remote.json",
            "--Pinwood:EventDatabase", "events.db",
            "--Logging:LogLevel:Default", "Warning",
        ]);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new BackendFixture(app, folder, new Uri(address + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
