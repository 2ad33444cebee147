/*
 * Drives the rate window inside a running level and checks its votes, its layout and what closing
 * it leaves behind. The tests go through Open, which starts the game, plays level 1 and requests
 * the window, then they tap by simulated input. DesktopLink.Open is swapped for a list, so a store
 * link is recorded instead of reaching the desktop.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens.Rate;

public sealed class RateUsTests : LoopFixture
{
    private readonly List<string> opened = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly Action<string> previousOpen = DesktopLink.Open;

    public RateUsTests() => DesktopLink.Open = opened.Add;

    /// <summary>
    /// The delegate is static and would otherwise keep feeding this instance's list in later tests.
    /// </summary>
    protected override void OnDispose() => DesktopLink.Open = previousOpen;

    private RateUsPopup Open()
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        WindowsManager.Request(Placement.Popup_Rate, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRateUs));
        var rate = Opened<RateUsPopup>();
        Wait(1.5f); // the five stars have popped in
        return rate;
    }

    // Only a last choice of five stars opens the store page; any OK marks the player as having rated and thanks them.
    [Theory]
    [InlineData(new[] { 3, 5 }, true)]
    [InlineData(new[] { 5, 3 }, false)]
    public void Ok_marks_the_player_as_rated_and_five_stars_open_the_store_page(int[] choices, bool store)
    {
        var rate = Open();
        Assert.False(rate.btnOK!.GameObject.ActiveSelf);
        // Choices count from 1 and the array from 0, so a choice of 3 taps stars[2].
        foreach (var n in choices) Tap(rate.stars[n - 1]);
        Wait(0.4f);
        Tap(rate.btnOK);
        Assert.Equal(store ? ["https://pinwood.example/store"] : [], opened);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerRateUs));
        Assert.Equal(RateUsPopup.Thanks, Opened<MessagePopup>().txtMessage!.Text);
        Assert.False(WinPopup.GetLevelShowRate(3));
    }

    // A chosen star stays under the finger: the row does not move when the OK button comes, and nothing overlaps.
    [Fact]
    public void Choosing_a_star_leaves_the_row_in_place_and_ok_comes_below_it()
    {
        var rate = Open();
        var before = ((RectTransform)rate.stars[2].Transform).PictureRect;
        Tap(rate.stars[2]);
        Wait(0.6f);
        var after = ((RectTransform)rate.stars[2].Transform).PictureRect;
        Assert.Equal(before.Y, after.Y, 1);
        var ok = ((RectTransform)rate.btnOK!.Transform).PictureRect;
        var ask = ((RectTransform)rate.groupStar!.Parent!.Find("Ask")!).PictureRect;
        // Y grows downwards in these rectangles, so OK must start at or below the stars' lower
        // edge.
        Assert.True(ok.Y >= after.YMax, $"OK {ok} overlaps the stars {after}");
        Assert.True(after.Y >= ask.YMax - 40, $"the stars {after} cover the question {ask}");
    }

    [Fact]
    public void Closing_without_a_vote_leaves_the_offer_for_another_win()
    {
        var rate = Open();
        TapClose(rate);
        Wait(0.6f);
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerRateUs));
        Assert.True(WinPopup.GetLevelShowRate(15));
        Assert.Empty(opened);
    }
}
