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
    private readonly Func<bool> previousOnline = CloudServicesManager.Online;

    protected override void OnDispose()
    {
        CloudLeaderboard.ApiFactory = null;
        CloudServicesManager.Online = previousOnline;
    }

    private LeaderboardPanel OpenBoard(Func<LeaderboardApi?>? api = null)
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        var service = LeaderboardService.Instance!;
        service.leaderboardData.LoadPlayersDataOnServer([new("<b>Top</b>", 42, "Japan", 3), new("Second", 7, "Peru", 1)]);
        service.ResetNewDay(); // yesterday's list: today's opening loads
        CloudLeaderboard.ApiFactory = api;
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
        var first = board.list.VisibleCells[0].GameObject.GetComponent<LeaderboardRow>()!;
        Assert.Equal("<b>Top</b>", first.txtName.Text);
        Assert.False(first.txtName.RichTextEnabled);
        Assert.Equal("–", board.userDisplay.txtRank.Text); // no rank from the server yet: none is made up
    }

    [Fact]
    public void A_server_that_does_not_answer_ends_the_wait_at_the_time_limit_while_frames_run_on()
    {
        var board = OpenBoard(() => new LeaderboardApi(new Uri("http://127.0.0.1:9/"), TimeSpan.FromMinutes(5), new Silent()));
        Assert.Equal(LeaderboardPanel.LoadState.Loading, board.State);
        Assert.Equal(LeaderboardPanel.LoadingText, board.txtStatus.Text);
        var frame = Time.FrameCount;
        Wait(LeaderboardPanel.LoadLimitSeconds);
        Assert.True(Time.FrameCount - frame >= 60 * (LeaderboardPanel.LoadLimitSeconds - 1)); // the load never held a frame
        Assert.Equal(LeaderboardPanel.LoadState.Offline, board.State);
        Assert.Equal(2, board.list.ItemCount);
    }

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
        Assert.Equal(saved ? 7 : 0, service.GetAvatarID());
        Assert.Equal(!saved, editor.txtError.GameObject.ActiveInHierarchy);
        if (saved) Assert.Equal(shown, board.userDisplay.txtName.Text);
    }

    [Theory]
    [InlineData("0,20", 19, 0)]
    [InlineData("0,20", 20, 1)]
    [InlineData("1,5", 5, 1)]
    public void A_won_level_scores_a_point_once_the_unlock_level_was_completed_before_it(string remote, int completed, int points)
    {
        Start();
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, remote);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        LeaderboardService.Instance!.OnLevelWon();
        Assert.Equal(points, LeaderboardService.Instance.GetPlayerScore());
    }


    private sealed class Silent : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            await Task.Delay(Timeout.Infinite, cancel);
            throw new OperationCanceledException();
        }
    }
}
