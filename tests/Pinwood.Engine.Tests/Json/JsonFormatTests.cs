/*
 * Pins down the text format of saved records: which names and order JsonFormat writes, and what it
 * accepts when reading. Most cases send a SampleRecord through Serialize, Deserialize or both and
 * compare fields, while the refusal case uses TryDeserialize, which reports a reason instead of a
 * value. Dates are written with the local offset and read back as local time, so the date tests
 * switch the process's time zone through LocalZone and must dispose it to put the old zone back.
 */
namespace Pinwood.Engine.Tests.Json;

/// <summary>
/// Both the names and the numbers matter to the format: a field holds the number (Background is 1)
/// while a dictionary key holds the name. Renaming or reordering members changes how saved text is
/// read.
/// </summary>
public enum Booster { MoreTime, Background, Hammer }

public class SampleBase
{
    /// <summary>
    /// Declared in the base class to show that inherited fields are written, and before those of
    /// the derived class.
    /// </summary>
    public int baseCount = 1;
}

/// <summary>A saved record as the game writes them: public fields, defaults from the constructor.</summary>
public class SampleRecord : SampleBase
{
    public string name = "plank";
    public int coins = 100;
    public bool music = true;
    public Booster favourite = Booster.Hammer;
    public DateTime lastPlayed;
    public Dictionary<Booster, int> boosters = new();
    public Dictionary<int, string> levels = new();
    public List<int> stars = new();
}

public class JsonFormatTests
{
    [Fact]
    public void ARecordIsWrittenByFieldNameInDeclarationOrderWithEnumKeysByName()
    {
        var record = new SampleRecord
        {
            name = "Oak",
            coins = 5,
            music = false,
            favourite = Booster.Background,
            lastPlayed = new DateTime(2026, 3, 4, 5, 6, 7, 891, DateTimeKind.Local),
            boosters = { [Booster.MoreTime] = 2, [Booster.Background] = 0 },
            levels = { [12] = "done" },
            stars = { 3, 1 },
        };
        var json = JsonFormat.Serialize(record);
        // The expected offset is worked out from the machine's own zone for that date, so the test
        // does not depend on where it runs.
        var offset = TimeZoneInfo.Local.GetUtcOffset(record.lastPlayed);
        // A custom TimeSpan format drops the sign, so it is added by hand: an offset of minus five
        // hours becomes "-05:00".
        var zone = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString("hh\\:mm");
        Assert.Equal(
            "{\"baseCount\":1,\"name\":\"Oak\",\"coins\":5,\"music\":false,\"favourite\":1," +
            $"\"lastPlayed\":\"2026-03-04T05:06:07.8910000{zone}\"," +
            "\"boosters\":{\"MoreTime\":2,\"Background\":0},\"levels\":{\"12\":\"done\"},\"stars\":[3,1]}",
            json);

        var back = JsonFormat.Deserialize<SampleRecord>(json)!;
        Assert.Equal(record.lastPlayed, back.lastPlayed);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(DateTimeKind.Local, back.lastPlayed.Kind);
        Assert.Equal(record.boosters, back.boosters);
        // Writing the copy again and comparing the text covers the fields not compared one by one,
        // such as levels and stars.
        Assert.Equal(json, JsonFormat.Serialize(back));
    }

    [Fact]
    public void AMissingFieldKeepsItsConstructorValueAndUnknownFieldsAreIgnored()
    {
        // The unknown field holds a nested object with an array, so the reader must skip a whole
        // value and still find the boosters after it.
        var back = JsonFormat.Deserialize<SampleRecord>("{\"coins\":7,\"retired\":{\"x\":[1,2]},\"boosters\":{\"Hammer\":4}}")!;
        Assert.Equal(7, back.coins);
        Assert.Equal("plank", back.name);
        Assert.True(back.music);
        Assert.Equal(Booster.Hammer, back.favourite);
        Assert.Equal(DateTime.MinValue, back.lastPlayed);
        Assert.Equal(4, back.boosters[Booster.Hammer]);
        Assert.Empty(back.levels);
    }

    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/New_York")]
    [InlineData("Australia/Lord_Howe")]
    public void DateTimesRoundTripAsLocalTimeInAnyZoneEvenAtTheEdgesOfTheCalendar(string zone)
    {
        using var _ = new LocalZone(zone);
        // MinValue and MaxValue have no room for a shift: in Tokyo, nine hours ahead, MinValue
        // taken to UTC would fall before year 1. They must still come back with the same ticks.
        DateTime[] times =
        [
            DateTime.MinValue,
            DateTime.MaxValue,
            new(2026, 7, 1, 12, 0, 0, DateTimeKind.Local),
            new(2026, 1, 15, 23, 59, 59, DateTimeKind.Local),
            new(2026, 1, 15, 8, 0, 0, DateTimeKind.Utc),
        ];
        foreach (var t in times)
        {
            var json = JsonFormat.Serialize(new SampleRecord { lastPlayed = t });
            var back = JsonFormat.Deserialize<SampleRecord>(json)!.lastPlayed;
            // Only a UTC time is shifted on the way; local times and the two unspecified edge
            // values keep their clock reading.
            var expected = t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
            Assert.True(expected == back, $"{zone}: {t:O} came back as {back:O} from {json}");
            Assert.Equal(DateTimeKind.Local, back.Kind);
        }
    }

    [Theory]
    [InlineData("2026-01-15T08:00:00Z", "2026-01-15T17:00:00")]
    [InlineData("2026-01-15T08:00:00.5+01:00", "2026-01-15T16:00:00.5")]
    [InlineData("2026-01-15T08:00:00", "2026-01-15T08:00:00")]
    public void DateTimesFromAnotherZoneAreReadAsLocalTime(string text, string local)
    {
        // Tokyo is nine hours ahead of UTC: 08:00Z becomes 17:00, and 08:00:00.5+01:00 is
        // 07:00:00.5 UTC and so 16:00:00.5. Text without an offset is taken as local already.
        using var _ = new LocalZone("Asia/Tokyo");
        var back = JsonFormat.Deserialize<SampleRecord>($"{{\"lastPlayed\":\"{text}\"}}")!.lastPlayed;
        Assert.Equal(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), back);
    }

    [Theory]
    [InlineData("{\"coins\":\"many\"}")]
    [InlineData("{\"lastPlayed\":\"yesterday\"}")]
    [InlineData("{\"boosters\":{\"Rocket\":1}}")]
    [InlineData("not json")]
    [InlineData("null")]
    public void ADocumentThatDoesNotFitIsRefusedWithAReason(string json)
    {
        // The cases fail in different ways: a wrong type, an unreadable date, an unknown enum name
        // as a key, broken syntax, and a literal null, which is valid JSON but gives no record.
        Assert.False(JsonFormat.TryDeserialize<SampleRecord>(json, out var value, out var error));
        Assert.Null(value);
        Assert.NotEmpty(error);
    }

    /// <summary>Sets the process's local time zone for one test.</summary>
    private sealed class LocalZone : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the value from before
        /// the change; null means the variable was not set, and writing null back removes it.
        /// </summary>
        private readonly string? before = Environment.GetEnvironmentVariable("TZ");

        public LocalZone(string zone)
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            // TimeZoneInfo keeps the local zone once it has been read, so a new TZ value has no
            // effect until the cache is cleared.
            TimeZoneInfo.ClearCachedData();
            // Stops the test where the platform does not take its zone from TZ, rather than
            // letting it pass in the wrong zone.
            Assert.Equal(zone, TimeZoneInfo.Local.Id);
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("TZ", before);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
