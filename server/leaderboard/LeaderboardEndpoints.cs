/*
 * Maps the leaderboard's routes onto ILeaderboardStore. A write first passes Read, which checks
 * and parses the body, and Profile, which checks the player's details; only then is the store
 * called, and its result becomes the JSON answer. Handlers run inside AnswerAsync, so code below
 * them refuses a request by throwing RequestRefused. Nothing is remembered between requests, and
 * the store, options and clock must be registered before the application is built.
 */
using System.Text.Json;

namespace Pinwood.Server.Leaderboard;

/// <summary>
/// The leaderboard's requests. Registering gives a player id and a secret; every write names the id in its
/// path and carries the secret, so nobody writes another player's row. Reading the lists and a rank is open.
/// </summary>
public static class LeaderboardEndpoints
{
    /// <summary>
    /// The list lengths are fixed here; a request cannot ask for more.
    /// </summary>
    public const int TopPlayers = 100;
    public const int TopCountries = 50;

    /// <summary>
    /// The members are nullable so that a missing one can be told from a real value: an absent
    /// avatar would otherwise read as 0, which is a valid choice.
    /// </summary>
    private sealed record RegisterBody(string? Name, string? Country, int? Avatar);

    private sealed record UploadBody(long? Sequence, long? Score, string? Name, string? Country, int? Avatar);

    /// <summary>
    /// The web defaults match member names in any letter case and also accept numbers in quotes, so
    /// "score": "12" reads as 12.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static void Map(WebApplication app)
    {
        // The category is given as text because a static class cannot be the type argument of
        // ILogger.
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Pinwood.Server.Leaderboard");
        Task<IResult> Answer(Func<Task<IResult>> work) => AnswerAsync(log, work);

        app.MapPost("/v1/leaderboard/players", (HttpContext http, ILeaderboardStore store, LeaderboardOptions o) => Answer(async () =>
        {
            var body = await Read<RegisterBody>(http, o);
            var (name, country, avatar) = Profile(body.Name, body.Country, body.Avatar, o);
            var id = Guid.NewGuid().ToString("D");
            var secret = PlayerSecret.New();
            // The store receives only the hash, so the answer below is the one place where the
            // player is given the secret.
            await store.RegisterAsync(id, PlayerSecret.Hash(secret), name, country, avatar);
            return Results.Json(new { id, secret, name, country, avatar }, statusCode: StatusCodes.Status201Created);
        }));

        // The score sent is the player's running total, not the points gained. The day passed to
        // the store is the UTC date of the injected clock, so the day cap starts afresh at
        // midnight UTC wherever the player is.
        app.MapPost("/v1/leaderboard/players/{id}/score", (string id, HttpContext http, ILeaderboardStore store, LeaderboardOptions o, TimeProvider clock) => Answer(async () =>
        {
            var body = await Read<UploadBody>(http, o);
            // The pattern also fails on null, so a missing number is refused like 0 or -3, and
            // Value can be read further down.
            if (body.Sequence is not > 0) throw new RequestRefused(StatusCodes.Status400BadRequest, "an upload needs a sequence number above 0");
            if (body.Score is not >= 0) throw new RequestRefused(StatusCodes.Status400BadRequest, "an upload needs a score of 0 or more");
            var (name, country, avatar) = Profile(body.Name, body.Country, body.Avatar, o);
            // the secret is checked in the upload's own transaction; an unknown id and a wrong secret get the
            // same answer, so neither tells which ids exist
            var (verdict, score, sequence) = await store.UploadAsync(id, http.Request.Headers[PlayerSecret.Header], new ScoreUpload(body.Sequence.Value, body.Score.Value, name, avatar, country),
                DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime), new ScoreCaps(o.MaxScorePerUpload, o.MaxScorePerDay));
            // An upload that was already applied still gets a 200, with applied false, so a client
            // that lost the first answer can repeat it without an error. The other named refusals
            // return the score and sequence too, letting the client see where the store stands.
            // The last arm covers an unknown player and throws, which AnswerAsync turns into the
            // 401.
            return verdict switch
            {
                UploadVerdict.Applied or UploadVerdict.AlreadyApplied => Results.Ok(new { applied = verdict == UploadVerdict.Applied, score, sequence }),
                UploadVerdict.Decrease => Results.Json(new { error = "a score never goes down", score, sequence }, statusCode: StatusCodes.Status409Conflict),
                UploadVerdict.OverUploadCap => Results.Json(new { error = $"one upload adds at most {o.MaxScorePerUpload} points", score, sequence }, statusCode: StatusCodes.Status422UnprocessableEntity),
                UploadVerdict.OverDayCap => Results.Json(new { error = $"a day adds at most {o.MaxScorePerDay} points", score, sequence }, statusCode: StatusCodes.Status422UnprocessableEntity),
                _ => throw new RequestRefused(StatusCodes.Status401Unauthorized, "the player id and secret do not match"),
            };
        }));

        app.MapGet("/v1/leaderboard/players", (ILeaderboardStore store) => Answer(async () => Results.Json(await store.TopPlayersAsync(TopPlayers))));

        // With two players ahead the rank is 3, and players with equal points share a rank. The
        // row and rank are flattened into one JSON object.
        app.MapGet("/v1/leaderboard/players/{id}", (string id, ILeaderboardStore store) => Answer(async () =>
            await store.PlayerRankAsync(id) is { } found
                ? Results.Json(new { found.player.Id, found.player.Name, found.player.Score, found.player.Country, found.player.Avatar, found.rank })
                : Results.Json(new { error = "no such player" }, statusCode: StatusCodes.Status404NotFound)));

        app.MapGet("/v1/leaderboard/countries", (ILeaderboardStore store) => Answer(async () => Results.Json(await store.TopCountriesAsync(TopCountries))));

        // A name outside the known regions is answered without asking the store, with the same 404
        // as a region where nobody has scored.
        app.MapGet("/v1/leaderboard/countries/{country}", (string country, ILeaderboardStore store) => Answer(async () =>
            Regions.Names.Contains(country) && await store.CountryRankAsync(country) is { } found
                ? Results.Json(new { found.country.Country, found.country.Total, found.rank })
                : Results.Json(new { error = "no player of that country has scored" }, statusCode: StatusCodes.Status404NotFound)));
    }

    private static async Task<IResult> AnswerAsync(ILogger log, Func<Task<IResult>> work)
    {
        // The await has to stay inside the try: returning the task directly would let failures
        // that come later slip past the catches. Exceptions other than those caught here go on to
        // the host.
        try { return await work(); }
        catch (RequestRefused r) { return Results.Json(new { error = r.Message }, statusCode: r.Status); }
        catch (Exception e) when (e is StoreUnavailable or System.Data.Common.DbException)
        {
            // The store's own message goes to the log only; the client gets a general text.
            log.LogError("The leaderboard store failed: {Error}", e.Message);
            return Results.Json(new { error = "the leaderboard is not available; try again later" }, statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }

    private static async Task<T> Read<T>(HttpContext http, LeaderboardOptions o) where T : class
    {
        // The content type is checked before any of the body is read.
        if (!http.Request.HasJsonContentType()) throw new RequestRefused(StatusCodes.Status415UnsupportedMediaType, "the body is sent as application/json");
        var body = await RequestBody.ReadAsync(http.Request, o.MaxBodyBytes, http.RequestAborted);
        try
        {
            // The JSON text null deserializes to a null reference, hence the throw. That
            // RequestRefused passes the catch below, whose filter does not list it, and keeps its
            // own reason.
            return JsonSerializer.Deserialize<T>(body.Span, Json) ?? throw new RequestRefused(StatusCodes.Status400BadRequest, "the body is a JSON object");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // A wrong type, such as text for the score, ends here, as does malformed JSON.
            throw new RequestRefused(StatusCodes.Status400BadRequest, "the body is not the JSON object this request takes");
        }
    }

    /// <summary>The name, country and avatar of a request, each checked; the first that fails is named.</summary>
    private static (string name, string country, int avatar) Profile(string? name, string? country, int? avatar, LeaderboardOptions o)
    {
        // What Check returns is used from here on, not the text that was sent.
        var checkedName = PlayerName.Check(name)
                          ?? throw new RequestRefused(StatusCodes.Status400BadRequest, $"a name is 1 to {PlayerName.MaxLength} characters, without control characters");
        if (country is null || !Regions.Names.Contains(country)) throw new RequestRefused(StatusCodes.Status400BadRequest, "the country is not a known region");
        // With an AvatarCount of 8, 0 to 7 pass, while 8, -1 and a missing avatar are refused.
        if (avatar is not { } a || a < 0 || a >= o.AvatarCount) throw new RequestRefused(StatusCodes.Status400BadRequest, $"the avatar is one of 0 to {o.AvatarCount - 1}");
        return (checkedName, country, a);
    }
}
