/*
 * Runs the leaderboard window, its profile editor, the scoring of a win and the home's cup flight
 * inside a live game loop, with the network replaced by a factory that a test may supply.
 * OpenBoard brings the game to a playing level, seeds a saved list of two rows and opens the
 * window by message; the window tests then tap, wait and read the panel. The API factory and the
 * online check are static and outlive a test, so OnDispose puts them back. Tests without the
 * window call Start themselves and write the preferences before the code that reads them runs.
 */
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Events;

/// <summary>The leaderboard window and the profile editor in the running game, without a server that answers.</summary>
public sealed class LeaderboardWindowTests : LoopFixture
{
    /// <summary>
    /// Captured while the test instance is built, before OpenBoard swaps the delegate, so that
    /// OnDispose has the earlier one to restore.
    /// </summary>
    private readonly Func<bool> previousOnline = CloudServicesManager.Online;

    protected override void OnDispose()
    {
        // A factory left behind would hand this test's API to the next test that opens a board.
        CloudLeaderboard.ApiFactory = null;
        CloudServicesManager.Online = previousOnline;
    }

    /// <summary>
    /// Opens the board on the players' tab. Without a factory the panel is already Offline when
    /// this returns; with one whose server keeps silent it is still Loading. introSeen and hintUsed
    /// default to true so that neither overlay stands over the window in tests about something
    /// else; they are stored before the window opens because the opening acts on them.
    /// </summary>
    private LeaderboardPanel OpenBoard(Func<LeaderboardApi?>? api = null, bool introSeen = true, bool hintUsed = true)
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Prefs.SetInt(KeyUtils.ShowIntroductionUnlockLeaderboard, introSeen ? 1 : 0);
        Prefs.SetInt(KeyUtils.PlayerCompletedEditProfile, hintUsed ? 1 : 0);
        WaitPlaying(1);
        var service = LeaderboardService.Instance!;
        // The markup in the first name lets a test tell plain text from rich text, and the two
        // rows are what the ItemCount checks expect.
        service.leaderboardData.LoadPlayersDataOnServer([new("<b>Top</b>", 12345, "Japan", 3), new("Second", 7, "Peru", 1)]);
        // Has to follow the load above, because loading marks the list as today's; the test of a
        // tab loaded today loads again without this reset for just that effect.
        service.ResetNewDay(); // yesterday's list: today's opening loads
        CloudLeaderboard.ApiFactory = api;
        // Reports a connection, so that an Offline state below comes from the missing or silent
        // API and not from this check.
        CloudServicesManager.Online = () => true;
        WindowsManager.Request(Placement.LeaderboardPanel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLeaderboard, RankType.Player));
        return Opened<LeaderboardPanel>();
    }

    [Fact]
    public void Without_a_server_the_saved_list_shows_as_offline_with_a_retry_and_names_as_plain_text()
    {
        var board = OpenBoard();
        Assert.Equal(LeaderboardPanel.LoadState.Offline, board.State);
        Assert.Equal(LeaderboardPanel.OfflineText, board.txtStatus.Text);
        Assert.True(board.btnRetry.GameObject.ActiveInHierarchy);
        Assert.Equal(2, board.list.ItemCount);
        Assert.Equal(164, board.list.ItemTop(1) - board.list.ItemTop(0)); // a row every 164
        var first = board.list.VisibleCells[0].GameObject.GetComponent<LeaderboardRow>()!;
        Assert.Equal("<b>Top</b>", first.txtName.Text);
        Assert.False(first.txtName.RichTextEnabled);
        Assert.Equal("12345", first.txtScore.Text); // the score as plain digits
        Assert.Equal("–", board.userDisplay.txtRank.Text); // no rank from the server yet: none is made up
    }

    // (0-based rank, the look's suffix, the place's number or null when the medal shows alone)
    [Theory]
    [InlineData(0, "1", null)]
    [InlineData(1, "2", null)]
    [InlineData(2, "3", null)]
    [InlineData(3, "rest", "4")]
    [InlineData(9998, "rest", "9999")]
    [InlineData(9999, "rest", "9999+")]
    [InlineData(-1, "rest", "–")]
    public void Each_of_the_first_three_places_has_its_own_card_badge_and_score_plate(long rank, string look, string? number)
    {
        // The list has already filled this row once, so each case also shows that Fill replaces an
        // earlier look. Rank 3 reads as place 4 and 9998 as 9999; 9999 would be place 10000 and is
        // capped to "9999+", while -1 stands for no rank.
        var row = OpenBoard().list.VisibleCells[0].GameObject.GetComponent<LeaderboardRow>()!;
        row.Fill(RankType.Player, rank, "Name", 5, 1);
        Assert.Equal("row_" + look, row.rankPanel!.Sprite!.Name);
        Assert.Equal(look == "rest" ? "place_rest" : "medal_" + look, row.medal.Sprite!.Name);
        // The medal's rect must take the size of the new picture's region; a size kept from the
        // earlier fill would stretch it.
        Assert.Equal(new System.Numerics.Vector2(row.medal.Sprite.Region.Width, row.medal.Sprite.Region.Height), ((RectTransform)row.medal.Transform).Size);
        Assert.Equal("score_" + look, row.scorePanel.Sprite!.Name);
        Assert.Equal(number is not null, row.txtRank.GameObject.ActiveSelf);
        if (number is not null) Assert.Equal(number, row.txtRank.Text);
    }

    [Fact]
    public void A_server_that_does_not_answer_ends_the_wait_at_the_time_limit_while_frames_run_on()
    {
        // The handler gives no reply and the API is given five minutes, so the Offline state at
        // the end has to come from the panel's own limit.
        var board = OpenBoard(() => new LeaderboardApi(new Uri("http://127.0.0.1:9/"), TimeSpan.FromMinutes(5), new Silent()));
        Assert.Equal(LeaderboardPanel.LoadState.Loading, board.State);
        Assert.Equal(LeaderboardPanel.LoadingText, board.txtStatus.Text);
        var frame = Time.FrameCount;
        Wait(LeaderboardPanel.LoadLimitSeconds);
        // Counts at 60 frames a second with one second of slack: a limit of 10 seconds, for
        // example, would need at least 540 frames.
        Assert.True(Time.FrameCount - frame >= 60 * (LeaderboardPanel.LoadLimitSeconds - 1)); // the load never held a frame
        Assert.Equal(LeaderboardPanel.LoadState.Offline, board.State);
        Assert.Equal(2, board.list.ItemCount);
    }

    /// <summary>
    /// The padded name is trimmed before it is stored, and the 16 characters of the last one are
    /// kept uncut. An empty name is refused as a whole: name and avatar stay as they were and the
    /// error text shows.
    /// </summary>
    [Theory]
    [InlineData("  Maple Leaf  ", true, "Maple Leaf")]
    [InlineData("", false, null)]
    [InlineData("Woodworker Maxim", true, "Woodworker Maxim")]
    public void The_profile_editor_saves_a_bounded_name_and_the_avatar_and_the_own_row_follows(string typed, bool saved, string? shown)
    {
        var board = OpenBoard();
        var before = LeaderboardService.Instance!.GetPlayerName();
        Tap(board.btnUserRow);
        var editor = Opened<EditProfilePopup>();
        Assert.Equal(before, editor.inputField.Text);
        editor.inputField.Text = typed;
        editor.Pick(7);
        Tap(editor.btnSave);
        Wait(0.6f);
        var service = LeaderboardService.Instance!;
        Assert.Equal(shown ?? before, service.GetPlayerName());
        // Avatar 7 was picked in the refused case too, so a 0 here shows that the pick is not
        // stored apart from the name.
        Assert.Equal(saved ? 7 : 0, service.GetAvatarID());
        Assert.Equal(!saved, editor.txtError.GameObject.ActiveInHierarchy);
        if (saved) Assert.Equal(shown, board.userDisplay.txtName.Text);
    }

    /// <summary>
    /// The second number of the remote text is the level count to reach: 19 of 20 scores nothing,
    /// while 20 of 20 and 5 of 5 score one point. The first number does not stop the scoring, as
    /// the second case has 0 there.
    /// </summary>
    [Theory]
    [InlineData("0,20", 19, 0)]
    [InlineData("0,20", 20, 1)]
    [InlineData("1,5", 5, 1)]
    public void A_won_level_scores_a_point_once_the_unlock_level_was_completed_before_it(string remote, int completed, int points)
    {
        Start();
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, remote);
        // Stored before OnLevelWon, so it stands for the levels completed before this win.
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        LeaderboardService.Instance!.OnLevelWon();
        Assert.Equal(points, LeaderboardService.Instance.GetPlayerScore());
    }

    [Fact]
    public void A_tab_loaded_today_shows_its_saved_list_after_a_short_pause_without_asking_the_server()
    {
        var asked = 0;
        var board = OpenBoard(() => { asked++; return null; });
        // The opening itself goes through the factory, because OpenBoard reset the day; clearing
        // the count leaves just the calls made from here on.
        asked = 0;
        // Marks the players' list as loaded today, and its single row tells it apart from the two
        // rows seeded by OpenBoard.
        LeaderboardService.Instance!.leaderboardData.LoadPlayersDataOnServer([new("Today", 5, "Chile", 2)]);
        board.ShowLeaderboard(RankType.Player);
        Assert.Equal(LeaderboardPanel.LoadState.Loading, board.State);
        // The pause may end anywhere between its minimum and maximum, so the state is read 0.05
        // seconds before the one and again 0.05 seconds after the other; between them either state
        // would be right.
        Wait(LeaderboardPanel.PauseMinSeconds - 0.05f);
        Assert.Equal(LeaderboardPanel.LoadState.Loading, board.State);
        Wait(LeaderboardPanel.PauseMaxSeconds - LeaderboardPanel.PauseMinSeconds + 0.1f);
        Assert.Equal(LeaderboardPanel.LoadState.Online, board.State);
        Assert.Equal(1, board.list.ItemCount);
        Assert.Equal(0, asked);
    }

    [Fact]
    public void The_introduction_shows_at_the_first_opening_only_and_the_help_button_shows_it_again()
    {
        var board = OpenBoard(introSeen: false);
        var intro = board.tutorialFeaturePanel;
        Assert.True(intro.GameObject.ActiveInHierarchy);
        // The flag is stored at the opening, while the introduction is still up, and does not wait
        // for the continue button.
        Assert.Equal(1, Prefs.GetInt(KeyUtils.ShowIntroductionUnlockLeaderboard));
        Wait(1);
        Assert.All(intro.arrayObjects, o => Assert.True(o.ActiveSelf));
        Tap(intro.btnContinue!);
        Assert.False(intro.GameObject.ActiveInHierarchy);
        board.ShowLeaderboard(RankType.Country); // showing again the same day: no introduction
        Assert.False(intro.GameObject.ActiveInHierarchy);
        Tap(board.btnTut);
        Assert.True(intro.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_profile_hint_lifts_the_own_avatar_on_the_players_tab_until_the_row_opens_the_editor()
    {
        var board = OpenBoard(hintUsed: false);
        var avatar = board.userDisplay.playerAvatar.Transform;
        // Compares drawn rectangles instead of local positions, because the avatar changes parent
        // between the row and the hint and its local offset changes with it.
        void AvatarInItsPlace()
        {
            // where the row lays it out: its place from the row's left, 100 across, at the row's height
            var row = ((RectTransform)board.userDisplay.Transform).PictureRect;
            var picture = ((RectTransform)avatar).PictureRect;
            // The row's layout is 860 units wide. If it is drawn 430 wide the scale is 0.5, and
            // the avatar must then measure 50 across.
            var scale = row.Width / 860;
            Assert.Equal(row.X + LeaderboardWindows.AvatarX * scale, picture.Center.X, 1);
            Assert.Equal(row.Center.Y, picture.Center.Y, 1);
            Assert.Equal(100 * scale, picture.Width, 1);
        }
        Assert.True(board.tutProfile.GameObject.ActiveInHierarchy);
        // The hint lifts the avatar by moving it under its own parent; leaving the tab or opening
        // the editor has to hand it back to the row.
        Assert.Same(board.tutProfile.avatarParent, avatar.Parent);
        AvatarInItsPlace();

        Tap(board.btnCountryRank); // not on the countries' tab
        Assert.False(board.tutProfile.GameObject.ActiveInHierarchy);
        Assert.Same(board.userDisplay.Transform, avatar.Parent);
        Tap(board.btnPlayerRank);
        Assert.True(board.tutProfile.GameObject.ActiveInHierarchy);

        Tap(board.btnUserRow); // the row takes the tap through the hint
        Opened<EditProfilePopup>();
        // Opening the editor completes the hint; nothing has been saved in it at this point.
        Assert.True(PrefInfo.IsPlayerCompletedProfileTut());
        Assert.False(board.tutProfile.GameObject.ActiveInHierarchy);
        Assert.Same(board.userDisplay.Transform, avatar.Parent);
        AvatarInItsPlace();
        board.ShowLeaderboard(RankType.Player);
        Assert.False(board.tutProfile.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("1,0", true, true)]
    [InlineData("1,0", false, false)]  // a loss or a daily win leaves the flag clear
    [InlineData("0,0", true, false)]   // the leaderboard is off: no rank tab, no cup
    [InlineData("1,50", true, false)]  // the tab is still locked
    public void Back_home_after_a_won_level_the_cup_flies_into_the_rank_tab(string remote, bool won, bool flies)
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, remote);
        // Set by hand in place of playing a level to its end, and before the scene change, since
        // the home decides on the flight from it.
        GameManager.Existing!.isWinLevel = won;
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        Until(() => HomeUIHandle.instance is not null, 10, "the home never came");
        Step();
        var cup = GameObject.FindObjectOfType<LeaderboardCup>();
        if (remote.StartsWith('0'))
        {
            Assert.Null(cup);
            return;
        }
        Assert.NotNull(cup);
        var flight = cup.cupsView.GameObject;
        // Looks 0.15 seconds before the delay ends and, after the next wait, 0.15 seconds past it,
        // so a flight that starts early fails as well as one that is missing.
        Wait(LeaderboardCup.DelaySeconds - 0.15f);
        Assert.False(flight.ActiveSelf);
        Wait(0.3f);
        Assert.Equal(flies, flight.ActiveSelf);
        // The tab's icon swells only briefly, so its scale is sampled on each frame for 1.2
        // seconds; one look at the end would miss it.
        var bumped = false;
        for (var t = 0f; t < 1.2f; t += 1 / 60f)
        {
            Step();
            bumped |= cup.iconCup.LocalScale.X > 1.1f;
        }
        Assert.Equal(flies, bumped);
        Assert.False(flight.ActiveSelf);
        // Once the flight is over the icon must be back at its own scale and the sequence let go,
        // or a later flight would start from a swollen icon.
        Assert.Equal(1f, cup.iconCup.LocalScale.X, 3);
        Assert.Null(cup.sequence);
    }

    /// <summary>
    /// Stands in for a server that accepts a request and does not reply; the wait ends only when
    /// the caller cancels.
    /// </summary>
    private sealed class Silent : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            await Task.Delay(Timeout.Infinite, cancel);
            // Not reached, because an infinite delay ends by throwing on cancellation; the
            // compiler still needs the method to end in a return or a throw.
            throw new OperationCanceledException();
        }
    }
}
