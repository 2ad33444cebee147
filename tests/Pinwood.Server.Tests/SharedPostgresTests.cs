/*
 * Starts two backend processes on one PostgreSQL database and checks that they act as one server.
 * Six players register through alternating processes, then upload ten rounds of scores to both at
 * once. Afterwards ranks, country totals, the player list and the remote settings are read from
 * both and compared. The test ends early, as passed, where no cluster is configured.
 */
using System.Net;

namespace Pinwood.Server.Tests;

/// <summary>Several server processes over one PostgreSQL: whichever takes a request, they agree.</summary>
public class SharedPostgresTests
{
    [Fact]
    public async Task UploadsAndSettingsThroughTwoServerProcessesAgree()
    {
        if (!TestPostgres.Available) return; // CI starts a cluster; a machine without one runs the SQLite contract only
        await using var database = await TestPostgres.Create();
        var folders = new[] { Directory.CreateTempSubdirectory("pinwood-pg-a-").FullName, Directory.CreateTempSubdirectory("pinwood-pg-b-").FullName };
        // only the first process has a remote settings file; both serve it
        await File.WriteAllTextAsync(Path.Combine(folders[0], "remote-config.json"), """{ "Spin": "1,5", "Daily_Gift": 0 }""");
        try
        {
            // The processes are declared inside the try, so they are disposed before the finally
            // block deletes their folders; the database, declared outside it, is dropped last.
            using var a = BackendProcess.Start(folders[0], ("Pinwood:Postgres", database.ConnectionString));
            using var b = BackendProcess.Start(folders[1], ("Pinwood:Postgres", database.ConnectionString));
            using var httpA = new HttpClient { BaseAddress = a.Address };
            using var httpB = new HttpClient { BaseAddress = b.Address };
            var (lbA, lbB) = (new LeaderboardClient(httpA), new LeaderboardClient(httpB));

            var players = new List<LeaderboardClient.Player>();
            // Players 0, 2 and 4 register through the first process and the others through the
            // second, yet each later uploads through both. The first three are in France, the rest
            // in Japan.
            for (var i = 0; i < 6; i++) players.Add(await (i % 2 == 0 ? lbA : lbB).Register($"P{i}", i < 3 ? "France" : "Japan"));
            // every upload goes to both processes at once, as a retry through the other one would
            for (var sequence = 1; sequence <= 10; sequence++)
            {
                // The score is sequence * (index + 1), so player 2 sends 12 in round 4, 3 more
                // than in round 3. The query is lazy: the uploads start when WhenAll walks it, and
                // walking it again would send them again.
                var round = players.Select((p, i) => (p, i)).SelectMany(x => new[]
                {
                    lbA.Upload(x.p, sequence, sequence * (x.i + 1), $"P{x.i}", x.i < 3 ? "France" : "Japan"),
                    lbB.Upload(x.p, sequence, sequence * (x.i + 1), $"P{x.i}", x.i < 3 ? "France" : "Japan"),
                });
                var answers = await Task.WhenAll(round);
                Assert.All(answers, r => Assert.Equal(HttpStatusCode.OK, r.status));
                // Both copies of an upload are answered with OK, but of the 12 answers just 6 may
                // say applied, one for each player's increase.
                Assert.Equal(players.Count, answers.Count(r => r.body.GetProperty("applied").GetBoolean()));
            }

            for (var i = 0; i < players.Count; i++)
            {
                Assert.Equal(10L * (i + 1), (await lbA.Rank(players[i])).score);
                Assert.Equal(await lbA.Rank(players[i]), await lbB.Rank(players[i]));
                // Final scores run from 10 to 60 by index, so player 5 ranks first and player 0
                // sixth.
                Assert.Equal(players.Count - i, (await lbB.Rank(players[i])).rank);
            }
            Assert.Equal((1L, 150L), await lbA.CountryRank("Japan")); // 40 + 50 + 60, each increase counted once
            // 10 + 20 + 30, asked of the other process this time.
            Assert.Equal((2L, 60L), await lbB.CountryRank("France"));
            // Raw text is compared, so the order of the players and the formatting must match too,
            // not only the values.
            Assert.Equal((await lbA.Get("/v1/leaderboard/players")).GetRawText(), (await lbB.Get("/v1/leaderboard/players")).GetRawText());

            var settingsA = (await lbA.Get("/v1/remote-config")).GetRawText();
            // The settings are served without the space that the file has after the colon, so the
            // expected text has none.
            Assert.Contains("\"Spin\":\"1,5\"", settingsA);
            Assert.Equal(settingsA, (await lbB.Get("/v1/remote-config")).GetRawText());
        }
        finally
        {
            foreach (var f in folders) try { Directory.Delete(f, recursive: true); } catch (IOException) { }
        }
    }
}
