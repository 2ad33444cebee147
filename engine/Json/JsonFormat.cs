using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pinwood.Engine;

/// <summary>
/// The one JSON format of saved documents: public fields and properties by name in declaration order,
/// enumeration-keyed maps with the value names as member names, date-times as ISO 8601 local time with
/// offset; a missing member keeps its constructor value and unknown members are ignored.
/// </summary>
public static class JsonFormat
{
    public static JsonSerializerOptions Options { get; } = Create(indented: false);

    /// <summary>The same format, indented, for files that people read (content, tables).</summary>
    public static JsonSerializerOptions Indented { get; } = Create(indented: true);

    private static JsonSerializerOptions Create(bool indented)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        o.Converters.Add(new LocalDateTimeConverter());
        o.TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InDeclarationOrder } };
        o.MakeReadOnly();
        return o;
    }

    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Options);

    /// <summary>Parses a document; throws <see cref="JsonException"/> when it is not one.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Parses a document, or gives false and the error text when it does not parse.</summary>
    public static bool TryDeserialize<T>(string json, out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            error = value is null ? "the document is null" : "";
            return value is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Members of a record in the order its source declares them: base class first, then fields and
    /// auto-properties by their place in the class (the serializer on its own puts properties before
    /// fields and a derived class before its base).
    /// </summary>
    private static void InDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        if (info.Properties.Any(p => p.Order != 0)) return; // an explicit order wins
        var ranked = info.Properties
            .Select((p, i) => (p, i, member: p.AttributeProvider as MemberInfo))
            .OrderBy(x => Depth(x.member?.DeclaringType))
            .ThenBy(x => Place(x.member))
            .ThenBy(x => x.i)
            .ToList();
        for (var i = 0; i < ranked.Count; i++) ranked[i].p.Order = i;
    }

    private static int Depth(Type? t)
    {
        var d = 0;
        for (; t?.BaseType is not null; t = t.BaseType) d++;
        return d;
    }

    // a field's metadata token follows its place in the source; an auto-property takes its backing field's
    private static int Place(MemberInfo? m) => m switch
    {
        FieldInfo f => f.MetadataToken,
        PropertyInfo p => p.DeclaringType?.GetField($"<{p.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic)?.MetadataToken ?? int.MaxValue,
        _ => int.MaxValue,
    };

    /// <summary>
    /// Date-times are written as local time with fractional seconds and its offset, and read back as local
    /// time. The local clock reading is written as it stands, so the earliest and latest date-times (a
    /// record's defaults) round-trip in every zone.
    /// </summary>
    private sealed class LocalDateTimeConverter : JsonConverter<DateTime>
    {
        private const string ClockFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? throw new JsonException("a date-time must be a string");
            if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var dto))
            {
                // beyond the calendar once shifted to UTC: only a reading in the local offset can be taken as it is
                if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var clock)
                    && clock.Kind != DateTimeKind.Utc)
                    return DateTime.SpecifyKind(clock, DateTimeKind.Local);
                throw new JsonException($"'{text}' is not a date-time");
            }
            var clockPart = dto.DateTime;
            if (dto.Offset == TimeZoneInfo.Local.GetUtcOffset(clockPart)) return DateTime.SpecifyKind(clockPart, DateTimeKind.Local);
            return dto.UtcDateTime.ToLocalTime();
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        {
            var local = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
            var offset = TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Local));
            var sign = offset < TimeSpan.Zero ? '-' : '+';
            var text = local.ToString(ClockFormat, CultureInfo.InvariantCulture) + sign + offset.ToString("hh\\:mm", CultureInfo.InvariantCulture);
            // written raw so the offset's '+' stays a plain character instead of an escape; the text is digits and punctuation only
            writer.WriteRawValue($"\"{text}\"", skipInputValidation: true);
        }
    }
}
