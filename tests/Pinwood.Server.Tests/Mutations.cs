/*
 * Damages a good request body in repeatable ways and posts the results to a server. PostAll pulls
 * the bodies lazily from Of, sends them one after another and stops at the first status outside
 * the allowed list. One seeded generator makes all the choices, so the round number in a failure
 * names the same body again for the same text and seed, but an added or reordered draw changes the
 * bodies after it.
 */
using System.Text;

namespace Pinwood.Server.Tests;

/// <summary>Seeded mutations of a good body: the same bodies on every run, a fixed count of them.</summary>
internal static class Mutations
{
    /// <summary>
    /// The é is two bytes in UTF-8 and they are drawn singly, so a body may stop being valid UTF-8.
    /// </summary>
    private static readonly byte[] Alphabet = Encoding.UTF8.GetBytes("{}[]\",:0123456789.eE+-nulltruefalse\\u \u00e9\0");

    public static IEnumerable<byte[]> Of(string good, int count, int seed)
    {
        var original = Encoding.UTF8.GetBytes(good);
        var random = new Random(seed);
        for (var round = 0; round < count; round++)
        {
            var body = original.ToList();
            // One to five edits, as Next leaves out its upper bound. A body emptied by removals
            // ends the loop, since there is no index left to edit.
            for (var edits = random.Next(1, 6); edits > 0 && body.Count > 0; edits--)
            {
                var at = random.Next(body.Count);
                switch (random.Next(4))
                {
                    case 0: body[at] = Alphabet[random.Next(Alphabet.Length)]; break;
                    case 1: body.RemoveAt(at); break;
                    case 2: body.Insert(at, Alphabet[random.Next(Alphabet.Length)]); break;
                    // Repeats up to 39 bytes in place: "abcd" at 1 with a length of 2 becomes
                    // "abcbcd". ToList takes the copy before the list changes.
                    default: body.InsertRange(at, body.Skip(at).Take(random.Next(1, 40)).ToList()); break;
                }
            }
            yield return [.. body];
        }
    }

    /// <summary>Posts every mutation; each answer must be one of the statuses given, never a failure of the backend.</summary>
    public static async Task PostAll(HttpClient client, string path, string good, int count, int seed, Action<HttpRequestMessage>? prepare, params int[] allowed)
    {
        var round = 0;
        foreach (var body in Of(good, count, seed))
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } } };
            prepare?.Invoke(request);
            using var response = await client.SendAsync(request);
            var status = (int)response.StatusCode;
            Assert.True(allowed.Contains(status), $"round {round}: {status} for {Encoding.UTF8.GetString(body)}");
            round++;
        }
    }
}
