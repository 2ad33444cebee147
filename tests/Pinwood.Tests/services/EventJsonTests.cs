/*
 * Pins the two JSON forms of an analytics event: the line kept in the pending file and the batch
 * sent to the server. The line is compared as text with the serializer's output and then goes
 * through PendingEvents to disk and back. The batch is parsed again and checked by its members,
 * with a repeated name and a NaN as the hard cases.
 */
using System.Text.Json;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class EventJsonTests
{
    /// <summary>
    /// The milliseconds and the +02:00 offset must both survive. DateTimeOffset equality compares
    /// only the instant, so the offset is held by the text comparison of the line.
    /// </summary>
    private static readonly DateTimeOffset At = new(2026, 3, 4, 5, 6, 7, 890, TimeSpan.FromHours(2));

    public static TheoryData<AnalyticsParameter[]> Parameters() => new()
    {
        { [] },
        { [AnalyticsParameter.Integer("Level", 885), AnalyticsParameter.Text("level_mode", "Normal")] },
        { [AnalyticsParameter.Number("value", 1.99f), AnalyticsParameter.Integer("big", long.MaxValue), AnalyticsParameter.Number("tiny", -2.5e-300)] },
        { [AnalyticsParameter.Text("name", "Zoë <b>&\"quoted\"</b> \u2603\n"), AnalyticsParameter.Text("é key", "")] },
    };

    /// <summary>Lines written before the writer was ours were the serializer's; files left by those runs and the new ones read alike.</summary>
    [Theory]
    [MemberData(nameof(Parameters))]
    public void ALineIsWhatTheSerializerWroteAndReadsBack(AnalyticsParameter[] parameters)
    {
        var e = new AnalyticsEvent("analytics", "Level_Start", At, parameters);
        // Property names and their order are part of the format, as the lines are compared
        // character by character. Parameter names must be unique in these cases, because
        // ToDictionary throws on a duplicate.
        var before = JsonSerializer.Serialize(new { e.Kind, e.Name, e.Time, Parameters = e.Parameters.ToDictionary(p => p.Name, p => p.Value) });
        Assert.Equal(before, EventJson.Line(e));

        var path = Path.Combine(Directory.CreateTempSubdirectory("pinwood-eventjson-").FullName, "pending.jsonl");
        // Saving the same event twice shows that the entries stay separate; the load limit of 10
        // is well above the two.
        Assert.True(PendingEvents.Save(path, [e, e]));
        var back = PendingEvents.Load(path, 10);
        Assert.Equal(2, back.Count);
        Assert.Equal((e.Kind, e.Name, e.Time), (back[0].Kind, back[0].Name, back[0].Time));
        Assert.Equal(parameters, back[0].Parameters);
    }

    [Fact]
    public void ABatchIsInCamelCaseWithOneValueANameAndNoNumberJsonCannotHold()
    {
        var e = new AnalyticsEvent("analytics", "Odd", At,
            [AnalyticsParameter.Integer("n", 1), AnalyticsParameter.Number("ratio", double.NaN), AnalyticsParameter.Integer("n", 2)]);
        using var doc = JsonDocument.Parse(EventJson.Batch("device-1", [e]));
        Assert.Equal("device-1", doc.RootElement.GetProperty("device").GetString());
        var sent = doc.RootElement.GetProperty("events")[0];
        Assert.Equal("Odd", sent.GetProperty("name").GetString());
        Assert.Equal(At, sent.GetProperty("time").GetDateTimeOffset());
        var p = sent.GetProperty("parameters");
        // Of the two "n" parameters the later one wins, with its value 2 and its place after
        // "ratio".
        Assert.Equal(["ratio", "n"], p.EnumerateObject().Select(m => m.Name));
        Assert.Equal(2, p.GetProperty("n").GetInt64());
        // JSON has no NaN number, so the value travels as a string.
        Assert.Equal("NaN", p.GetProperty("ratio").GetString());
    }
}
