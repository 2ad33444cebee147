/*
 * Posts sound and broken event batches to a test server and checks both the answer and what ends
 * up stored. A fault in the request as a whole must give a 4xx and store nothing, while a fault
 * inside one event must refuse that event alone and keep its neighbours. Bodies are mostly raw
 * JSON text built from Good and Batch, so a row can hold input that a serializer would not write.
 * Further tests cover fields at their limits and mutated bodies.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Pinwood.Server.Tests;

/// <summary>What the event intake does with input that is broken as a whole, or broken in some of its events.</summary>
public class EventIntakeTests
{
    /// <summary>
    /// Other tests derive variants by replacing the word "good", so it must occur only as the
    /// event's name.
    /// </summary>
    private const string Good = """{ "kind": "analytics", "name": "good", "time": "2026-12-29T10:00:00Z" }""";

    /// <summary>
    /// Joins the events as they are, without parsing or escaping them, so a bare null or a lone
    /// surrogate reaches the server unchanged. With the $$ prefix only doubled braces interpolate;
    /// single ones are JSON.
    /// </summary>
    private static string Batch(params string[] events) => $$"""{ "device": "d", "events": [ {{string.Join(", ", events)}} ] }""";

    // requests broken as a whole: each row is the body, and the status that must follow; nothing is stored
    public static TheoryData<string, string, int> BrokenRequests => new()
    {
        { "not JSON", "level_start,3", 400 },
        { "cut short", """{ "events": [ { "kind": "analytics", """, 400 },
        { "empty body", "", 400 },
        { "null", "null", 400 },
        { "a list, not an object", "[1, 2]", 400 },
        { "no events list", """{ "device": "d" }""", 400 },
        { "events is null", """{ "events": null }""", 400 },
        { "events is an object", """{ "events": { "0": {} } }""", 400 },
        { "null in place of an event", Batch(Good, "null"), 400 },
        { "a number in place of an event", Batch(Good, "1"), 400 },
        { "device is a number", """{ "device": 7, "events": [] }""", 400 },
        { "device of 65 characters", $$"""{ "device": "{{new string('d', 65)}}", "events": [ {{Good}} ] }""", 400 },
        { "a batch member named by a lone surrogate", """{ "\ud800": 1, "events": [] }""", 400 },
        { "nested too deep", """{ "events": [ { "kind": "analytics", "name": "a", "time": "2026-12-29T10:00:00Z", "parameters": { "p": """ + new string('[', 40) + new string(']', 40) + "} } ] }", 400 },
        { "more events than a batch holds", Batch(Good, Good, Good), 413 },
        { "a body over the size limit", Batch(Good.Replace("good", new string('g', 5000))), 413 },
    };

    [Theory]
    [MemberData(nameof(BrokenRequests))]
    public async Task ARequestBrokenAsAWholeIsA4xxWithAReasonAndStoresNothing(string row, string body, int status)
    {
        // The low limits make the last two rows small: three events exceed a batch of 2, and a
        // name of 5,000 letters exceeds 4,096 bytes. Rows with two events still fit, so their 400
        // comes from the content.
        await using var server = await ServerFixture.Start(maxBatch: 2, maxBody: 4096);
        using var response = await server.Post(body);
        // Compared by hand so that a failure names the row along with the status received.
        Assert.True(status == (int)response.StatusCode, $"{row}: {(int)response.StatusCode}");
        var error = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString();
        Assert.False(string.IsNullOrWhiteSpace(error), row);
        Assert.Empty(await server.Stored());
    }

    [Fact]
    public async Task BytesThatAreNoTextAndBodiesThatAreNoJsonAreRefused()
    {
        await using var server = await ServerFixture.Start();
        // A sound batch followed by bytes that are not valid UTF-8: the text before them would be
        // accepted by itself, so the refusal must come from the tail.
        var broken = Encoding.UTF8.GetBytes(Batch(Good)).Concat(new byte[] { 0xC3, 0x28, 0xFF }).ToArray();
        // Sent as raw bytes because encoding a string would not produce the invalid ones. The
        // content type is set by hand, so the answer is about the bytes and not about the media
        // type.
        using (var response = await server.Client.PostAsync("/v1/events", new ByteArrayContent(broken) { Headers = { ContentType = new("application/json") } }))
            Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // This body is sound, so only its content type can be the cause of the 415.
        using (var response = await server.Post(Batch(Good), "text/plain"))
            Assert.Equal(HttpStatusCode.UnsupportedMediaType, response.StatusCode);
        Assert.Empty(await server.Stored());
    }

    // events refused one by one inside a sound batch: each row is the event, and the words its reason holds
    public static TheoryData<string, string> RefusedEvents => new()
    {
        { """{ "kind": "other", "name": "x", "time": "2026-12-29T10:00:00Z" }""", "stream" },
        { """{ "kind": 3, "name": "x", "time": "2026-12-29T10:00:00Z" }""", "stream" },
        { """{ "name": "x", "time": "2026-12-29T10:00:00Z" }""", "stream" },
        { """{ "kind": "analytics", "name": "", "time": "2026-12-29T10:00:00Z" }""", "name" },
        { """{ "kind": "analytics", "name": "   ", "time": "2026-12-29T10:00:00Z" }""", "name" },
        { $$"""{ "kind": "analytics", "name": "{{new string('n', 101)}}", "time": "2026-12-29T10:00:00Z" }""", "name" },
        { """{ "kind": "analytics", "name": "x" }""", "time" },
        { """{ "kind": "analytics", "name": "x", "time": "yesterday" }""", "time" },
        { """{ "kind": "analytics", "name": "x", "time": 1767000000 }""", "time" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": [1] }""", "object" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "p": { "q": 1 } } }""", "text, a number" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "p": [1, 2] } }""", "text, a number" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "": 1 } }""", "parameter" },
        { $$"""{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "p": "{{new string('v', 1001)}}" } }""", "longer" },
        { $$"""{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { {{string.Join(", ", Enumerable.Range(0, 51).Select(i => $"\"p{i}\": {i}"))}} } }""", "at most 50" },
        { """{ "kind": "analytics", "name": "\ud800", "time": "2026-12-29T10:00:00Z" }""", "name" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "p": "\udfff" } }""", "text" },
        { """{ "kind": "analytics", "name": "x", "time": "2026-12-29T10:00:00Z", "parameters": { "\udfff": 1 } }""", "text" },
    };

    [Theory]
    [MemberData(nameof(RefusedEvents))]
    public async Task ABadEventIsRefusedAloneAndTheRestOfItsBatchIsStored(string bad, string reason)
    {
        await using var server = await ServerFixture.Start();
        // The bad event stands between two good ones: index 1 in the answer must be its place in
        // the batch counted from zero, and "after" shows that the intake goes on past a refusal.
        using var response = await server.Post(Batch(Good, bad, Good.Replace("good", "after")));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal(2, answer.GetProperty("accepted").GetInt32());
        var refusal = Assert.Single(answer.GetProperty("refused").EnumerateArray());
        Assert.Equal(1, refusal.GetProperty("index").GetInt32());
        // Only a fragment of the reason is compared, enough to show which rule refused the event
        // while the wording stays free to change.
        Assert.Contains(reason, refusal.GetProperty("reason").GetString());
        // Also fixes the order: stored events come back as the batch listed them.
        Assert.Equal(["good", "after"], (await server.Stored()).Select(e => e.Name));
    }

    [Fact]
    public async Task FieldsAtTheirLimitsAreStored()
    {
        await using var server = await ServerFixture.Start();
        // With the 101-letter name among the refused events, this pins the limit from both sides.
        var name = new string('n', 100);
        // Fifty parameters, each with a key of 98 letters plus two digits, 100 in all, and a value
        // of 1,000. The refused rows go one past with 51 parameters and a value of 1,001. The body
        // exceeds 50,000 characters, so this server keeps its default size limit.
        var parameters = string.Join(", ", Enumerable.Range(0, 50).Select(i => $"\"{new string('p', 98)}{i:00}\": \"{new string('v', 1000)}\""));
        // Member names come in mixed case, so the event is found only if "EVENTS", "Kind" and
        // "NAME" are matched without regard to case. The time is the last whole second that
        // DateTimeOffset can hold.
        var body = $$"""{ "Device": "{{new string('d', 64)}}", "EVENTS": [ { "Kind": "attribution", "NAME": "{{name}}", "time": "9999-12-31T23:59:59+00:00", "parameters": { {{parameters}} } } ] }""";
        using var response = await server.Post(body);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var stored = Assert.Single(await server.Stored());
        Assert.Equal(name, stored.Name);
        Assert.Equal(50, JsonDocument.Parse(stored.Parameters!).RootElement.EnumerateObject().Count());
    }

    [Fact]
    public async Task NoMutationOfAGoodBatchMakesTheBackendFail()
    {
        await using var server = await ServerFixture.Start(maxBody: 8192);
        // The starting body holds a number, a text, a boolean, a null and a time with an offset,
        // so mutations can touch each of these kinds of value.
        var good = Batch(Good, """{ "kind": "social", "name": "activate_app", "time": "2026-12-29T10:00:00+01:00", "parameters": { "a": 1.5, "b": "x", "c": true, "d": null } }""");
        // Of the statuses listed, 200 is there because a mutated body may still be a valid batch;
        // no 5xx is among them.
        await Mutations.PostAll(server.Client, "/v1/events", good, 300, 15, null, 200, 400, 413);
    }
}
