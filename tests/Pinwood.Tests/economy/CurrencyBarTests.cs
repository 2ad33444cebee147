/*
 * Tests the group of currency bars: how the numbers count up, what a tap opens, and how windows
 * borrow the group and give it back. A test changes the saved inventory, then sends a message
 * through MessageSystem, since the bars react to the message and not to the balance alone. Host
 * steps the frames that let a count run, and the label's text is read back. Borrow and GiveBack
 * send the messages that move the group between windows, with StatusStack remembering the earlier
 * places.
 */
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy;

public sealed class CurrencyBarTests : FrameTest
{
    private readonly Transform screen;
    private readonly CurrencyGroup group;

    /// <summary>
    /// Both balances are set to 100 before the bars are built, and the expected numbers below are
    /// counted from there. The one step lets the new objects run a frame before a test sends
    /// messages.
    /// </summary>
    public CurrencyBarTests()
    {
        SpriteLoader.Register();
        new GameObject("UtilityManager").AddComponent<UtilityManager>();
        Inventory.AddCoin(100);
        Inventory.AddTicket(100);
        var canvas = new GameObject("Screen", new RectTransform());
        canvas.AddComponent<Canvas>();
        screen = canvas.Transform;
        group = CurrencyBarsView.Build(screen);
        Host.Step();
    }

    private static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    private Label LabelOf(CurrencyType type) => group.currencies[(int)type]!.GetComponentInChildren<Label>()!;

    /// <summary>
    /// int.Parse takes no thousands separators, so this relies on plain digits; the amounts here
    /// stay at 600 or below.
    /// </summary>
    private int Shown(CurrencyType type) => int.Parse(LabelOf(type).Text);

    public static TheoryData<CurrencyType, int> Counts => new()
    {
        { CurrencyType.Coin, 500 },
        { CurrencyType.Coin, -60 },
        { CurrencyType.Ticket, 500 },
        { CurrencyType.Ticket, -60 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ACountUpRunsOneSecondThroughTheValuesBetweenThenTheActionAQuarterSecondLater(CurrencyType type, int change)
    {
        var actions = 0;
        // The balance changes first and the message follows, carrying the action to run after the
        // count.
        if (type == CurrencyType.Coin) { Inventory.AddCoin(change); MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, () => actions++); }
        else { Inventory.AddTicket(change); MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, () => actions++); }

        var seen = new List<int>();
        // Sixty frames make the one second of the count; two more leave room for it to settle on
        // the target.
        for (var frame = 0; frame < 62; frame++)
        {
            Host.Step();
            seen.Add(Shown(type));
        }

        var target = 100 + change;
        Assert.Equal(100, seen[0] - change / 60, tolerance: 1); // the first frame moved one sixtieth of the way
        // The thirtieth frame is half way, give or take two frames' worth: 334 to 366 for +500, 68
        // to 72 for -60.
        Assert.InRange(seen[29], 100 + change / 2 - 2 * Math.Abs(change) / 60, 100 + change / 2 + 2 * Math.Abs(change) / 60);
        Assert.Equal(target, seen[^1]);
        // Equal neighbours are allowed, as the count rests on its target in the last frames.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => change > 0 ? p.Second >= p.First : p.Second <= p.First), "the count turned back");
        // A change of -60 passes through at most 61 values, so more than 50 means nearly every one
        // was shown.
        Assert.True(seen.Distinct().Count() > 50, "the count jumped instead of running");
        Assert.Equal(0, actions);
        // The 62 frames took about 1.03 seconds. This brings the time to about 1.18, short of the
        // 1.25 when the action is due, and the next advance to about 1.33, just past it.
        Host.Advance(0.15f);
        Assert.Equal(0, actions);
        Host.Advance(0.15f);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void ShowAtOnceLeavesTheNextCountStartingFromTheLastCountedValue()
    {
        Inventory.ReduceCoin(40);
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
        Assert.Equal(60, Shown(CurrencyType.Coin));

        Inventory.AddCoin(140);
        MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, null);
        Host.Step();
        // The bar showed 60, yet the count starts from 100, the last counted value: one sixtieth
        // of the way to 200 is about 102. A start from 60 would show about 62 and fail.
        Assert.InRange(Shown(CurrencyType.Coin), 100, 104);
        Host.Advance(1.1f);
        Assert.Equal(200, Shown(CurrencyType.Coin));
        Assert.Equal(200, group.currencies[(int)CurrencyType.Coin]!.GetComponent<CoinUIBar>()!.currentCoin);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheBarGoesOn()
    {
        Inventory.AddTicket(5);
        MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, () => throw new InvalidOperationException("no window"));
        // Long enough for the count and for the quarter second before the action throws.
        Host.Advance(1.5f);
        Assert.Equal(105, Shown(CurrencyType.Ticket));
        Assert.Contains("no window", Errors);
    }

    [Theory]
    [InlineData(CurrencyType.Coin, ShopGroup.Coin)]
    [InlineData(CurrencyType.Ticket, ShopGroup.SkipAds)]
    public void TappingABarOpensTheShopAtItsGroup(CurrencyType type, ShopGroup expected)
    {
        var shown = new List<(Placement, ShopGroup)>();
        // Plays the part of the window opening by running the callback sent with the request. The
        // next listener records the request itself, with -1 as a mark that is no group.
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, a) => a?.Invoke());
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, _) => shown.Add((p, (ShopGroup)(-1))));
        Listen<ShopGroup>(MessageKey.UI.ShowShopGroup, g => shown.Add((Placement.Shop, g)));
        WindowBuilders.Register(Placement.Shop, _ => null); // the shop is in the game (until then the bar says "Coming soon")
        try
        {
            group.currencies[(int)type]!.GetComponent<Button>()!.OnPointerClick(new PointerEventData());
        }
        finally { WindowBuilders.Unregister(Placement.Shop); }

        // With listeners called in the order they were added, a group request made by the callback
        // is recorded before the window.
        Assert.Equal([(Placement.Shop, expected), (Placement.Shop, (ShopGroup)(-1))], shown);
    }

    private static Transform Window(Transform screen, string name, Vector2 at)
    {
        var go = new GameObject(name, new RectTransform(), screen);
        ((RectTransform)go.Transform).Place(new Vector2(0.5f, 0.5f), at, new Vector2(800, 900));
        return go.Transform;
    }

    /// <summary>
    /// With all set, every bar shows whatever the type; otherwise only the bar of that type stays
    /// visible.
    /// </summary>
    private static void Borrow(bool all, CurrencyType type, Transform window) =>
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, all, type, window);

    private static void GiveBack() => MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);

    /// <summary>
    /// In the order of the group's array: ticket, lives, coin.
    /// </summary>
    private bool[] Visible => group.currencies.Select(c => c!.ActiveSelf).ToArray();

    [Fact]
    public void NestedWindowsGiveTheGroupBackInReverseOrderAndItKeepsItsPlaceOnScreen()
    {
        var outer = Window(screen, "Lose", new Vector2(0, 100));
        var inner = Window(screen, "Shop", new Vector2(40, -200));
        var rect = (RectTransform)group.Transform;
        // Taken before any borrowing. The windows sit off centre, so a group that merely kept its
        // local position would move on screen when its parent changes.
        var resting = rect.PictureRect;

        Borrow(false, CurrencyType.Live, outer);
        Assert.Same(outer, group.Transform.Parent);
        Assert.Equal([false, true, false], Visible);
        Assert.Equal(resting, rect.PictureRect);

        Borrow(true, CurrencyType.Coin, inner);
        Assert.Same(inner, group.Transform.Parent);
        Assert.Equal([true, true, true], Visible);

        // The outer window gets back its own choice of bars too, not just the group.
        GiveBack();
        Assert.Same(outer, group.Transform.Parent);
        Assert.Equal([false, true, false], Visible);

        GiveBack();
        Assert.Same(screen, group.Transform.Parent);
        Assert.Equal([true, true, true], Visible);
        Assert.Equal(resting, rect.PictureRect);

        GiveBack(); // nobody borrowed it: the resting state stands
        Assert.Same(screen, group.Transform.Parent);
        Assert.Empty(group.StatusStack);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABarHiddenByALenderShowsTheSavedBalanceWhenItComesBack()
    {
        // Asking for coins alone hides the ticket bar, which then misses the message below.
        Borrow(false, CurrencyType.Coin, Window(screen, "Win", Vector2.Zero));
        Inventory.AddTicket(7);
        MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, null); // the hidden bar does not hear it
        Host.Advance(1.5f);

        GiveBack();

        Assert.Equal(107, Shown(CurrencyType.Ticket));
        // The bar's own counter must catch up as well as its text, though no count ran.
        Assert.Equal(107, group.currencies[(int)CurrencyType.Ticket]!.GetComponent<TicketUIBar>()!.currentTicket);
    }

    [Fact]
    public void GivingBackPastAWindowThatIsGoneReturnsToTheNearestOpenLender()
    {
        var outer = Window(screen, "Win", Vector2.Zero);
        var middle = Window(screen, "Reward", Vector2.Zero);
        var inner = Window(screen, "Shop", Vector2.Zero);
        Borrow(false, CurrencyType.Coin, outer);
        Borrow(true, CurrencyType.Coin, middle);
        Borrow(false, CurrencyType.Ticket, inner);
        // The group hangs under the inner window at this moment, so destroying the middle one does
        // not touch it; only its remembered place is lost.
        EngineObject.DestroyImmediate(middle.GameObject); // closed out of turn, without giving back

        GiveBack();

        Assert.Same(outer, group.Transform.Parent);
        // The bars are those the outer window asked for, coins only; the dead window's wish for
        // all of them is skipped.
        Assert.Equal([false, false, true], Visible);
        // One more give-back reaches the screen, so the skipped window needs none of its own.
        GiveBack();
        Assert.Same(screen, group.Transform.Parent);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWindowClosingWithTheBarsStillUnderItDoesNotTakeThemDown()
    {
        var outer = Window(screen, "Win", Vector2.Zero);
        var inner = Window(screen, "Reward", Vector2.Zero);
        Borrow(false, CurrencyType.Coin, outer);
        Borrow(true, CurrencyType.Coin, inner);

        // The group is a child of this window and must leave it before the destruction, carried
        // out by the next step, reaches the children.
        EngineObject.Destroy(inner.GameObject);
        Host.Step();

        Assert.True(EngineObject.IsAlive(group));
        Assert.Same(outer, group.Transform.Parent);
        Assert.Equal([false, false, true], Visible);
        // The closed window's entry is gone, and the outer window's borrowing is still to be given
        // back.
        Assert.Single(group.StatusStack);
    }
}
