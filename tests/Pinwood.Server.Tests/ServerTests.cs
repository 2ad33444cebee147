/*
 * Checks the remote settings and event endpoints over HTTP, with a fresh server for each case. The
 * settings tests write a file through ServerFixture.Start and compare what is served. The event
 * tests post a batch and read it back, either through the fixture's Stored or with a hand-made
 * request where the key itself is under test.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Pinwood.Server.Tests;

public class ServerTests
{
    [Fact]
    public async Task ServesEveryRemoteSettingAsText()
    {
        await using var server = await ServerFixture.Start("""{ "AdSetting_level": "3,5,7", "Daily_Gift": 1, "Time_Level": { "a": [1, 2] } }""");
        var values = await server.Client.GetFromJsonAsync<Dictionary<string, string>>("/v1/remote-config");
        Assert.Equal("3,5,7", values!["AdSetting_level"]);
        Assert.Equal("1", values["Daily_Gift"]);
        // A string value loses its quotes, the number 1 becomes "1", and an object keeps its JSON
        // text exactly, spaces included.
        Assert.Equal("""{ "a": [1, 2] }""", values["Time_Level"]);
    }

    /// <summary>
    /// The rows are no file, text that is not JSON, and valid JSON whose root is an array. The
    /// answer must still be a success with an empty object, since GetFromJsonAsync throws on an
    /// error status.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public async Task AMissingOrBrokenSettingsFileServesNothing(string? content)
    {
        await using var server = await ServerFixture.Start(content);
        var values = await server.Client.GetFromJsonAsync<Dictionary<string, string>>("/v1/remote-config");
        Assert.Empty(values!);
    }

    [Theory]
    [MemberData(nameof(TestPostgres.StoreRows), MemberType = typeof(TestPostgres))]
    public async Task StoresEveryStreamTheGameSendsAndReadsItBackInOrder(string store)
    {
        await using var server = await ServerFixture.StartOn(store);
        // PostAsJsonAsync writes these property names in camel case, so Device is sent as
        // "device". The parameters cover an object with a value, null and an empty object.
        var batch = new
        {
            Device = "d1",
            Events = new object[]
            {
                new { Kind = "analytics", Name = "level_start", Time = DateTimeOffset.Parse("2026-12-29T10:00:00+01:00"), Parameters = new { level = 3 } },
                new { Kind = "attribution", Name = "tok'); DROP TABLE events;--", Time = DateTimeOffset.Now, Parameters = (object?)null },
                new { Kind = "social", Name = "activate_app", Time = DateTimeOffset.Now, Parameters = new { } },
            },
        };
        var response = await server.Client.PostAsJsonAsync("/v1/events", batch);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal(3, answer.GetProperty("accepted").GetInt32());
        Assert.Equal(0, answer.GetProperty("refused").GetArrayLength());

        var stored = await server.Stored();
        // The names must come back in the order sent, and the one holding a quote and SQL must
        // return character for character, as plain data.
        Assert.Equal(["level_start", "tok'); DROP TABLE events;--", "activate_app"], stored.Select(e => e.Name));
        Assert.Equal(["analytics", "attribution", "social"], stored.Select(e => e.Kind));
        // Parameters are returned as a string of JSON, hence the second parse.
        Assert.Equal(3, JsonDocument.Parse(stored[0].Parameters!).RootElement.GetProperty("level").GetInt32());
        // The time keeps the sender's +01:00 offset instead of being turned into UTC, and is
        // written with seven fraction digits.
        Assert.Equal("2026-12-29T10:00:00.0000000+01:00", stored[0].Time);
        Assert.All(stored, e => Assert.Equal("d1", e.Device));
    }

    /// <summary>
    /// With a key configured, a missing, shortened, differently cased or empty key gets 401. With
    /// none configured, or an empty one, the answer is 404 even when the empty key sent equals the
    /// configured one.
    /// </summary>
    [Theory]
    [InlineData(ServerFixture.Key, ServerFixture.Key, HttpStatusCode.OK)]
    [InlineData(ServerFixture.Key, null, HttpStatusCode.Unauthorized)]
    [InlineData(ServerFixture.Key, "test-operator-ke", HttpStatusCode.Unauthorized)]
    [InlineData(ServerFixture.Key, "TEST-OPERATOR-KEY", HttpStatusCode.Unauthorized)]
    [InlineData(ServerFixture.Key, "", HttpStatusCode.Unauthorized)]
    [InlineData(null, "", HttpStatusCode.NotFound)]
    [InlineData("", "", HttpStatusCode.NotFound)]
    public async Task ReadingEventsNeedsTheOperatorKeyAndIsOffWithoutOne(string? configured, string? sent, HttpStatusCode expected)
    {
        await using var server = await ServerFixture.Start(operatorKey: configured);
        (await server.Post("""{ "events": [ { "kind": "analytics", "name": "kept_for_the_operator", "time": "2026-12-29T10:00:00Z" } ] }""")).EnsureSuccessStatusCode();
        using var request = new HttpRequestMessage(HttpMethod.Get, "/v1/events");
        // Null sends no header at all, while "" sends the header with an empty value; the two are
        // separate cases.
        if (sent is not null) request.Headers.Add(OperatorKey.Header, sent);
        using var response = await server.Client.SendAsync(request);
        Assert.Equal(expected, response.StatusCode);
        // The body is checked both ways: a refusal must not carry the event, and a success must,
        // which proves there was something to hide.
        Assert.Equal(expected == HttpStatusCode.OK, (await response.Content.ReadAsStringAsync()).Contains("kept_for_the_operator"));
    }
}
