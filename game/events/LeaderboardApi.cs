/*
 * Turns each leaderboard call into one HTTP request and its outcome into a result or one of two
 * exceptions. The public calls choose only the method, path and body; Send does the sending, the
 * sorting of statuses and the reading of JSON, and SendOrMissing wraps it for the rank lookups,
 * where a missing entry is an ordinary answer. The requests share one client, made on first use.
 * Nothing is retried or remembered here: the caller supplies id, secret and sequence each time.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Pinwood.Events;

/// <summary>
/// The requests of our server's leaderboard. Every call has the given time limit; a failure is thrown as
/// <see cref="LeaderboardUnavailable"/> (no answer, or an answer that says to try later) or
/// <see cref="LeaderboardRefused"/> (an answer that will not change when sent again).
/// </summary>
public sealed class LeaderboardApi(Uri server, TimeSpan timeout, HttpMessageHandler? handler = null) : IDisposable
{
    public const string SecretHeader = "X-Player-Secret";

    /// <summary>
    /// Guards http, so that two first requests at the same moment cannot make two clients.
    /// </summary>
    private readonly object gate = new();
    private HttpClient? http; // made for the first request: the leaderboard may never be opened in a run

    /// <summary>
    /// The web defaults write camelCase names and ignore case when reading, so "score" in an answer
    /// fills Score.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public sealed record Registration(string Id, string Secret);

    public sealed record UploadAnswer(bool Applied, long Score, long Sequence);

    public sealed record PlayerRow(string Id, string Name, long Score, string Country, int Avatar);

    public sealed record PlayerRank(long Rank, long Score);

    public sealed record CountryRow(string Country, long Total);

    public sealed record CountryRank(long Rank, long Total);

    public Task<Registration> RegisterAsync(string name, string country, int avatar) =>
        Send<Registration>(HttpMethod.Post, "v1/leaderboard/players", new { name, country, avatar });

    /// <summary>
    /// The id is escaped so that a character such as a slash stays inside its path segment. The
    /// secret travels in a header, apart from the body.
    /// </summary>
    public Task<UploadAnswer> UploadAsync(string id, string secret, long sequence, long score, string name, string country, int avatar) =>
        Send<UploadAnswer>(HttpMethod.Post, $"v1/leaderboard/players/{Uri.EscapeDataString(id)}/score", new { sequence, score, name, country, avatar }, secret);

    public Task<List<PlayerRow>> TopPlayersAsync() => Send<List<PlayerRow>>(HttpMethod.Get, "v1/leaderboard/players");

    /// <summary>The player's 1-based rank (how many score more, plus 1), or null when the server has no such player.</summary>
    public Task<PlayerRank?> PlayerRankAsync(string id) => SendOrMissing<PlayerRank>($"v1/leaderboard/players/{Uri.EscapeDataString(id)}");

    public Task<List<CountryRow>> TopCountriesAsync() => Send<List<CountryRow>>(HttpMethod.Get, "v1/leaderboard/countries");

    /// <summary>The country's 1-based rank, or null when no player of it has scored.</summary>
    public Task<CountryRank?> CountryRankAsync(string country) => SendOrMissing<CountryRank>($"v1/leaderboard/countries/{Uri.EscapeDataString(country)}");

    private async Task<T?> SendOrMissing<T>(string path) where T : class
    {
        // The await has to stay inside the try: a task returned as it is would fail only after
        // this catch was left behind. Refusals other than 404, and LeaderboardUnavailable, go on
        // to the caller.
        try { return await Send<T>(HttpMethod.Get, path).ConfigureAwait(false); }
        catch (LeaderboardRefused r) when (r.Status == HttpStatusCode.NotFound) { return null; }
    }

    private async Task<T> Send<T>(HttpMethod method, string path, object? body = null, string? secret = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null) request.Content = JsonContent.Create(body, options: Json);
        if (secret is not null) request.Headers.Add(SecretHeader, secret);
        HttpResponseMessage response;
        // HttpClient reports an expired time limit as a TaskCanceledException. No cancellation
        // token is passed, so a cancelled send is reported as an answer that did not come in time.
        try { response = await Http().SendAsync(request).ConfigureAwait(false); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            throw new LeaderboardUnavailable(e is HttpRequestException ? e.Message : "the server did not answer in time", e);
        }
        using (response)
        {
            var status = response.StatusCode;
            // These statuses may change on a later try, so they are sorted out before the body is
            // read. A 400 or 404 passes on and becomes LeaderboardRefused below.
            if ((int)status >= 500 || status == HttpStatusCode.RequestTimeout || status == HttpStatusCode.TooManyRequests)
                throw new LeaderboardUnavailable($"the server answered {(int)status}");
            string text;
            try { text = await response.Content.ReadAsStringAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
            {
                throw new LeaderboardUnavailable("the answer was cut short", e);
            }
            if (!response.IsSuccessStatusCode) throw new LeaderboardRefused(status, ErrorText(text));
            try
            {
                // The JSON text null deserializes to null without an error; throwing here sends it
                // through the same catch as unreadable JSON, so callers never receive null.
                return JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("the answer is null");
            }
            catch (JsonException e)
            {
                throw new LeaderboardUnavailable($"the answer did not read ({e.Message})", e);
            }
        }
    }

    private static string ErrorText(string body)
    {
        // A body of {"error":"name taken"} gives "name taken". A body that is not JSON, not an
        // object, or has no text under "error" gives "refused", so a refusal keeps its status
        // whatever the body holds.
        try { return JsonDocument.Parse(body).RootElement.GetProperty("error").GetString() ?? "refused"; }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException) { return "refused"; }
    }

    private HttpClient Http()
    {
        // A handler passed in stays its giver's to dispose; one made here goes with the client.
        // The request paths are relative to BaseAddress, so a server address with a path of its
        // own must end in a slash, or its last segment is dropped.
        lock (gate) return http ??= new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { BaseAddress = server, Timeout = timeout };
    }

    public void Dispose()
    {
        lock (gate) http?.Dispose();
    }
}
