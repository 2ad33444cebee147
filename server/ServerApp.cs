using Microsoft.AspNetCore.Http.Features;
using Pinwood.Server.Leaderboard;

namespace Pinwood.Server;

/// <summary>
/// The game's own services backend: the remote settings and the intake of the game's events (analytics,
/// attribution and the app's activation). It listens on loopback unless the operator sets other addresses.
/// </summary>
public static class ServerApp
{
    /// <summary>
    /// Starts a backend on a free loopback port over a folder (its settings file and event store live there),
    /// for tools and tests that need one for a while; the extra settings are "Section:Key" pairs.
    /// </summary>
    public static Task<(WebApplication app, Uri address)> StartLocalAsync(string folder, params (string key, string value)[] settings) =>
        StartLocalAsync(folder, null, settings);

    /// <summary>The same, with the clock that names the day for the leaderboard's day cap (the machine's when null).</summary>
    public static async Task<(WebApplication app, Uri address)> StartLocalAsync(string folder, TimeProvider? clock, params (string key, string value)[] settings)
    {
        var args = new List<string> { "--urls", "http://127.0.0.1:0", "--contentRoot", folder, "--Logging:LogLevel:Default", "Warning" };
        foreach (var (key, value) in settings) args.AddRange(["--" + key, value]);
        var app = Build([.. args], clock);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<Microsoft.AspNetCore.Hosting.Server.Features.IServerAddressesFeature>()!.Addresses.First();
        return (app, new Uri(address.TrimEnd('/') + "/"));
    }

    public static WebApplication Build(string[] args, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ASPNETCORE_URLS")))
            builder.WebHost.UseUrls("http://127.0.0.1:5080");
        var options = builder.Configuration.GetSection("Pinwood").Get<ServerOptions>() ?? new ServerOptions();
        var root = builder.Environment.ContentRootPath;
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(sp => new RemoteConfigStore(Path.Combine(root, options.RemoteConfigFile), sp.GetRequiredService<ILogger<RemoteConfigStore>>()));
        var leaderboard = builder.Configuration.GetSection("Pinwood:Leaderboard").Get<LeaderboardOptions>() ?? new LeaderboardOptions();
        builder.Services.AddSingleton(leaderboard);
        BackendStores.Add(builder.Services, options, leaderboard, root);
        builder.Services.Configure<FormOptions>(f => f.MultipartBodyLengthLimit = options.MaxBodyBytes);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = options.MaxBodyBytes);

        var app = builder.Build();
        LeaderboardEndpoints.Map(app);
        app.MapGet("/v1/remote-config", async (HttpContext http, RemoteConfigStore file) =>
            Results.Json(http.RequestServices.GetService<PostgresRemoteConfig>() is { } shared ? await shared.CurrentAsync() : file.Current()));
        app.MapPost("/v1/events", PostEvents);
        app.MapGet("/v1/events", async (HttpContext http, IEventStore store, ServerOptions o, int? limit, string? name) =>
        {
            // off without a key: the events are the operator's, not for whoever reaches the port
            if (string.IsNullOrEmpty(o.OperatorKey)) return Results.NotFound();
            if (!OperatorKey.Matches(o.OperatorKey, http.Request.Headers[OperatorKey.Header]))
                return Results.Json(new { error = "reading events needs the operator key" }, statusCode: StatusCodes.Status401Unauthorized);
            return Results.Json(await store.LatestAsync(limit ?? 100, name));
        });
        return app;
    }

    /// <summary>
    /// A batch of events: stored once it is on disk, with the events refused one by one named in the answer;
    /// a request that is broken as a whole gets a 4xx and a short reason, and nothing of it is stored.
    /// </summary>
    private static async Task<IResult> PostEvents(HttpContext http, IEventStore store, ServerOptions o)
    {
        try
        {
            if (!http.Request.HasJsonContentType()) throw new RequestRefused(StatusCodes.Status415UnsupportedMediaType, "a batch is sent as application/json");
            var body = await RequestBody.ReadAsync(http.Request, o.MaxBodyBytes, http.RequestAborted);
            var batch = EventBatchReader.Read(body, o);
            await store.AddAsync(batch, http.RequestAborted);
            return Results.Ok(new { accepted = batch.Events.Count, refused = batch.Refused });
        }
        catch (RequestRefused r)
        {
            return Results.Json(new { error = r.Message }, statusCode: r.Status);
        }
        catch (StoreUnavailable)
        {
            return Results.Json(new { error = "the events could not be stored; send them again later" }, statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
