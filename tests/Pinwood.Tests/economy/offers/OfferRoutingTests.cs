/*
 * Checks which offer a pack number, a hard level or a third replay leads to, by reading back a log
 * of requests instead of real windows. The constructor subscribes listeners that append to one
 * shared list; the window listener also runs the action it is handed, which raises a second
 * message, so an opened pack leaves a pair such as "Popup_IAP" then "pack 5". Tests set
 * preferences and the static LaterPacks switches first, then call the router or game manager and
 * compare the log. The list tests read OfferLists directly.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy.Offers;

/// <summary>
/// The router: which window each pack number asks for, the packs it refuses, the event pack in front of the
/// login pack, the hard-level schedule, and the pack lists read from the remote settings (broken ones too).
/// The windows manager is replaced by a listener that records each request and runs its action.
/// </summary>
public class OfferRoutingTests : FrameTest, IDisposable
{
    private readonly List<string> opened = new();
    /// <summary>
    /// Follow-ups are kept, not run, so a test can change the player's state before it lets the
    /// login pack have its turn.
    /// </summary>
    private readonly List<Action> eventPackFollowUps = new();

    public OfferRoutingTests()
    {
        // These switches are static and outlive a test, so they go back to their defaults before a
        // router call can read them.
        LaterPacks.Reset();
        // Running the action matters: it sends the message that names the pack. Without it the log
        // would stop at the placement and could not tell pack 5 from pack 7.
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, show) =>
        {
            opened.Add(p.ToString());
            show?.Invoke();
        });
        Listen<int>(MessageKey.Popup.ShowSelectedPack, id => opened.Add("pack " + id));
        Listen<Action>(MessageKey.Popup.ShowHalloweenPack, followUp =>
        {
            opened.Add("event pack");
            eventPackFollowUps.Add(followUp);
        });
        Listen(MessageKey.Popup.ShowLiveOffer, () => opened.Add("live offer"));
        Listen(MessageKey.Popup.ShowRemoveAdsPack, () => opened.Add("remove ads"));
    }

    private static IAPPackManager Router => IAPPackManager.Instance!;

    /// <summary>
    /// An empty last column means refused with no request at all, not a window opened and closed
    /// again.
    /// </summary>
    public static TheoryData<string, int, string, bool, string> Packs => new()
    {
        // what is set, pack, stored flags ("key=value;..."), opens, what opens
        { "a bundle", 5, "", true, "Popup_IAP pack 5" },
        { "the flash-sale number shows the window's first card until its card is in", 7, "", true, "Popup_IAP pack 7" },
        { "the live offer", 10, "", true, "Popup_Live_Offer live offer" },
        { "remove ads while ads show", 11, "", true, "Popup_IAP_RemoveAds remove ads" },
        { "remove ads once they are off", 11, "AdEnabled=0", false, "" },
        { "the unlimited-lives card is shown only inside other windows", 12, "", false, "" },
        { "a coin card", 13, "", false, "" },
        { "the other coin card", 14, "", false, "" },
        { "the special offer", 1, "", true, "Popup_IAP pack 1" },
        { "the owned special offer", 1, KeyUtils.PlayerBuySpecailOffer + "=1", false, "" },
        { "the starter pack, over until its timer is in", 3, "", false, "" },
        { "the limited offer, never ready until it is in", 8, "", false, "" },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void EachPackNumberOpensItsWindowOrNothing(string what, int pack, string flags, bool opens, string windows)
    {
        // "AdEnabled=0" is cut at '=' into the key AdEnabled and the whole number 0. An empty
        // flags text gives no parts, so nothing is stored and defaults apply.
        foreach (var flag in flags.Split(';', StringSplitOptions.RemoveEmptyEntries))
            Prefs.SetInt(flag.Split('=')[0], int.Parse(flag.Split('=')[1]));
        Assert.True(opens == Router.ShowPackPopup(pack, false), what);
        Assert.Equal(windows, string.Join(' ', opened));
    }

    /// <summary>
    /// Buying beats the timer: the starter pack is still running at the third call, yet its bought
    /// flag alone gets it refused, and the log keeps just the first two openings.
    /// </summary>
    [Fact]
    public void TheStarterAndLimitedPacksFollowTheirOwnRulesOnceTheyAreIn()
    {
        LaterPacks.IsStarterPackOver = () => false;
        LaterPacks.IsLimitedOfferReady = () => true;
        Assert.True(Router.ShowPackPopup(3, false));
        Assert.True(Router.ShowPackPopup(8, false));
        Prefs.SetInt(KeyUtils.PlayerBuyStarterPack, 1);
        Assert.False(Router.ShowPackPopup(3, false));
        Assert.Equal("Popup_IAP pack 3 Popup_IAP pack 8", string.Join(' ', opened));
    }

    /// <summary>
    /// The second argument, true, lets the event pack step in front. The login pack then travels
    /// inside the follow-up, which goes through the ownership check again when it runs.
    /// </summary>
    [Fact]
    public void TheRunningEventPackOpensOnceInFrontOfTheLoginPackWhichFollowsThroughItsOwnRules()
    {
        LaterPacks.IsEventPackActive = () => true;
        Assert.True(Router.ShowPackPopup(1, true));
        Assert.Equal("Popup_IAP event pack", string.Join(' ', opened));
        Assert.True(Router.isShowHlwPack);

        // The log is emptied so that whatever the follow-up opens would stand alone in it.
        opened.Clear();
        Prefs.SetInt(KeyUtils.PlayerBuySpecailOffer, 1); // bought meanwhile: the follow-up is refused
        eventPackFollowUps.Single()();
        Assert.Empty(opened);

        Prefs.SetInt(KeyUtils.PlayerBuySpecailOffer, 0);
        Assert.True(Router.ShowPackPopup(10, true)); // the event pack was shown and has not been followed yet
        Assert.Equal("Popup_Live_Offer live offer", string.Join(' ', opened));
        Assert.False(Router.isShowHlwPack);
    }

    [Fact]
    public void TheHardScheduleAlternatesItsTwoRunsAndMovesItsThresholdForward()
    {
        // Each number is 20 plus its position, so the opened pack reveals the entry that was read:
        // 22 is [2] and 25 is [5].
        Prefs.SetString(KeyUtils.RemoteIAPHome2, "20,21,22,23,24,25");
        // Each level equals the threshold the call before it stored, starting from the default 4,
        // so every call lands exactly on the schedule and opens a pack.
        var calls = new[] { 4, 9, 14, 19, 24, 34, 44, 54 };
        var thresholds = new List<int>();
        foreach (var level in calls)
        {
            Router.ShowIAPHardPack(level);
            thresholds.Add(Prefs.GetInt(KeyUtils.PlayerLevelShowHardIAP));
        }
        // no pack taken, the starter pack over, the limited offer not ready: entries [2] and [5]
        Assert.Equal([22, 22, 25, 25, 22, 22, 25, 22], opened.Where(o => o.StartsWith("pack")).Select(o => int.Parse(o[5..])));
        // The threshold moves by 5 until it reaches 24 and by 10 from there on: 19 gives 24, 24
        // gives 34.
        Assert.Equal([9, 14, 19, 24, 34, 44, 54, 64], thresholds);
    }

    /// <summary>
    /// No list is stored here, so packs come from the built-in [3, 9, 7, 9, 8, 7]. Pack 7 stands at
    /// both [2] and [5], and 9 at both [1] and [3]; the schedule test above, with six distinct
    /// numbers, is the one that tells [2] from [5].
    /// </summary>
    [Theory]
    [InlineData(7, "", 9, "")] // between two levels of the grid: the next one
    [InlineData(3, "", 4, "")] // below the threshold: nothing moves
    [InlineData(9, "", 14, "pack 7")] // starter over: [2]
    [InlineData(9, "bought", 14, "pack 9")] // a pack was taken: [1]
    [InlineData(9, "starter", 14, "pack 3")] // the starter pack runs: [0]
    [InlineData(14, "", 19, "pack 7")] // the limited offer not ready: [5]
    [InlineData(14, "limited", 19, "pack 8")] // ready: [4]
    [InlineData(14, "limited bought", 19, "pack 9")] // taken: [3]
    [InlineData(94, "", 104, "pack 7")] // schedule A, 94 = 64 + 30
    [InlineData(104, "", 114, "pack 7")] // schedule B, 104 = 74 + 30
    [InlineData(99, "", 104, "")]
    public void TheHardScheduleEntryForEachLevelAndState(int level, string state, int threshold, string expected)
    {
        // States are matched by word, so they combine: "limited bought" makes the limited offer
        // ready and also marks it taken.
        if (state.Contains("starter")) LaterPacks.IsStarterPackOver = () => false;
        if (state.Contains("limited")) LaterPacks.IsLimitedOfferReady = () => true;
        if (state.Contains("bought"))
        {
            Prefs.SetInt(KeyUtils.PlayerBuyIAPPack, 1);
            if (state.Contains("limited")) Prefs.SetInt(KeyUtils.PlayerBuyLimitedOffer, 1);
        }
        Router.ShowIAPHardPack(level);
        // The default 4 covers the row below the threshold, where the router may have stored
        // nothing.
        Assert.Equal(threshold, Prefs.GetInt(KeyUtils.PlayerLevelShowHardIAP, 4));
        // The first entry is the placement; skipping it leaves "pack 7", or an empty text when
        // nothing opened.
        Assert.Equal(expected, string.Join(' ', opened.Skip(1)));
    }

    /// <summary>
    /// The built-in length is a minimum: five hard levels fall back, seven are kept whole. "5;6" is
    /// broken text whose built-in pair happens to be [5, 6] as well, so there the logged error is
    /// what shows the fallback.
    /// </summary>
    public static TheoryData<string, string?, Func<int[]>, int[], bool> Lists => new()
    {
        // remote key, stored text (null: none stored), reader, what the reader gives, logged
        { KeyUtils.RemoteIAPHome, null, OfferLists.Home, [10, 7], false },
        { KeyUtils.RemoteIAPHome, "9,8,7", OfferLists.Home, [9, 8, 7], false },
        { KeyUtils.RemoteIAPHome, "9", OfferLists.Home, [10, 7], true },
        { KeyUtils.RemoteIAPHome2, null, OfferLists.HardLevels, [3, 9, 7, 9, 8, 7], false },
        { KeyUtils.RemoteIAPHome2, "1,2,3,4,5", OfferLists.HardLevels, [3, 9, 7, 9, 8, 7], true },
        { KeyUtils.RemoteIAPHome2, "1,2,3,4,5,6,7", OfferLists.HardLevels, [1, 2, 3, 4, 5, 6, 7], false },
        { KeyUtils.RemoteIAPHome2, "1,2,x,4,5,6", OfferLists.HardLevels, [3, 9, 7, 9, 8, 7], true },
        { KeyUtils.RemoteIAPLoginNotRemoveAds, "1,10", OfferLists.LoginWithAds, [1, 10, 9], true },
        { KeyUtils.RemoteIAPLoginRemoveAds, "", OfferLists.LoginWithoutAds, [10, 9], true },
        { KeyUtils.RemoteIAPReplay, "5", OfferLists.Replay, [5, 5], true },
        { KeyUtils.RemoteIAPReplay, "2,4", OfferLists.Replay, [2, 4], false },
        { KeyUtils.RemoteIAPOutOfMove, "5;6", OfferLists.OutOfTime, [5, 6], true },
        { KeyUtils.RemoteIAPOutOfMove, "4, 6", OfferLists.OutOfTime, [4, 6], false },
        { KeyUtils.RemoteNotEnoughCoin, "1.5,2", OfferLists.NotEnoughCoin, [14, 13], true },
        { KeyUtils.RemoteIAPLife, "12,12", OfferLists.MoreLives, [12, 12, 12], true }, // the home play button reads [2]
        { KeyUtils.RemoteIAPLife, ",", OfferLists.MoreLives, [12, 12, 12], true },
    };

    /// <summary>
    /// Null leaves the key unset, which is normal and silent, while a stored empty text counts as
    /// broken. The second read must give the same list without a second error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void EachRemoteListFallsBackToItsBuiltInListWhenBrokenAndSaysSoOnce(string key, string? stored, Func<int[]> read, int[] expected, bool logged)
    {
        if (stored is not null) Prefs.SetString(key, stored);
        Assert.Equal(expected, read());
        Assert.Equal(expected, read());
        Assert.Equal(logged ? 1 : 0, Errors.Count(e => e.Contains(key)));
    }

    /// <summary>
    /// The pair comes from the last two parts: "1-5,4,9" gives 4 and 9. One bad part drops both
    /// numbers, so "1-5,4,abc" gives 11 and 11, not 4 and 11.
    /// </summary>
    [Theory]
    [InlineData(null, 11, 11, false)]
    [InlineData("1-5,4,9", 4, 9, false)]
    [InlineData("1-5,4,abc", 11, 11, true)]
    [InlineData("1-5,4", 11, 11, true)]
    [InlineData("", 11, 11, true)]
    public void TheInterstitialPacksAreWholeNumbersOrTheBuiltInPair(string? stored, int first, int third, bool logged)
    {
        if (stored is not null) Prefs.SetString(KeyUtils.RemoteIAPAdsInter, stored);
        Assert.Equal((first, third), OfferLists.AfterInterstitial());
        Assert.Equal((first, third), OfferLists.AfterInterstitial());
        Assert.Equal(logged ? 1 : 0, Errors.Count(e => e.Contains(KeyUtils.RemoteIAPAdsInter)));
    }

    /// <summary>
    /// The second number of the list decides: "5,12" is refused although 5 could open. The state is
    /// read with no frame in between, so pause or play must be set within the call itself.
    /// </summary>
    [Theory]
    [InlineData("5,5", "Popup_IAP pack 5", GameState.Pause)]
    [InlineData("5,12", "", GameState.Playing)] // refused: play starts at once, nothing waits for a window
    [InlineData("5,11", "Popup_IAP_RemoveAds remove ads", GameState.Pause)]
    public void TheThirdReplayInARowOpensTheReplayOfferOrStartsPlayWhenItIsRefused(string list, string windows, GameState state)
    {
        Prefs.SetString(KeyUtils.RemoteIAPReplay, list);
        var gm = Manager();
        for (var i = 0; i < 3; i++) gm.AddReplayCount(7);
        gm.ShowIAPPack();
        Assert.Equal(windows, string.Join(' ', opened));
        Assert.Equal(state, gm.gameState);
    }

    /// <summary>
    /// Naming IDisposable again on the class binds the interface to this method, which hides the
    /// inherited one; the base clean-up therefore has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        LaterPacks.Reset();
        base.Dispose();
    }
}
