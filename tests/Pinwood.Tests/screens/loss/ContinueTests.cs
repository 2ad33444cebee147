/*
 * Runs a level out of time and checks what the lose window's ticket and ad buttons do to lives,
 * tickets, the timer and the game state. Lives and tickets are set before the level starts, then
 * RunOut brings up the lose window. An ad request lands in AdRequests as a callback that the test
 * calls with true or false when it chooses, so it can answer twice or after the window has gone.
 * The last test compares the two forms of the level-failed window, reached by the replay button or
 * by refusing the continue.
 */
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Loss;

/// <summary>The lose window's continue: what it costs, what it gives, and when it gives nothing.</summary>
public sealed class ContinueTests : LossTest
{
    [Theory]
    //          tickets  pay      answer  continued  tickets after  message
    [InlineData(2,       "ticket", true,  true,      1,             "")]
    [InlineData(0,       "ticket", true,  false,     0,             "Not Enough Ticket")]
    [InlineData(0,       "ad",     true,  true,      0,             "")]
    [InlineData(0,       "ad",     false, false,     0,             "")]
    public void A_continue_gives_sixty_seconds_only_when_paid_for(int tickets, string pay, bool answer, bool continued, int ticketsAfter, string message)
    {
        Inventory.AddTicket(tickets);
        SetLives(3);
        Start();
        var lose = RunOut();
        // One of the three lives is gone as soon as the window is up, and only a paid continue
        // brings the count back to 3.
        Assert.Equal(2, Lives.GetLiveCurrent());
        Assert.True(lose.LifeTaken);

        if (pay == "ticket") Tap(lose.btnTicket!);
        else
        {
            Tap(lose.btnAds!);
            Tap(lose.btnAds!); // a second tap while the ad is on its way asks for nothing more
            Assert.Single(AdRequests);
            Assert.True(lose.Ad.IsPending);
            AdRequests[0](answer);
            AdRequests[0](answer); // a late second answer changes nothing
            Assert.False(lose.Ad.IsPending);
        }
        Host.Advance(0.7f);

        Assert.Equal(ticketsAfter, Inventory.GetTicket());
        Assert.Equal(message.Length == 0 ? [] : [message], Messages);
        if (continued)
        {
            Assert.Null(Window<LosePopup>());
            Assert.Equal(GameState.Playing, State);
            // The ad row answers its request twice, and this range has room for one grant of 60
            // seconds but not for two.
            Assert.InRange(Scene.Timer.duration, 60f, 61.5f);
            Assert.True(Scene.Controller.isUsingRevice);
            Assert.Equal(TrackingStatus.None, Scene.Controller.trackingStatus);
            Assert.Equal(3, Lives.GetLiveCurrent());
            Assert.Equal(Placement.Gameplay, GameManager.Existing!.GetCurrentPlacement());
        }
        else
        {
            Assert.Same(lose, Window<LosePopup>());
            Assert.Equal(GameState.GameLose, State);
            Assert.Equal(2, Lives.GetLiveCurrent());
            Assert.False(Scene.Controller.isUsingRevice);
            // the offer still stands (once the message is closed): a later watched ad continues
            if (Window<MessagePopup>() is { } note)
            {
                TapClose(note);
                Host.Advance(0.7f);
            }
            Tap(lose.btnAds!);
            // After a refused ad the list still holds that answered request at index 0, so the new
            // one is taken from the end.
            AdRequests[^1](true);
            Host.Advance(0.7f);
            Assert.Equal(GameState.Playing, State);
            Assert.Equal(3, Lives.GetLiveCurrent());
        }
    }

    [Fact]
    public void An_ad_that_answers_after_the_window_went_gives_nothing()
    {
        SetLives(3);
        Start();
        var lose = RunOut();
        Tap(lose.btnAds!);
        TapClose(lose);
        Host.Advance(0.7f);
        Assert.Null(Window<LosePopup>());
        // The callback outlives the window that asked for it: the count stays at 2 of the 3 lives
        // and the level-failed window remains.
        AdRequests[0](true);
        Host.Step();
        Assert.Equal(2, Lives.GetLiveCurrent());
        Assert.Equal(GameState.GameLose, State);
        Assert.NotNull(Window<LevelFailedPopup>());
    }

    [Fact]
    public void A_continue_after_the_board_was_cleared_wins_the_level()
    {
        Inventory.AddTicket(1);
        SetLives(3);
        Start();
        var lose = RunOut();
        // With the shapes hidden nothing is left to clear, so the continue ends in a win instead
        // of resuming play.
        foreach (var shape in Scene.Level.shapes) shape.GameObject.SetActive(false);
        Tap(lose.btnTicket!);
        Assert.Equal(GameState.GameWin, State);
        Assert.Contains(Placement.Win, Windows);
    }

    [Theory]
    [InlineData(true, "Replay", Placement.Popup_Replay)]
    [InlineData(false, "Level Failed", Placement.Popup_Level_Failed)]
    public void The_level_failed_window_names_its_form(bool replay, string title, Placement place)
    {
        SetLives(3);
        Start();
        // With three lives the replay button opens the level-failed window over a game that is
        // only paused, while refusing the continue opens it after the level is already lost.
        if (replay) Tap(GameplayUIHandle.instance!.btnReplay!);
        else TapClose(RunOut());
        var failed = Opened<LevelFailedPopup>();
        Assert.Equal(title, failed.title!.Text);
        Assert.Equal(place, GameManager.Existing!.GetCurrentPlacement());
        Assert.Equal(replay ? GameState.Pause : GameState.GameLose, State);
        Assert.Equal(TrackingStatus.Lose, Scene.Controller.trackingStatus);
    }
}
