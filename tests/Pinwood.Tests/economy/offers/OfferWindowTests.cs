/*
 * Opens the actual offer windows and checks the cards they show, how they close and what a
 * purchase leaves behind. The constructor registers the screens and sets up a store that takes
 * purchases, writing to a folder of its own. Helpers request a window, run one frame, let 0.6 s
 * pass and then look the window up; tests close it or press buy and wait again before checking.
 * The slot and row tests skip the windows and build their views on a bare canvas. Dispose clears
 * the static store listener and deletes the folder.
 */
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Store;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Economy.Offers;

/// <summary>The single-pack window, the one-card slot and the two-card row with real cards and the store's grants.</summary>
public sealed class OfferWindowTests : WindowTest, IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so purchases recorded by one test
    /// cannot show up in another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pinwood-offers-" + Guid.NewGuid().ToString("N"));

    public OfferWindowTests()
    {
        ScreenWindows.RegisterAll();
        var go = new GameObject("Store");
        go.AddComponent<GamePurchasingManager>();
        // The adapter gets its settings and folder before it is attached, so it never sits on the
        // object without them.
        go.AddComponent(new StoreAdapter { settings = new StoreSettings { Answer = StoreAnswer.Take }, folder = folder });
        Host.Step();
    }

    /// <summary>
    /// Works for numbers the router accepts; a refused one fails at the first assertion. If no
    /// window turns up, the failure message carries the errors logged so far.
    /// </summary>
    private IAPPackPopup OpenPack(int number)
    {
        Assert.True(IAPPackManager.Instance!.ShowPackPopup(number, false));
        Host.Step();
        Host.Advance(0.6f);
        var popup = GameObject.FindObjectOfType<IAPPackPopup>();
        Assert.True(popup is not null, string.Join("\n", Errors));
        return popup!;
    }

    /// <summary>
    /// A card under a hidden parent counts as not shown. Names are joined, so a match with a single
    /// name also proves that no second card is visible.
    /// </summary>
    private static string Showing(IEnumerable<ShopPack> cards) =>
        string.Join(" ", cards.Where(c => c.GameObject.ActiveInHierarchy).Select(c => c.shopType));

    [Theory]
    [InlineData(5, "Popular")]
    [InlineData(6, "Legendary")]
    [InlineData(1, "Special")]
    [InlineData(7, "FlashSale")]
    [InlineData(9, "SummerPack")]
    [InlineData(15, "HalloweenPack")]
    public void TheSinglePackWindowShowsTheCardOfItsNumberOrItsFirstCard(int number, string shown)
    {
        var popup = OpenPack(number);
        Assert.Equal(shown, Showing(popup.shopPacks));
        Assert.Equal("$", popup.Shown!.txtCost!.Text[..1]);
        Assert.Equal([Placement.Popup_IAP], Manager().placementList);
    }

    /// <summary>
    /// The router would refuse an owned pack 1, so the window is opened with 5 and then told
    /// directly. The window has to check ownership itself.
    /// </summary>
    [Fact]
    public void AnOwnedOfferAskedForDirectlyGivesWayToTheFirstCard()
    {
        Prefs.SetInt(KeyUtils.PlayerBuySpecailOffer, 1);
        var popup = OpenPack(5);
        popup.ShowSelectedPack(1);
        Assert.Equal("Popular", Showing(popup.shopPacks));
    }

    /// <summary>
    /// The game is paused before the window opens, and closing must still end in play.
    /// </summary>
    [Fact]
    public void ClosingTakesOffOnlyTheWindowsOwnEntryAndGivesBackAPauseItHeld()
    {
        var gm = Manager();
        gm.gameState = GameState.Pause;
        var popup = OpenPack(5);
        // With this entry on top, closing cannot simply drop the last one; it has to find and
        // remove its own.
        gm.AddPlacement(Placement.Popup_Message); // another window's entry above it
        popup.OnClickClose();
        Host.Advance(0.7f);
        // The variable still holds its reference, so this passes through the type's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(popup == null);
        Assert.Equal([Placement.Popup_Message], gm.placementList);
        Assert.Equal(GameState.Playing, gm.gameState);
    }

    /// <summary>
    /// No replay list is stored, so the built-in pair [5, 5] applies and pack 5, Popular, opens.
    /// The pause is set before the window exists, hence the check ahead of the first frame.
    /// </summary>
    [Fact]
    public void TheThirdReplayInARowOpensTheReplayOfferAndPlayResumesWhenItCloses()
    {
        var gm = Manager();
        for (var i = 0; i < 3; i++) gm.AddReplayCount(12);
        gm.ShowIAPPack();
        Assert.Equal(GameState.Pause, gm.gameState);
        Host.Step();
        Host.Advance(0.6f);
        var popup = GameObject.FindObjectOfType<IAPPackPopup>()!;
        Assert.Equal("Popular", Showing(popup.shopPacks));
        // The click goes in at the centre of the button's picture, so it also tests that the
        // button can be hit, which calling OnClickClose would not.
        Input.InjectClick(((RectTransform)((CloseButton)popup.btnClose!).Button.Transform).PictureRect.Center);
        Host.Step();
        Host.Advance(0.7f);
        Assert.True(popup == null);
        Assert.Equal(GameState.Playing, gm.gameState);
    }

    [Fact]
    public void ATakenSpecialOfferClosesItsWindowOnceTheGrantHasLanded()
    {
        var popup = OpenPack(1);
        popup.Shown!.btnBuy!.OnClick.Invoke();
        // The buy control only starts the purchase. These frames give the store time to answer and
        // the grant to land; the 0.7 s after them is for the window to close.
        for (var i = 0; i < 30; i++) Host.Step();
        Host.Advance(0.7f);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerBuySpecailOffer));
        Assert.True(popup == null);
    }

    /// <summary>
    /// Asks the windows manager directly, so the router's refusals play no part. The show action
    /// has to raise the message that the wanted window answers to.
    /// </summary>
    private T Opened<T>(Placement placement, Action show) where T : Popup
    {
        WindowsManager.Request(placement, show);
        Host.Step();
        Host.Advance(0.6f);
        var popup = GameObject.FindObjectOfType<T>();
        Assert.True(popup is not null, string.Join("\n", Errors));
        return popup!;
    }

    /// <summary>
    /// Each window is closed and given 0.7 s to go before the next is requested, so they do not
    /// pile up.
    /// </summary>
    [Fact]
    public void TheWindowsThatCarryOffersShowTheirRealCards()
    {
        var message = Opened<MessagePopup>(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Coin", true));
        var row = (BundleGameplayScroll)message.bundleGameplayScroll!;
        // These are the built-in numbers 14 and 13, in that order.
        Assert.Equal([ShopType.Coin_Pack_2, ShopType.Coin_Pack_1], row.listShopPackRemote.Select(c => c.shopType));
        Assert.True(row.CanDrag());
        message.OnClickClose();
        Host.Advance(0.7f);

        // The reverse of the built-in [5, 6], so Legendary before Popular proves that the stored
        // list was read.
        Prefs.SetString(KeyUtils.RemoteIAPOutOfMove, "6,5");
        var lose = Opened<LosePopup>(Placement.Popup_Lose, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLose));
        Assert.Equal([ShopType.Legendary, ShopType.Popular], ((BundleGameplayScroll)lose.bundles!).listShopPackRemote.Select(c => c.shopType));
        lose.Hide();
        Host.Advance(0.7f);

        // This setting is one whole number, not a list, so it is stored with SetInt.
        Prefs.SetInt(KeyUtils.RemoteIAPLevelFail, 4);
        var failed = Opened<LevelFailedPopup>(Placement.Popup_Level_Failed, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelFailed, false));
        Assert.Equal("Super", Showing(((BundleBoosterPopup)failed.bundleBoosterPopup!).shopPacks));
        failed.Hide();
        Host.Advance(0.7f);

        // The type arguments are written out because null gives the compiler nothing to infer them
        // from. Number 12 selects the hour of unlimited lives instead of a card.
        var lives = Opened<MoreLivesPopup>(Placement.Popup_Morelives, () => MessageSystem.TriggerEvent<Action?, int>(MessageKey.Popup.ShowMoveLives, null, 12));
        var slot = (BundleBoosterPopup)lives.boosterPopup!;
        Assert.True(slot.unlimitHeartPack!.ActiveInHierarchy);
        Assert.Equal("$1.99", slot.unlimitHeartPack.GetComponent<UnlimitHeartPack>()!.txtCost!.Text);
    }

    /// <summary>
    /// Besides the saved state, the window's placement must be gone, or the game would still count
    /// it as open.
    /// </summary>
    [Fact]
    public void TheRemoveAdsCardTurnsAdsOffAndClosesItsWindowOnceTheGrantHasLanded()
    {
        var popup = Opened<RemoveAdsPopup>(Placement.Popup_IAP_RemoveAds, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
        var card = popup.shopPacks.Single();
        Assert.True(card.GameObject.ActiveInHierarchy);
        card.btnBuy!.OnClick.Invoke();
        for (var i = 0; i < 30; i++) Host.Step();
        Host.Advance(0.7f);
        Assert.False(PrefInfo.IsUsingAd());
        Assert.True(popup == null);
        Assert.DoesNotContain(Placement.Popup_IAP_RemoveAds, Manager().placementList);
    }

    [Fact]
    public void TheHourPackOfTheLiveOfferIsBoughtThroughTheStoreAndClosesTheWindow()
    {
        var popup = Opened<LiveOfferPopup>(Placement.Popup_Live_Offer, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLiveOffer));
        popup.hourPack!.btnIAP!.OnClick.Invoke();
        for (var i = 0; i < 30; i++) Host.Step();
        Host.Advance(0.7f);
        Assert.True(DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing());
        Assert.True(popup == null);
    }

    /// <summary>
    /// No frame runs between attaching the component and the click, so it must subscribe to its
    /// button while being attached.
    /// </summary>
    [Fact]
    public void TheHomesLiveOfferButtonOpensTheLiveOffer()
    {
        var go = new GameObject("BtnLiveOffer");
        var button = go.AddComponent<Button>();
        go.AddComponent(new LiveOffer { btnClick = button });
        button.OnClick.Invoke();
        Host.Step();
        Host.Advance(0.6f);
        Assert.NotNull(GameObject.FindObjectOfType<LiveOfferPopup>());
        Assert.Equal([Placement.Popup_Live_Offer], Manager().placementList);
    }

    private static Canvas Canvas()
    {
        // The RectTransform is passed in at creation because the cast below depends on it.
        var go = new GameObject("Canvas", new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        ((RectTransform)go.Transform).Stretch();
        return canvas;
    }

    /// <summary>
    /// The slot is loaded with 6 first, so there is something to keep: 9 leaves Legendary in place,
    /// while 42 replaces it with the first card.
    /// </summary>
    [Theory]
    [InlineData(5, "Popular", false)]
    [InlineData(42, "Popular", false)] // no card of that number: the first card
    [InlineData(12, "", true)] // the hour of unlimited lives
    [InlineData(9, "Legendary", false)] // 7 to 11 have no card here: the slot keeps what it showed
    public void TheOneCardSlotShowsOneCardOrTheHourOfUnlimitedLives(int number, string shown, bool hour)
    {
        var slot = OfferViews.Slot(Canvas().Transform, new Vector2(0.5f), Vector2.Zero, 0.8f);
        slot.LoadBundle(6);
        slot.LoadBundle([number]);
        Assert.Equal(number == 9 ? "Legendary" : shown, Showing(slot.shopPacks));
        Assert.Equal(hour, slot.unlimitHeartPack!.ActiveSelf);
    }

    /// <summary>
    /// The row is 800 units wide, which is also the distance between two pages.
    /// </summary>
    private BundleGameplayScroll Row(params int[] numbers)
    {
        var row = OfferViews.Row(Canvas().Transform, OfferViews.BundleNumbers, new Vector2(800, 400), 0.8f, new Vector2(0.5f), Vector2.Zero);
        Host.Step();
        row.LoadBundle(numbers);
        Host.Step();
        return row;
    }

    private void Drag(BundleGameplayScroll row, float dx)
    {
        var at = ((RectTransform)row.Transform).PictureRect.Center;
        Input.InjectPointerDown(at);
        Host.Step();
        // Five equal moves with a frame after each: a dx of -300 passes -60, -120, -180, -240 and
        // -300. As dx is a float, dx * i / 5 loses no fraction.
        for (var i = 1; i <= 5; i++)
        {
            Input.InjectMove(at + new Vector2(dx * i / 5, 0));
            Host.Step();
        }
        Input.InjectPointerUp(at + new Vector2(dx, 0));
        Host.Step();
        Host.Advance(0.6f);
    }

    /// <summary>
    /// The special offer is owned in all rows but matters just for "1,6", where a single card
    /// remains and paging goes off.
    /// </summary>
    [Theory]
    [InlineData("5,6", "Popular Legendary", true)]
    [InlineData("6,5", "Legendary Popular", true)]
    [InlineData("5,5", "Popular", false)] // one card twice: one page
    [InlineData("1,6", "Legendary", false)] // the owned special offer hides its card
    [InlineData("5", "Popular", false)]
    public void TheRowShowsItsCardsInListOrderAndPagesOnlyWithTwo(string list, string shown, bool pages)
    {
        Prefs.SetInt(KeyUtils.PlayerBuySpecailOffer, 1);
        var row = Row(list.Split(',').Select(int.Parse).ToArray());
        // Hidden cards stay in the list, so they are filtered out, and sorting by X compares what
        // the player sees from left to right.
        Assert.Equal(shown, string.Join(" ", row.listShopPackRemote.Where(c => c.GameObject.ActiveSelf).OrderBy(c => ((RectTransform)c.Transform).AnchoredPosition.X).Select(c => c.shopType)));
        Assert.Equal(pages, row.CanDrag());
        Assert.All(row.lights, l => Assert.Equal(pages, l!.GameObject.ActiveSelf));
    }

    [Fact]
    public void ALongSwipeTurnsThePageAndAShortOneSnapsBack()
    {
        var row = Row(5, 6);
        // Pointer positions are in picture pixels and the row is laid out in units. On a picture
        // 400 pixels wide the factor is 0.5, so 40 units become 20 pixels.
        var picturePerUnit = ((RectTransform)row.Transform).PictureRect.Width / 800f;
        Assert.Same(row.lightOn, row.lights[0]!.Sprite);

        Drag(row, -40 * picturePerUnit); // shorter than the range: back to page 0
        Assert.Equal((0, 0f), (row.index_, row.horizontalRect!.AnchoredPosition.X));

        // Past the range the content settles one full row width to the left, at -800, however far
        // the finger went.
        Drag(row, -300 * picturePerUnit);
        Assert.Equal((1, -800f), (row.index_, row.horizontalRect!.AnchoredPosition.X));
        Assert.Same(row.lightOn, row.lights[1]!.Sprite);
        Assert.Same(row.lightOff, row.lights[0]!.Sprite);

        Drag(row, 300 * picturePerUnit);
        Assert.Equal((0, 0f), (row.index_, row.horizontalRect!.AnchoredPosition.X));
    }

    public new void Dispose()
    {
        StoreAdapter.Listener = null;
        base.Dispose();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so a test without purchases ends quietly too.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
