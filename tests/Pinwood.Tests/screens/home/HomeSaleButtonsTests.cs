/*
 * Builds the home screen from a prepared saved state and checks which sale buttons it shows. The
 * theory sets up one state per row, then compares the visible buttons with a string of short
 * names. The fact keeps one screen alive, moves the clock and sends messages to see the timed
 * buttons go. Saved state and the event pack's hook are set before the screen is built, and the
 * base class resets that hook on disposal.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>The sale buttons of the home screen: which show for each saved state, and how they go.</summary>
public sealed class HomeSaleButtonsTests : HomeTest
{
    /// <summary>
    /// The order here is the order of the names in the expected strings, so a new button has to be
    /// placed alike in both.
    /// </summary>
    private static readonly string[] Names = ["BtnPiggyBank", "BtnFreeSale", "BtnFlashSale", "BtnLimitedOffer", "BtnStarterPack", "BtnSummerPack", "BtnEventPack"];

    /// <summary>
    /// Depth-first search that includes t itself and also visits inactive objects, so a hidden
    /// button is still found; null means that no object has the name.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Joins the buttons whose own active flag is set, dropping the three letters "Btn":
    /// BtnFlashSale reads FlashSale. A button missing from the screen throws here instead of
    /// counting as hidden.
    /// </summary>
    private string Shown(HomeUIHandle home) =>
        string.Join(" ", Names.Where(n => Find(home.Transform, n)!.GameObject.ActiveSelf).Select(n => n[3..]));

    /// <summary>
    /// The first text selects the setup in the test's switch, so the two must match letter for
    /// letter. "a new player" has no case there and runs on the untouched save.
    /// </summary>
    public static TheoryData<string, string> States => new()
    {
        { "a new player", "PiggyBank FreeSale StarterPack SummerPack" },
        { "every free-sale slot claimed", "PiggyBank StarterPack SummerPack" },
        { "the flash sale's minute runs", "PiggyBank FreeSale FlashSale StarterPack SummerPack" },
        { "the limited offer is showing", "PiggyBank FreeSale LimitedOffer StarterPack SummerPack" },
        { "the limited offer was taken in this showing", "PiggyBank FreeSale StarterPack SummerPack" },
        { "the starter pack was bought", "PiggyBank FreeSale SummerPack" },
        { "the starter pack's two days are over", "PiggyBank FreeSale SummerPack" },
        { "the event pack is on sale", "PiggyBank FreeSale StarterPack SummerPack EventPack" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachButtonShowsByItsOwnRule(string state, string shown)
    {
        switch (state)
        {
            case "every free-sale slot claimed":
                for (var i = 0; i < PlayerFreeSaleData.SlotCount; i++) DataPlayer.GetModule<PlayerFreeSaleData>().Claim(i);
                break;
            case "the flash sale's minute runs": DataPlayer.GetModule<PlayerFlashSaleData>().SetTimeCountDownPack(); break;
            case "the limited offer is showing": DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack(); break;
            case "the limited offer was taken in this showing":
                DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack();
                DataPlayer.GetModule<PlayerLimitedOfferData>().Taken();
                break;
            case "the starter pack was bought": Prefs.SetInt(KeyUtils.PlayerBuyStarterPack, 1); break;
            case "the starter pack's two days are over":
                // The module is fetched only for the effect of loading it, before the clock moves
                // two days on.
                DataPlayer.GetModule<PlayerStarterPackData>();
                Clock.Advance(TimeSpan.FromDays(2));
                break;
            case "the event pack is on sale": EventPackRecord.IsActive = () => true; break;
        }
        Assert.Equal(shown, Shown(BuildScreen()));
    }

    [Fact]
    public void TheTimedButtonsCountDownAndGoAtTheirEndOrWhenTheirPackIsGone()
    {
        DataPlayer.GetModule<PlayerFlashSaleData>().SetTimeCountDownPack();
        EventPackRecord.IsActive = () => true;
        var home = BuildScreen();
        Assert.Equal(home.flashSale, Find(home.Transform, "BtnFlashSale")!.GameObject.GetComponent<FlashSale>());
        Clock.Advance(TimeSpan.FromSeconds(20));
        Host.Step();
        // 20 of the 60 seconds have passed, so 40 are left; the next 40 bring the count to its
        // end.
        Assert.Equal("40s", home.flashSale!.txtTimeCountDown!.Text);
        Clock.Advance(TimeSpan.FromSeconds(40));
        Host.Step();
        // The starter and event packs go by message on the open screen, while the flash sale goes
        // by time alone.
        MessageSystem.TriggerEvent(MessageKey.IAP.DisableStarterPack);
        MessageSystem.TriggerEvent(MessageKey.Events.HideIAPHalloweenButton);
        Assert.Equal("PiggyBank FreeSale SummerPack", Shown(home));
    }
}
