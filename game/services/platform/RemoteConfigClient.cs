using System.Net.Http.Json;

namespace Pinwood.Services.Platform;

/// <summary>
/// The client of the remote settings on our services backend. A fetch brings the values in; activation
/// makes the fetched values the ones read. Values are texts; a name the service does not hold reads as "".
/// Completions run on a worker thread: callers hand them to the main loop before touching game state.
/// </summary>
public sealed class RemoteConfigClient(Uri? server, TimeSpan timeout, HttpMessageHandler? handler = null)
{
    private HttpClient? http; // made for the first fetch: a run without a backend never loads the network code
    private volatile IReadOnlyDictionary<string, string> fetched = new Dictionary<string, string>();
    private volatile IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    private DateTime lastSuccessUtc = DateTime.MinValue;
    private volatile FetchStatus status = FetchStatus.None;

    public FetchStatus LastFetchStatus => status;

    /// <summary>Fetches the values unless a successful fetch is younger than <paramref name="cacheAge"/>.</summary>
    public Task<FetchStatus> FetchAsync(TimeSpan cacheAge)
    {
        if (server is not null) return FetchFromAsync(server, cacheAge);
        status = FetchStatus.Failure;
        return Task.FromResult(status);
    }

    // apart from the no-server answer, which so never touches the network code
    private async Task<FetchStatus> FetchFromAsync(Uri server, TimeSpan cacheAge)
    {
        if (status == FetchStatus.Success && DateTime.UtcNow - lastSuccessUtc < cacheAge) return status;
        status = FetchStatus.Pending;
        try
        {
            var values = await Http().GetFromJsonAsync<Dictionary<string, string>>(new Uri(server, "v1/remote-config")).ConfigureAwait(false);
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

    private HttpClient Http() => http ??= new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { Timeout = timeout };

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
