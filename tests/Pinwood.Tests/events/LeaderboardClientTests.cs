/*
 * Runs the leaderboard client through registration, uploads and list loads, mostly against a real
 * server started for each test. A LeaderboardSync joins the web client to the saved profile and
 * the cached lists, and the tests read their results from those two. Client work goes through
 * Pump, which steps frames so that its continuations can resume, while server work goes through
 * Off, away from the game loop. The handlers at the end stand in for the network where an answer
 * must be lost, scripted or never come.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events;

/// <summary>The game's leaderboard client against our server on a loopback port, and against scripted answers.</summary>
public sealed class LeaderboardClientTests : FrameTest, IDisposable
{
    /// <summary>
    /// Holds the server's database and outlives StopServer, so a restarted server finds the earlier
    /// scores.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-board-").FullName;
    private WebApplication? server;
    private Uri address = null!;

    public LeaderboardClientTests() => StartServer();

    /// <summary>
    /// Written for the interface, so the call to Dispose below reaches the inherited method and not
    /// this one. The server stops first because it may hold its database open, and a folder that
    /// still cannot be deleted does not fail the test.
    /// </summary>
    void IDisposable.Dispose()
    {
        StopServer();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        Dispose();
    }

    // the server runs off the main loop: the test thread is the game's main loop, and nothing pumps it meanwhile
    private void StartServer() =>
        (server, address) = Task.Run(() => Pinwood.Server.ServerApp.StartLocalAsync(folder, ("Pinwood:EventDatabase", "events.db"))).GetAwaiter().GetResult();

    private void StopServer()
    {
        // Does nothing when no server runs, so a test may stop it and the clean-up can call this
        // again.
        if (server is not { } app) return;
        Off(async () => { await app.StopAsync(); await app.DisposeAsync(); });
        server = null;
    }

    /// <summary>
    /// Blocks the test thread, which is only possible because the work runs on the thread pool and
    /// waits for no frame.
    /// </summary>
    private static void Off(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Runs frames until the work is done, as the game's main loop resumes it, within 20 seconds.</summary>
    private void Pump(Func<Task> start)
    {
        // Started on the test thread, so that what follows each await comes back through the
        // stepped frames.
        var work = start();
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!work.IsCompleted && DateTime.UtcNow < until)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        // Checked before GetResult, which would otherwise block for good on unfinished work.
        Assert.True(work.IsCompleted, "the work did not end within 20 seconds");
        // Rethrows the work's own exception unwrapped, so callers can expect
        // LeaderboardUnavailable itself.
        work.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Takes the address at the time of the call. After a server restart the port is new, so a new
    /// sync is needed.
    /// </summary>
    private LeaderboardSync Sync(HttpMessageHandler? handler = null, string country = "France") =>
        new(new LeaderboardApi(address, TimeSpan.FromSeconds(3), handler), DataPlayer.GetModule<PlayerProfileData>(), DataPlayer.GetModule<LeaderboardData>(), country);

    private static PlayerProfileData Profile => DataPlayer.GetModule<PlayerProfileData>();
    private static LeaderboardData Cache => DataPlayer.GetModule<LeaderboardData>();

    [Fact]
    public void A_first_start_registers_with_the_current_profile_and_a_win_reaches_both_lists()
    {
        // the name and avatar chosen before the first upload are the ones the new row takes
        Assert.Matches("^Player[0-9]{7}$", Profile.GetName());
        Assert.True(Profile.ChangeName("  Ana  "));
        Profile.ChangeAvatar(5);
        for (var i = 0; i < 3; i++) Profile.AddScore();
        var sync = Sync();

        Pump(sync.UploadAsync);
        Pump(sync.LoadPlayersAsync);
        Pump(sync.LoadCountriesAsync);

        Assert.True(Profile.IsRegistered());
        Assert.Equal(3, Profile.GetLastScore());
        var row = Assert.Single(Cache.GetLeaderboardEntries());
        Assert.Equal(("Ana", 3L, "France", 5), (row.Name, row.Score, row.Country, row.AvatarID));
        // Ranks count from 0, so the only player has rank 0.
        Assert.Equal(0, Profile.GetPlayerRank());
        var country = Assert.Single(Cache.GetLeaderboardCountries());
        Assert.Equal(("France", 3L), (country.countryName, country.countryScore));
        Assert.Equal((0L, 3L), (Profile.GetCountryRank(), Profile.GetCountryScore()));
        Assert.True(Cache.IsLoadLeaderboardEntries() && Cache.IsLoadLeaderboardCountries());
        // The secret that goes with the player's uploads must not turn up in the log.
        Assert.DoesNotContain(Lines, l => l.Text.Contains(Profile.GetSecret(), StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_server_stopped_the_lists_stay_and_the_upload_lands_once_after_the_restart()
    {
        Profile.AddScore();
        var sync = Sync();
        Pump(sync.UploadAsync);
        Pump(sync.LoadPlayersAsync);
        Pump(sync.LoadCountriesAsync);
        Profile.AddScore();
        Profile.AddScore();

        StopServer();
        Assert.Throws<LeaderboardUnavailable>(() => Pump(sync.UploadAsync));
        Assert.Throws<LeaderboardUnavailable>(() => Pump(sync.LoadPlayersAsync));
        Assert.True(Profile.HasPendingUpload());
        // Still 1, the last score the server confirmed; the two later wins wait as a pending
        // upload.
        Assert.Equal(1, Profile.GetLastScore());
        // A failed load leaves the cached rows in place instead of emptying the list.
        Assert.Equal(1, Assert.Single(Cache.GetLeaderboardEntries()).Score);
        Assert.Single(Cache.GetLeaderboardCountries());

        StartServer(); // the same store on a new port
        var again = Sync();
        Pump(again.UploadAsync);
        Pump(again.UploadAsync); // nothing new: the score stays
        Pump(again.LoadPlayersAsync);
        Pump(again.LoadCountriesAsync);
        Assert.False(Profile.HasPendingUpload());
        Assert.Equal(3, Assert.Single(Cache.GetLeaderboardEntries()).Score);
        Assert.Equal(3, Assert.Single(Cache.GetLeaderboardCountries()).countryScore);
    }

    [Fact]
    public void An_upload_whose_answer_was_lost_is_sent_again_as_the_same_upload_and_counts_once()
    {
        Profile.AddScore();
        Pump(Sync().UploadAsync);
        Profile.AddScore();
        Profile.AddScore();
        // The server receives and stores this upload, but the client sees a failure and cannot
        // tell it from one that never arrived.
        Assert.Throws<LeaderboardUnavailable>(() => Pump(() => Sync(new LoseAnswers(new SocketsHttpHandler())).UploadAsync()));
        Assert.Equal(1, Profile.GetLastScore()); // not counted until the server says so
        // Four points in all: 1 confirmed, 2 sent without an answer, 1 new. Counting the resent 2
        // twice would give 6.
        Profile.AddScore(); // a win in between

        var sync = Sync();
        // The resend must repeat the lost upload unchanged, without the new point, so that the
        // server can recognise it. That is why a second upload follows.
        Pump(sync.UploadAsync); // the lost one again: the server already had it
        Pump(sync.UploadAsync); // then the new point
        Pump(sync.LoadPlayersAsync);
        Pump(sync.LoadCountriesAsync);
        Assert.Equal(4, Assert.Single(Cache.GetLeaderboardEntries()).Score);
        Assert.Equal(4, Assert.Single(Cache.GetLeaderboardCountries()).countryScore);
        Assert.Equal(4, Profile.GetLastScore());
    }

    [Fact]
    public void A_rank_outside_the_list_is_the_one_the_server_counts()
    {
        var api = new LeaderboardApi(address, TimeSpan.FromSeconds(3));
        Off(async () =>
        {
            for (var i = 0; i < 105; i++)
            {
                var other = await api.RegisterAsync($"Rival{i}", "Japan", 1);
                // Each rival gets 5 points against the player's 1, so all 105 stand ahead.
                await api.UploadAsync(other.Id, other.Secret, 1, 5, $"Rival{i}", "Japan", 1);
            }
        });
        Profile.AddScore();
        var sync = Sync();
        Pump(sync.UploadAsync);
        Pump(sync.LoadPlayersAsync);
        Pump(sync.LoadCountriesAsync);
        // The list stops at 100 rows, so the player's place cannot be found in it and has to come
        // from the server.
        Assert.Equal(100, Cache.GetLeaderboardEntries().Count);
        Assert.Equal(105, Profile.GetPlayerRank()); // 105 score more: the 106th place
        // Counted from 0 again: Japan is ahead and France comes second.
        Assert.Equal(1, Profile.GetCountryRank());
    }

    [Fact]
    public void Totals_beyond_32_bits_are_kept_whole()
    {
        // Above 4,294,967,295, the largest unsigned 32-bit value, so a narrower type anywhere on
        // the way would change it.
        const long big = 5_000_000_000;
        // The path ending in /countries gets the list, and other paths get the player's own
        // country with its total and rank.
        var sync = Sync(new Scripted(path => path.EndsWith("/countries", StringComparison.Ordinal)
            ? $"[{{\"country\":\"France\",\"total\":{big}}}]"
            : $"{{\"country\":\"France\",\"total\":{big},\"rank\":1}}"));
        Pump(sync.LoadCountriesAsync);
        Assert.Equal(big, Assert.Single(Cache.GetLeaderboardCountries()).countryScore);
        Assert.Equal(big, Profile.GetCountryScore());
    }

    [Fact]
    public void A_server_that_does_not_answer_fails_the_load_within_its_time_limit()
    {
        // The limit of 300 milliseconds is the only thing that can end this request, as the
        // handler never answers.
        var api = new LeaderboardApi(address, TimeSpan.FromMilliseconds(300), new Silent());
        var sync = new LeaderboardSync(api, Profile, Cache, "France");
        var started = DateTime.UtcNow;
        Assert.Throws<LeaderboardUnavailable>(() => Pump(sync.LoadPlayersAsync));
        // Well under the 20 seconds Pump allows, with room for a slow machine.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(10));
        // A load that failed must not mark the list as loaded.
        Assert.False(Cache.IsLoadLeaderboardEntries());
    }

    [Theory]
    [InlineData("Ana", "Ana")]
    [InlineData("  Ana Lee  ", "Ana Lee")]
    [InlineData("<b>Ana</b>", "<b>Ana</b>")] // kept as letters; shown as text
    [InlineData("SixteenLettersAB", "SixteenLettersAB")]
    [InlineData("SeventeenLettersA", null)]
    [InlineData("   ", null)]
    [InlineData("", null)]
    [InlineData("Ana\nLee", null)]
    [InlineData("Ana\u202ELee", null)] // a direction override
    public void Names_are_1_to_16_characters_without_control_characters(string typed, string? kept)
    {
        var before = Profile.GetName();
        Assert.Equal(kept is not null, Profile.ChangeName(typed));
        // A refused name leaves the earlier one in use.
        Assert.Equal(kept ?? before, Profile.GetName());
    }

    /// <summary>Passes each request on and then loses the answer, as a dropped connection would.</summary>
    private sealed class LoseAnswers(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Waits for the full answer first, so the server has done its work before the loss.
            using var answer = await base.SendAsync(request, cancel);
            // Only score uploads lose their answer; other requests get theirs.
            if (request.RequestUri!.AbsolutePath.EndsWith("/score", StringComparison.Ordinal)) throw new HttpRequestException("the connection dropped");
            // The first answer is disposed on return, so its body is read into a copy that the
            // caller can still use.
            var copy = new HttpResponseMessage(answer.StatusCode) { Content = new ByteArrayContent(await answer.Content.ReadAsByteArrayAsync(cancel)) };
            return copy;
        }
    }

    /// <summary>
    /// Answers each request with status 200 and the JSON that the function gives for its path.
    /// </summary>
    private sealed class Scripted(Func<string, string> body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body(request.RequestUri!.AbsolutePath), Encoding.UTF8, "application/json") });
    }

    private sealed class Silent : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Ends only through the client's cancellation, which throws here, so the next line is
            // there just to complete the method.
            await Task.Delay(Timeout.Infinite, cancel);
            throw new OperationCanceledException();
        }
    }
}
