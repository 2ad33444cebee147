using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Shared;

/// <summary>
/// The text of every saved document, filled with a value in each member, against the texts kept beside this file.
/// The same test runs in the game's tests (no code made at run time, as the game runs) and in the tools' tests (the
/// runtime's default, which wrote the kept texts), so both ways of reaching the members write the same bytes and read
/// the same values back. A document changed on purpose: run with PINWOOD_WRITE_DOCUMENT_TEXTS=1 to write the texts anew.
/// </summary>
public sealed class SavedDocumentTextTests
{
    private static readonly string Kept = Path.Combine(Root(), "tests", "Shared", "SavedDocumentTexts.txt");

    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pinwood.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository was not found above the tests");
    }

    /// <summary>The documents: every field of a saved module (a class with Load and Save) that holds a record of the game.</summary>
    private static List<Type> Documents()
    {
        var game = typeof(SavedDocument).Assembly;
        var modules = game.GetTypes().Where(t => t.IsClass && t.GetMethod("Load", Type.EmptyTypes) is not null
            && t.GetMethod("Save", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) is not null);
        return modules
            .SelectMany(m => m.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            .Select(f => f.FieldType)
            .Where(t => t.IsClass && t.Assembly == game && t.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(t))
            .Distinct().OrderBy(t => t.FullName, StringComparer.Ordinal).ToList();
    }

    // the local offset a date-time is written with depends on the machine's zone, not on how members are reached
    private static string ZoneFree(string json) => Regex.Replace(json, "[+-][0-9]{2}:[0-9]{2}\"", "+zz\"");

    // a kept date-time back in this machine's zone, so it reads as the local clock reading it was written from
    private static string InLocalZone(string json) => Regex.Replace(json, "\"([0-9T:.-]+)\\+zz\"", m =>
    {
        var clock = DateTime.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var offset = TimeZoneInfo.Local.GetUtcOffset(clock);
        return $"\"{m.Groups[1].Value}{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}\"";
    });

    private static string Texts()
    {
        var lines = new List<string>();
        foreach (var type in Documents())
        {
            var filled = Filler.Fill(type);
            var text = JsonFormat.Serialize(filled);
            var read = System.Text.Json.JsonSerializer.Deserialize(text, type, JsonFormat.Options);
            lines.Add($"{type.FullName} {ZoneFree(text)}");
            lines.Add($"{type.FullName} read back {ZoneFree(JsonFormat.Serialize(read))}");
        }
        return string.Join('\n', lines) + "\n";
    }

    [Fact]
    public void Every_saved_document_writes_the_kept_text_and_reads_back_its_values()
    {
        Assert.True(Documents().Count >= 15, "the saved modules' documents were not found");
        var texts = Texts();
        if (Environment.GetEnvironmentVariable("PINWOOD_WRITE_DOCUMENT_TEXTS") == "1") File.WriteAllText(Kept, texts);
        var kept = File.ReadAllText(Kept).Split('\n');
        var now = texts.Split('\n');
        for (var i = 0; i < Math.Max(kept.Length, now.Length); i++)
            Assert.Equal(i < kept.Length ? kept[i] : "", i < now.Length ? now[i] : "");
    }

    [Fact]
    public void A_kept_text_reads_to_the_values_it_was_written_from()
    {
        // the kept texts are saves written before: each reads to the record the filler makes, member for member
        foreach (var line in File.ReadAllLines(Kept).Where(l => !l.Contains(" read back ", StringComparison.Ordinal)))
        {
            var space = line.IndexOf(' ');
            var type = Documents().Single(t => t.FullName == line[..space]);
            var read = System.Text.Json.JsonSerializer.Deserialize(InLocalZone(line[(space + 1)..]), type, JsonFormat.Options);
            Assert.Equal(ZoneFree(JsonFormat.Serialize(Filler.Fill(type))), ZoneFree(JsonFormat.Serialize(read)));
        }
    }

    /// <summary>A record with a value of its own in every public member, the same on every run.</summary>
    private sealed class Filler
    {
        private int next = 1;

        public static object Fill(Type type) => new Filler().Value(type, 0)!;

        private object? Value(Type t, int depth)
        {
            var n = next++;
            if (Nullable.GetUnderlyingType(t) is { } inner) return Value(inner, depth);
            if (t == typeof(string)) return $"text {n}";
            if (t == typeof(bool)) return n % 2 == 1;
            if (t.IsEnum) return Enum.GetValues(t).Cast<object>().ElementAtOrDefault(1 + n % Math.Max(1, Enum.GetValues(t).Length - 1)) ?? Enum.ToObject(t, 0);
            if (t == typeof(DateTime)) return new DateTime(2026, 1 + n % 12, 1 + n % 28, n % 24, n % 60, 7, DateTimeKind.Local);
            if (t == typeof(TimeSpan)) return TimeSpan.FromSeconds(n * 61);
            if (t.IsPrimitive || t == typeof(decimal)) return Convert.ChangeType(n % 100 + (t == typeof(float) || t == typeof(double) ? 0.25 : 0), t, System.Globalization.CultureInfo.InvariantCulture);
            if (depth > 4) return null;
            if (t.IsArray)
            {
                var array = Array.CreateInstance(t.GetElementType()!, 2);
                for (var i = 0; i < 2; i++) array.SetValue(Value(t.GetElementType()!, depth + 1), i);
                return array;
            }
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var map = (IDictionary)Activator.CreateInstance(t)!;
                for (var i = 0; i < 2; i++)
                    if (Value(t.GetGenericArguments()[0], depth + 1) is { } key && !map.Contains(key)) map[key] = Value(t.GetGenericArguments()[1], depth + 1);
                return map;
            }
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(t)!;
                for (var i = 0; i < 2; i++) list.Add(Value(t.GetGenericArguments()[0], depth + 1));
                return list;
            }
            if (t.GetConstructor(Type.EmptyTypes) is null) return null;
            var record = Activator.CreateInstance(t)!;
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
                f.SetValue(record, Value(f.FieldType, depth + 1));
            foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
                p.SetValue(record, Value(p.PropertyType, depth + 1));
            return record;
        }
    }
}
