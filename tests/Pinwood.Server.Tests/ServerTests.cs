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
        Assert.Equal("""{ "a": [1, 2] }""", values["Time_Level"]);
    }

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

    [Fact]
    public async Task StoresABatchAndReadsItBackInOrder()
    {
        await using var server = await ServerFixture.Start();
        var batch = new
        {
            Device = "d1",
            Events = new object[]
            {
                new { Kind = "analytics", Name = "level_start", Time = DateTimeOffset.Parse("2026-12-29T10:00:00+01:00"), Parameters = new { level = 3 } },
                new { Kind = "attribution", Name = "tok'); DROP TABLE events;--", Time = DateTimeOffset.Now, Parameters = (object?)null },
            },
        };
        var response = await server.Client.PostAsJsonAsync("/v1/events", batch);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);

        var stored = (await server.Client.GetFromJsonAsync<List<StoredEvent>>("/v1/events?limit=10"))!;
        Assert.Equal(["level_start", "tok'); DROP TABLE events;--"], stored.Select(e => e.Name));
        Assert.Equal(3, JsonDocument.Parse(stored[0].Parameters!).RootElement.GetProperty("level").GetInt32());
        Assert.Equal("d1", stored[0].Device);
    }

    [Theory]
    [InlineData("""{ "Events": [ { "Kind": "other", "Name": "x", "Time": "2026-12-29T10:00:00Z" } ] }""")]
    [InlineData("""{ "Events": [ { "Kind": "analytics", "Name": "", "Time": "2026-12-29T10:00:00Z" } ] }""")]
    [InlineData("""{ "Events": [ 1, 2 ] }""")]
    [InlineData("""{ "Events": [ { "Kind": "analytics", "Name": "a", "Time": "2026-12-29T10:00:00Z" }, { "Kind": "analytics", "Name": "b", "Time": "2026-12-29T10:00:00Z" }, { "Kind": "analytics", "Name": "c", "Time": "2026-12-29T10:00:00Z" } ] }""")]
    public async Task RefusesABadBatchAndStoresNothing(string body)
    {
        await using var server = await ServerFixture.Start(maxBatch: 2);
        var response = await server.Client.PostAsync("/v1/events", new StringContent(body, System.Text.Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var stored = await server.Client.GetFromJsonAsync<List<StoredEvent>>("/v1/events");
        Assert.Empty(stored!);
    }
}
