/*
 * Wraps the leaderboard's HTTP routes in typed calls for the tests. Register yields the id and
 * secret that Upload then sends, the id in the path and the secret in a header. Upload hands back
 * the status unjudged so that tests can expect refusals, while the rank calls pick the fields out
 * of the JSON.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Pinwood.Server.Tests;

/// <summary>The leaderboard's requests as the game makes them, over a test server.</summary>
internal sealed class LeaderboardClient(HttpClient http)
{
    public sealed record Player(string Id, string Secret);

    /// <summary>
    /// Insists on 201, so a failed registration stops the test here and not at a later upload.
    /// </summary>
    public async Task<Player> Register(string name = "Player1234567", string country = "France", int avatar = 0)
    {
        using var response = await http.PostAsJsonAsync("/v1/leaderboard/players", new { name, country, avatar });
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        return new Player(body.GetProperty("id").GetString()!, body.GetProperty("secret").GetString()!);
    }

    /// <summary>
    /// The secret and id arguments replace the player's own, which lets a test pair one player's
    /// secret with another's id. The score is the player's new total, not the points to add.
    /// </summary>
    public async Task<(HttpStatusCode status, JsonElement body)> Upload(Player player, long sequence, long score,
        string name = "Player1234567", string country = "France", int avatar = 0, string? secret = null, string? id = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/v1/leaderboard/players/{id ?? player.Id}/score")
        {
            Content = JsonContent.Create(new { sequence, score, name, country, avatar }),
        };
        request.Headers.Add("X-Player-Secret", secret ?? player.Secret);
        using var response = await http.SendAsync(request);
        // Clone detaches the element from its document, so the caller can keep it.
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    /// <summary>
    /// Does not look at the status: an error answer with a JSON body is returned like any other.
    /// </summary>
    public async Task<JsonElement> Get(string path)
    {
        using var response = await http.GetAsync(path);
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    public async Task<(long rank, long score, string name, int avatar)> Rank(Player player)
    {
        var body = await Get($"/v1/leaderboard/players/{player.Id}");
        return (body.GetProperty("rank").GetInt64(), body.GetProperty("score").GetInt64(), body.GetProperty("name").GetString()!, body.GetProperty("avatar").GetInt32());
    }

    /// <summary>
    /// Null stands for a 404. The name is escaped because it goes into the path and may hold spaces
    /// or accents.
    /// </summary>
    public async Task<(long rank, long total)?> CountryRank(string country)
    {
        using var response = await http.GetAsync($"/v1/leaderboard/countries/{Uri.EscapeDataString(country)}");
        if (response.StatusCode == HttpStatusCode.NotFound) return null;
        var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        return (body.GetProperty("rank").GetInt64(), body.GetProperty("total").GetInt64());
    }
}
