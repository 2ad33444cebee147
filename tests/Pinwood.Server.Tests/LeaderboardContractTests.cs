/*
 * Checks the leaderboard's HTTP behaviour: registration, uploads, caps, secrets, ranks and country
 * totals. Cases maps a name to its two caps and a test body; Table crosses those names with the
 * stores, and Contract starts a server for each pair and runs the body through a
 * LeaderboardClient. The remaining tests use a default server for malformed registrations and
 * uploads, for what is kept of a name and a secret, and for mutated bodies. Expected ranks and
 * totals are absolute, so a server must start with an empty board.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Pinwood.Server.Tests;

/// <summary>
/// What the leaderboard promises whatever store holds it: one row per case, run on every store. The caps of
/// these servers are 50 points an upload and 80 a day, unless a case says otherwise.
/// </summary>
public class LeaderboardContractTests
{
    /// <summary>
    /// A case reports failure by throwing from an assertion; the server it receives is already
    /// running with the caps of its entry.
    /// </summary>
    private delegate Task Case(LeaderboardClient lb, ServerFixture server);

    /// <summary>
    /// Contract looks entries up by name, so the theory data holds only strings. A new entry
    /// becomes one more test on each store, with no other change.
    /// </summary>
    private static readonly Dictionary<string, (long perUpload, long perDay, Case run)> Cases = new()
    {
        ["register"] = (50, 80, async (lb, server) =>
        {
            var a = await lb.Register("Ann", "France", 3);
            var b = await lb.Register("Ben", "Japan", 0);
            // "D" is the hyphenated form of 36 characters; TryParseExact rejects other GUID
            // notations.
            Assert.True(Guid.TryParseExact(a.Id, "D", out _));
            Assert.NotEqual(a.Id, b.Id);
            Assert.NotEqual(a.Secret, b.Secret);
            Assert.True(a.Secret.Length >= 40);
            // A player is ranked from registration on. Ben also has 0 points, and since nobody has
            // more, Ann's rank is 1.
            Assert.Equal((1L, 0L, "Ann", 3), await lb.Rank(a));
        }),
        ["first upload"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register("Ann", "France", 3);
            var (status, body) = await lb.Upload(p, 1, 3, "Annie", "France", 5);
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.True(body.GetProperty("applied").GetBoolean());
            Assert.Equal((1L, 3L, "Annie", 5), await lb.Rank(p)); // the row takes the profile as it is now
            Assert.Equal((1L, 3L), await lb.CountryRank("France"));
        }),
        ["second upload"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            await lb.Upload(p, 1, 3);
            var (status, body) = await lb.Upload(p, 2, 10);
            Assert.Equal(HttpStatusCode.OK, status);
            // An upload carries the new total, so 10 after 3 makes 10 and not 13.
            Assert.Equal(10, body.GetProperty("score").GetInt64());
            Assert.Equal((1L, 10L), await lb.CountryRank("France")); // the increase is the server's own sum: 3 + 7
        }),
        ["the same upload twice"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            await lb.Upload(p, 1, 3);
            var (status, body) = await lb.Upload(p, 1, 3);
            Assert.Equal(HttpStatusCode.OK, status);
            // A repeat gets 200 and not an error, so a client that lost the first answer can send
            // the upload again; "applied" tells the two apart.
            Assert.False(body.GetProperty("applied").GetBoolean());
            var (_, older) = await lb.Upload(p, 1, 9); // an old sequence number with another score is a repeat too
            Assert.False(older.GetProperty("applied").GetBoolean());
            Assert.Equal(3, (await lb.Rank(p)).score);
            // The country total must not move either: counting the repeats would have given more
            // than 3.
            Assert.Equal((1L, 3L), await lb.CountryRank("France"));
        }),
        ["two uploads racing"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            // WhenAll runs through the lazy Select and so starts all eight uploads before waiting
            // for any of them.
            var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => lb.Upload(p, 1, 4)));
            Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.status));
            // The uploads are identical, so which one wins is open, but exactly one may. Were the
            // sequence check and the write separable, several could apply and the country total
            // would pass 4.
            Assert.Single(answers, a => a.body.GetProperty("applied").GetBoolean());
            Assert.Equal(4, (await lb.Rank(p)).score);
            Assert.Equal((1L, 4L), await lb.CountryRank("France"));
        }),
        ["a decrease"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            await lb.Upload(p, 1, 5);
            // The sequence number is new, so the 409 comes from the lower score and not from the
            // repeat rule.
            var (status, body) = await lb.Upload(p, 2, 4);
            Assert.Equal(HttpStatusCode.Conflict, status);
            Assert.Equal(5, body.GetProperty("score").GetInt64()); // the answer says where the server stands
            Assert.Equal(5, (await lb.Rank(p)).score);
        }),
        ["an increase over the caps"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            // One point over the upload cap. Each attempt takes a fresh sequence number, so none
            // of them can pass as a repeat, and the refused points do not count towards the day.
            Assert.Equal(HttpStatusCode.UnprocessableEntity, (await lb.Upload(p, 1, 51)).status);
            // Exactly at the cap is allowed; 50 of the day's 80 points are now used.
            Assert.Equal(HttpStatusCode.OK, (await lb.Upload(p, 2, 50)).status);
            Assert.Equal(HttpStatusCode.UnprocessableEntity, (await lb.Upload(p, 3, 81)).status); // 31 more would make 81 today
            // An increase of 30 fills the day exactly: 50 + 30 = 80.
            Assert.Equal(HttpStatusCode.OK, (await lb.Upload(p, 4, 80)).status);
            // One more point is far below the upload cap, so here only the day's cap can refuse
            // it.
            Assert.Equal(HttpStatusCode.UnprocessableEntity, (await lb.Upload(p, 5, 81)).status);
            Assert.Equal(HttpStatusCode.OK, (await lb.Upload(p, 6, 80, name: "Capped")).status); // the day is full, a new name still goes
            Assert.Equal((1L, 80L, "Capped", 0), await lb.Rank(p));
            Assert.Equal((1L, 80L), await lb.CountryRank("France"));
        }),
        ["64-bit scores"] = (4_000_000_000, 9_000_000_000, async (lb, server) =>
        {
            var p = await lb.Register();
            // 3,000,000,000 is past the signed 32-bit range and 6,500,000,000 past the unsigned
            // one, so a narrow field anywhere on the way would change the number. The increases,
            // 3.0 and 3.5 billion, stay within this case's caps.
            await lb.Upload(p, 1, 3_000_000_000);
            await lb.Upload(p, 2, 6_500_000_000);
            Assert.Equal(6_500_000_000, (await lb.Rank(p)).score);
            Assert.Equal((1L, 6_500_000_000L), await lb.CountryRank("France"));
            // The list is read as well as the rank, since both must carry the full 64 bits.
            Assert.Equal(6_500_000_000, (await lb.Get("/v1/leaderboard/players"))[0].GetProperty("score").GetInt64());
        }),
        ["a wrong secret"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register();
            // The variants are a different text, one character short, one too many, another letter
            // case and nothing at all, so a comparison by prefix or without regard to case would
            // let one through. The upper-case variant differs from the real secret only if that
            // holds a lower-case letter.
            foreach (var secret in new[] { "wrong", p.Secret[..^1], p.Secret + "x", p.Secret.ToUpperInvariant(), "" })
                Assert.Equal(HttpStatusCode.Unauthorized, (await lb.Upload(p, 1, 5, secret: secret)).status);
            Assert.Equal(0, (await lb.Rank(p)).score);
        }),
        ["another player's id"] = (50, 80, async (lb, server) =>
        {
            var mine = await lb.Register("Ann");
            var theirs = await lb.Register("Ben");
            // The secret is genuine but belongs to Ann, so it must be checked against the id in
            // the path.
            Assert.Equal(HttpStatusCode.Unauthorized, (await lb.Upload(mine, 1, 5, name: "Ann", id: theirs.Id)).status);
            // An id nobody has gets the same 401 as a wrong secret, so the status does not reveal
            // whether a player exists.
            Assert.Equal(HttpStatusCode.Unauthorized, (await lb.Upload(mine, 1, 5, id: Guid.NewGuid().ToString("D"))).status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await lb.Upload(mine, 1, 5, id: "x' OR '1'='1")).status);
            Assert.Equal((1L, 0L, "Ben", 0), await lb.Rank(theirs));
        }),
        ["a name changes with no new points"] = (50, 80, async (lb, server) =>
        {
            var p = await lb.Register("Ann", "France", 1);
            await lb.Upload(p, 1, 5, "Ann", "France", 1);
            // An increase of zero under a new sequence number is still applied, and it carries the
            // new name and avatar with it.
            Assert.Equal(HttpStatusCode.OK, (await lb.Upload(p, 2, 5, "Annie", "France", 7)).status);
            Assert.Equal((1L, 5L, "Annie", 7), await lb.Rank(p));
            Assert.Equal((1L, 5L), await lb.CountryRank("France"));
        }),
        ["the top 100 with ties"] = (50, 80, async (lb, server) =>
        {
            var players = new List<LeaderboardClient.Player>();
            for (var i = 0; i < 105; i++)
            {
                var p = await lb.Register($"P{i:000}");
                players.Add(p);
                // Integer division gives P000 to P009 0 points, P010 to P019 1 point, and so on up
                // to P100 to P104 with 10.
                await lb.Upload(p, 1, i / 10, $"P{i:000}"); // ten players on each score
            }
            var top = (await lb.Get("/v1/leaderboard/players")).EnumerateArray().ToList();
            Assert.Equal(100, top.Count);
            // The five players on 10 points come first, then the first of those on 9. Within a tie
            // the earlier player leads; here registration, upload and name all run in the same
            // order.
            Assert.Equal(["P100", "P101", "P102", "P103", "P104", "P090"], top.Take(6).Select(e => e.GetProperty("name").GetString()));
            // Five players on 10 points and ninety on 1 to 9 fill 95 places, which leaves five for
            // P000 to P004.
            Assert.Equal("P004", top[^1].GetProperty("name").GetString()); // five of the ten on 0 points make the list
            Assert.Equal(1, (await lb.Rank(players[104])).rank);
            Assert.Equal(1, (await lb.Rank(players[100])).rank); // a tie shares its rank
            // P095 has 9 points and five players above it. A rank is one more than the number of
            // players with a higher score, so its own ties do not push it down.
            Assert.Equal(6, (await lb.Rank(players[95])).rank);
        }),
        ["a rank outside the list"] = (1000, 1000, async (lb, server) =>
        {
            // The caps are raised to 1,000 because single uploads here go up to 149 points, past
            // the usual 50.
            var players = new List<LeaderboardClient.Player>();
            for (var i = 0; i < 150; i++)
            {
                var p = await lb.Register();
                players.Add(p);
                await lb.Upload(p, 1, i);
            }
            // scores 0..149, one player each: the one with 19 points has 130 above it
            Assert.Equal(131, (await lb.Rank(players[19])).rank);
            // The list stops at 100, so ranks beyond that have to be worked out from the scores of
            // all players: 149 are above this one.
            Assert.Equal(150, (await lb.Rank(players[0])).rank);
            Assert.Equal(1, (await lb.Rank(players[149])).rank);
        }),
        ["country totals after many players"] = (50, 80, async (lb, server) =>
        {
            // The last name brings a space, an apostrophe and a letter outside ASCII through the
            // JSON and the store.
            var countries = new[] { "France", "Japan", "Brazil", "Côte d'Ivoire" };
            for (var i = 0; i < 40; i++)
            {
                var country = countries[i % 4];
                var p = await lb.Register(country: country);
                // Ten players per country, each with 1, 2, 3 or 4 points by the country's place in
                // the array: France gets 10 × 1, Japan 10 × 2, and so on.
                await lb.Upload(p, 1, i % 4 + 1, country: country);
            }
            var top = (await lb.Get("/v1/leaderboard/countries")).EnumerateArray()
                .Select(e => (e.GetProperty("country").GetString(), e.GetProperty("total").GetInt64())).ToList();
            // The highest total comes first, which here is the reverse of the array.
            Assert.Equal([("Côte d'Ivoire", 40L), ("Brazil", 30L), ("Japan", 20L), ("France", 10L)], top);
            Assert.Equal((3L, 20L), await lb.CountryRank("Japan"));
            // A country without players in this case and a name that registration refuses both
            // answer 404, which the client turns into null.
            Assert.Null(await lb.CountryRank("Chile"));
            Assert.Null(await lb.CountryRank("Atlantis"));
        }),
    };

    /// <summary>
    /// One row per store and case. The store's name comes first, matching the parameters of
    /// Contract.
    /// </summary>
    public static TheoryData<string, string> Table()
    {
        var rows = new TheoryData<string, string>();
        foreach (var store in TestPostgres.Stores)
            foreach (var name in Cases.Keys)
                rows.Add(store, name);
        return rows;
    }

    /// <summary>
    /// Caps travel as configuration text, so they are written in the invariant culture and do not
    /// depend on the machine's number format.
    /// </summary>
    private static Task<ServerFixture> Start(string store, long perUpload, long perDay) => ServerFixture.StartOn(store,
        ("Pinwood:Leaderboard:MaxScorePerUpload", perUpload.ToString(CultureInfo.InvariantCulture)),
        ("Pinwood:Leaderboard:MaxScorePerDay", perDay.ToString(CultureInfo.InvariantCulture)));

    [Theory]
    [MemberData(nameof(Table))]
    public async Task Contract(string store, string name)
    {
        var (perUpload, perDay, run) = Cases[name];
        // Each row starts its own server: caps are settings given at start, and players left by
        // another case would shift the ranks.
        await using var server = await Start(store, perUpload, perDay);
        await run(new LeaderboardClient(server.Client), server);
    }

    // registrations and uploads that must be refused: the body, and the status; nothing is stored
    public static TheoryData<string, string, int> BadRegistrations => new()
    {
        { "not JSON", "Ann", 400 },
        { "null", "null", 400 },
        { "a list", "[]", 400 },
        { "no name", """{ "country": "France", "avatar": 0 }""", 400 },
        { "an empty name", """{ "name": "   ", "country": "France", "avatar": 0 }""", 400 },
        { "17 characters", """{ "name": "abcdefghijklmnopq", "country": "France", "avatar": 0 }""", 400 },
        { "a control character", """{ "name": "An\u0000n", "country": "France", "avatar": 0 }""", 400 },
        { "a new line", """{ "name": "An\nn", "country": "France", "avatar": 0 }""", 400 },
        { "a right-to-left override", """{ "name": "\u202Enna", "country": "France", "avatar": 0 }""", 400 },
        { "a zero-width space", """{ "name": "A\u200Bnn", "country": "France", "avatar": 0 }""", 400 },
        { "a lone surrogate", """{ "name": "A\ud800", "country": "France", "avatar": 0 }""", 400 },
        { "a name that is a number", """{ "name": 7, "country": "France", "avatar": 0 }""", 400 },
        { "an unknown country", """{ "name": "Ann", "country": "Atlantis", "avatar": 0 }""", 400 },
        { "a country in other letters", """{ "name": "Ann", "country": "france", "avatar": 0 }""", 400 },
        { "a negative avatar", """{ "name": "Ann", "country": "France", "avatar": -1 }""", 400 },
        { "an avatar past the table", """{ "name": "Ann", "country": "France", "avatar": 24 }""", 400 },
        { "an avatar past 32 bits", """{ "name": "Ann", "country": "France", "avatar": 4294967296 }""", 400 },
        { "a body over the limit", $$"""{ "name": "Ann", "country": "France", "avatar": 0, "pad": "{{new string('x', 5000)}}" }""", 413 },
    };

    [Theory]
    [MemberData(nameof(BadRegistrations))]
    public async Task ABadRegistrationIsRefusedAndStoresNothing(string row, string body, int status)
    {
        await using var server = await ServerFixture.Start();
        using var response = await server.Post(body, path: "/v1/leaderboard/players");
        Assert.True(status == (int)response.StatusCode, $"{row}: {(int)response.StatusCode}");
        Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
        // The list shows players from registration on, even before an upload, so an empty list
        // means that no player was created.
        Assert.Empty((await new LeaderboardClient(server.Client).Get("/v1/leaderboard/players")).EnumerateArray());
    }

    /// <summary>
    /// No status column is needed, as all rows expect 400: these bodies are malformed, unlike the
    /// well-formed uploads that end in 409 or 422. The score past 64 bits is one more than the
    /// largest signed value.
    /// </summary>
    public static TheoryData<string, string> BadUploads => new()
    {
        { "no sequence", """{ "score": 3, "name": "Ann", "country": "France", "avatar": 0 }""" },
        { "sequence 0", """{ "sequence": 0, "score": 3, "name": "Ann", "country": "France", "avatar": 0 }""" },
        { "a negative score", """{ "sequence": 1, "score": -3, "name": "Ann", "country": "France", "avatar": 0 }""" },
        { "a score past 64 bits", """{ "sequence": 1, "score": 9223372036854775808, "name": "Ann", "country": "France", "avatar": 0 }""" },
        { "a fractional score", """{ "sequence": 1, "score": 1.5, "name": "Ann", "country": "France", "avatar": 0 }""" },
        { "a name with a tab", """{ "sequence": 1, "score": 3, "name": "A\tnn", "country": "France", "avatar": 0 }""" },
        { "an unknown country", """{ "sequence": 1, "score": 3, "name": "Ann", "country": "'; DROP TABLE players;--", "avatar": 0 }""" },
        { "cut short", """{ "sequence": 1, "score": """ },
    };

    [Theory]
    [MemberData(nameof(BadUploads))]
    public async Task ABadUploadIsRefusedAndChangesNothing(string row, string body)
    {
        await using var server = await ServerFixture.Start();
        var lb = new LeaderboardClient(server.Client);
        var p = await lb.Register("Ann");
        // Built by hand because the client's Upload takes typed values and could not leave a
        // member out, send 1.5 or cut the body short.
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/v1/leaderboard/players/{p.Id}/score") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        // The genuine secret takes the request past the 401, so the 400 has to come from the body.
        request.Headers.Add("X-Player-Secret", p.Secret);
        using var response = await server.Client.SendAsync(request);
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, $"{row}: {(int)response.StatusCode}");
        // Several rows hold a usable score of 3, so the 0 here shows that a fault in one member
        // stops the whole upload.
        Assert.Equal((1L, 0L, "Ann", 0), await lb.Rank(p));
    }

    [Fact]
    public async Task MarkupInANameIsKeptAsItsLettersAndOnlyAHashOfTheSecretIsStored()
    {
        await using var server = await ServerFixture.Start();
        var lb = new LeaderboardClient(server.Client);
        // The name has 15 characters, so it stays under the length that registration refuses. It
        // mixes tags with an entity, so both escaping and decoding would alter it.
        var p = await lb.Register("<b>Ann</b>&amp;");
        Assert.Equal("<b>Ann</b>&amp;", (await lb.Rank(p)).name);
        Assert.Equal("<b>Ann</b>&amp;", (await lb.Get("/v1/leaderboard/players"))[0].GetProperty("name").GetString());
        // Closes the idle pooled connections of this process before the database file is read
        // directly.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var file = Path.Combine(server.Folder, "leaderboard.db");
        // In write-ahead mode, recent commits may still be only in the -wal file, so both are
        // searched; without that file the main one is enough.
        var bytes = File.ReadAllBytes(file).Concat(File.Exists(file + "-wal") ? File.ReadAllBytes(file + "-wal") : []).ToArray();
        // -1 means that the secret's plain text occurs nowhere in those bytes.
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(p.Secret)));
    }

    [Fact]
    public async Task NoMutationOfAGoodRegistrationOrUploadMakesTheBackendFail()
    {
        await using var server = await ServerFixture.Start();
        var lb = new LeaderboardClient(server.Client);
        var p = await lb.Register();
        // A mutated body may still be a valid registration, hence the 201 among the listed
        // statuses.
        await Mutations.PostAll(server.Client, "/v1/leaderboard/players", """{ "name": "Ann", "country": "France", "avatar": 3 }""", 200, 24, null, 201, 400, 413);
        // The callback adds the genuine secret, so mutated bodies get as far as the upload rules
        // and not just to a 401. A changed score can be lower than the current one or over a cap,
        // which is why 409 and 422 are listed too.
        await Mutations.PostAll(server.Client, $"/v1/leaderboard/players/{p.Id}/score", """{ "sequence": 1000000, "score": 7, "name": "Ann", "country": "France", "avatar": 3 }""", 200, 25,
            r => r.Headers.Add("X-Player-Secret", p.Secret), 200, 400, 409, 413, 422);
    }
}
