using System.Net.Http.Json;

namespace Pinwood.Services.Platform;

/// <summary>
/// The client of the remote settings on our services backend. A fetch brings the values in; activation
/// makes the fetched values the ones read. Values are texts; a name the service does not hold reads as "".
/// Completions run on a worker thread: callers hand them to the main loop before touching game state.
/// </summary>
public sealed class RemoteConfigClient(Uri? server, TimeSpan timeout, HttpMessageHandler? handler = null)
{
    private readonly HttpClient http = new(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { Timeout = timeout };
    private volatile IReadOnlyDictionary<string, string> fetched = new Dictionary<string, string>();
    private volatile IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    private DateTime lastSuccessUtc = DateTime.MinValue;
    private volatile FetchStatus status = FetchStatus.None;

    public FetchStatus LastFetchStatus => status;

    /// <summary>Fetches the values unless a successful fetch is younger than <paramref name="cacheAge"/>.</summary>
    public async Task<FetchStatus> FetchAsync(TimeSpan cacheAge)
    {
        if (server is null)
        {
            status = FetchStatus.Failure;
            return status;
        }
        if (status == FetchStatus.Success && DateTime.UtcNow - lastSuccessUtc < cacheAge) return status;
        status = FetchStatus.Pending;
        try
        {
            var values = await http.GetFromJsonAsync<Dictionary<string, string>>(new Uri(server, "v1/remote-config")).ConfigureAwait(false);
            fetched = values ?? new Dictionary<string, string>();
            lastSuccessUtc = DateTime.UtcNow;
            status = FetchStatus.Success;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException or NotSupportedException)
        {
            Pinwood.Engine.Log.Warning($"Remote settings fetch failed: {e.Message}");
            status = FetchStatus.Failure;
        }
        return status;
    }

    /// <summary>Makes the fetched values the active ones.</summary>
    public Task<bool> ActivateAsync()
    {
        var changed = !ReferenceEquals(active, fetched);
        active = fetched;
        return Task.FromResult(changed);
    }

    /// <summary>The active value's text, or "" when the service has none.</summary>
    public string GetValue(string name) => active.TryGetValue(name, out var v) ? v : "";
}
