using Microsoft.AspNetCore.Http.Features;

namespace Pinwood.Server;

/// <summary>
/// The game's own services backend: the remote settings and the intake of analytics and attribution
/// events. It listens on loopback unless the operator sets other addresses.
/// </summary>
public static class ServerApp
{
    private static readonly HashSet<string> Kinds = ["analytics", "attribution"];

    /// <summary>
    /// Starts a backend on a free loopback port over a folder (its settings file and event store live there),
    /// for tools and tests that need one for a while; the extra settings are "Section:Key" pairs.
    /// </summary>
    public static async Task<(WebApplication app, Uri address)> StartLocalAsync(string folder, params (string key, string value)[] settings)
    {
        var args = new List<string> { "--urls", "http://127.0.0.1:0", "--contentRoot", folder, "--Logging:LogLevel:Default", "Warning" };
        foreach (var (key, value) in settings) args.AddRange(["--" + key, value]);
        var app = Build([.. args]);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<Microsoft.AspNetCore.Hosting.Server.Features.IServerAddressesFeature>()!.Addresses.First();
        return (app, new Uri(address.TrimEnd('/') + "/"));
    }

    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ASPNETCORE_URLS")))
            builder.WebHost.UseUrls("http://127.0.0.1:5080");
        var options = builder.Configuration.GetSection("Pinwood").Get<ServerOptions>() ?? new ServerOptions();
        var root = builder.Environment.ContentRootPath;
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(sp => new RemoteConfigStore(Path.Combine(root, options.RemoteConfigFile), sp.GetRequiredService<ILogger<RemoteConfigStore>>()));
        builder.Services.AddSingleton(_ => new EventStore(Path.Combine(root, options.EventDatabase)));
        builder.Services.Configure<FormOptions>(f => f.MultipartBodyLengthLimit = options.MaxBodyBytes);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = options.MaxBodyBytes);

        var app = builder.Build();
        app.MapGet("/v1/remote-config", (RemoteConfigStore store) => Results.Json(store.Current()));
        app.MapPost("/v1/events", (EventBatch batch, EventStore store, ServerOptions o) =>
        {
            var events = batch.Events ?? [];
            if (events.Count > o.MaxBatchEvents)
                return Results.BadRequest(new { error = $"a batch holds at most {o.MaxBatchEvents} events" });
            foreach (var e in events)
            {
                if (string.IsNullOrWhiteSpace(e.Name) || e.Name.Length > 200)
                    return Results.BadRequest(new { error = "every event needs a name of at most 200 characters" });
                if (!Kinds.Contains(e.Kind))
                    return Results.BadRequest(new { error = $"unknown event stream '{e.Kind}'" });
            }
            return Results.Ok(new { accepted = store.Add(batch.Device, events) });
        });
        app.MapGet("/v1/events", (EventStore store, int? limit, string? name) => Results.Json(store.Latest(limit ?? 100, name)));
        return app;
    }
}
