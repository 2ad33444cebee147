using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Economy.Skins;

/// <summary>The skin shop on the game's own skins tables, opened through the windows manager and tapped.</summary>
public sealed class SkinShopTests : WindowTest
{
    public SkinShopTests() => ScreenWindows.RegisterAll();

    private static PlayerSkinsData Skins => DataPlayer.GetModule<PlayerSkinsData>();
    private static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    private static SkinGroup Group => SkinGroup.instance!;

    private SkinGroup Open(SkinType tab)
    {
        WindowsManager.Request(Placement.Skin, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowSkin));
        Host.Step();
        Assert.Equal(Placement.Skin, Manager().GetCurrentPlacement());
        if (tab != SkinType.Background) TapOn(GameObject.FindObjectsOfType<SkinTitleToggle>().Single(t => t.skinType == tab));
        Host.Advance(0.4f); // the cells pop in
        return Group;
    }

    private void TapOn(Component c)
    {
        Assert.True(c.GameObject.ActiveInHierarchy, $"{c.Name} is not on screen");
        Input.InjectClick(((RectTransform)c.Transform).PictureRect.Center);
        Host.Step();
    }

    private static SkinDisplayData[] Table(SkinType type) => UtilityManager.GetSkinDisplayDatas(type);

    /// <summary>The shown cells as letters: U in use, O owned, S for sale, E event skin.</summary>
    private static string Cells(SkinGroup group)
    {
        var shown = group.skins.Where(c => c.GameObject.ActiveSelf).ToArray();
        foreach (var c in shown)
        {
            // every look agrees with the state: the tick only in use, the price only for sale, the name box only on an event skin
            Assert.Equal(c.State == SkinCellState.InUse, c.tick!.ActiveSelf);
            Assert.Equal(c.State == SkinCellState.ForSale, c.priceBox!.ActiveSelf);
            Assert.Equal(c.State == SkinCellState.Event, c.box!.ActiveSelf);
        }
        return string.Join(" ", shown.Select(c => c.State switch
        {
            SkinCellState.InUse => "U",
            SkinCellState.Owned => "O",
            SkinCellState.ForSale => "S",
            _ => "E",
        }));
    }

    public static TheoryData<string, SkinType, int[], int, bool, string> States => new()
    {
        // a background or board table of n rows lists n - 1 cells; a screw table lists all n, its event skin last
        { "new player, backgrounds", SkinType.Background, [], 0, false, "U S S S S" },
        { "new player, screws", SkinType.Screw, [], 0, false, "U S S S S E" },
        { "bought boards, one in use", SkinType.Board, [1, 3], 1, false, "O U S O S" },
        { "owned screw in use", SkinType.Screw, [2], 2, false, "O S U S S E" },
        // the saved skin in use is not owned (stale) or not in the table: the first owned skin wears the tick
        { "stale board in use", SkinType.Board, [2], 3, false, "U S O S S" },
        { "unknown board in use", SkinType.Board, [2], 99, false, "U S O S S" },
        { "event theme on", SkinType.Background, [], 0, true, "U S S S S" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_cell_shows_the_state_of_its_skin(string what, SkinType type, int[] owned, int inUse, bool theme, string expected)
    {
        foreach (var id in owned) Skins.GetSkin(type, id);
        Skins.UpdateIDSkinUsing(type, inUse);
        Prefs.SetInt(KeyUtils.EventThemeUI, theme ? 1 : 0);
        var group = Open(type);
        Assert.True(expected == Cells(group), what);
        var table = Table(type);
        // with the event theme the first cell is the theme's skin, as skin 0: owned by everyone, so no price
        var first = theme && type != SkinType.Screw ? table[^1] : table[0];
        Assert.Equal(first.icon, group.skins[0].skinDisplayData!.icon);
        Assert.False(group.btnBuy!.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(4, SkinType.Board, 4)]
    [InlineData(8, SkinType.Board, 5)]
    [InlineData(8, SkinType.Screw, 6)]
    public void A_cell_array_shorter_or_longer_than_the_table_lists_what_fits(int cells, SkinType type, int listed)
    {
        WindowBuilders.Register(Placement.Skin, layer => SkinShopWindows.Build(layer, cells));
        var group = Open(type);
        Assert.Equal(listed, group.skins.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, listed), group.skins.Take(listed).Select(c => c.ID));
        var short_ = Table(type).Length - 1 > cells;
        Assert.Equal(short_, Errors.Any(e => e.Contains("cells for")));
    }

    public static TheoryData<string, int, SkinType, int, int, int, bool> Buys => new()
    {
        // what, coins, tab, cell tapped, coins after, in use after, the not-enough-coins message
        { "exactly the price", 600, SkinType.Board, 1, 0, 1, false },
        { "one coin short", 599, SkinType.Board, 1, 599, 0, true },
        { "more than enough for two", 2000, SkinType.Screw, 1, 1400, 1, false },
    };

    [Theory]
    [MemberData(nameof(Buys))]
    public void A_skin_for_sale_is_bought_with_its_coins_or_the_message_opens(string what, int coins, SkinType type, int cell, int after, int inUse, bool message)
    {
        Inventory.AddCoin(coins);
        var group = Open(type);
        TapOn(group.skins[cell]);
        Assert.True(group.skins[cell].highlightPreview!.ActiveSelf, what);
        Assert.Equal($"Buy {Table(type)[cell].price}", group.txtPrice!.Text);
        TapOn(group.btnBuy!);
        Host.Advance(0.6f);

        Assert.Equal(after, Inventory.GetCoin());
        Assert.Equal(inUse, Skins.GetIDSkinIsUsing(type));
        Assert.Equal(!message, Skins.IsOwned(type, cell));
        var popup = GameObject.FindObjectOfType<MessagePopup>();
        Assert.Equal(message, popup is not null);
        if (message)
        {
            Assert.Equal(SkinPurchase.NotEnoughCoin, popup!.txtMessage!.Text);
            Assert.True(popup.bundle!.ActiveSelf); // with its coin packs
            return;
        }
        Assert.Equal(SkinCellState.InUse, group.skins[cell].State);
        Assert.Equal(SkinCellState.Owned, group.skins[0].State);
        Assert.False(group.btnBuy!.GameObject.ActiveSelf);
        group.btnBuy.OnClick.Invoke(); // a second tap that was already on its way charges nothing
        Assert.Equal(after, Inventory.GetCoin());
        // the bought skin stands in the saved record, read afresh
        Assert.True(new PlayerSkinsData().IsUsingSkin(type, cell));
    }

    [Fact]
    public void Taps_on_an_owned_skin_the_skin_in_use_and_an_event_skin_sell_nothing()
    {
        Inventory.AddCoin(5000);
        Skins.GetSkin(SkinType.Screw, 2);
        Skins.UpdateIDSkinUsing(SkinType.Screw, 0);
        var group = Open(SkinType.Screw);

        TapOn(group.skins[5]); // the event skin: highlighted, previewed, not for sale
        Assert.True(group.skins[5].highlightPreview!.ActiveSelf);
        Assert.False(group.btnBuy!.GameObject.ActiveSelf);
        Assert.Equal(ScreenPictures.Get(Table(SkinType.Screw)[5].preview), group.screws[0].Sprite);

        TapOn(group.skins[2]); // owned: in use at once, for nothing
        Assert.Equal("O S U S S E", Cells(group));
        Assert.Equal(2, new PlayerSkinsData().GetIDSkinIsUsing(SkinType.Screw));

        TapOn(group.skins[1]); // for sale: the buy button; then the skin in use: it goes again
        Assert.True(group.btnBuy.GameObject.ActiveSelf);
        TapOn(group.skins[2]);
        Assert.False(group.btnBuy.GameObject.ActiveSelf);
        Assert.Equal(5000, Inventory.GetCoin());
        Assert.False(Skins.IsOwned(SkinType.Screw, 5));
    }

    [Fact]
    public void The_preview_shows_the_skins_in_use_until_a_cell_is_tapped_and_again_on_the_next_tab()
    {
        Skins.GetSkin(SkinType.Board, 2);
        var group = Open(SkinType.Board);
        var board = Table(SkinType.Board);
        Assert.Equal(ScreenPictures.Get(board[2].BG), group.board!.Sprite);
        Assert.Equal(ScreenPictures.Get(Table(SkinType.Background)[0].BG), group.BG!.Sprite);
        TapOn(group.skins[4]);
        Assert.Equal(ScreenPictures.Get(board[4].BG), group.board.Sprite);
        Assert.Equal(ScreenPictures.Get("Holes/hole_4"), group.holes[0].Sprite);
        TapOn(GameObject.FindObjectsOfType<SkinTitleToggle>().Single(t => t.skinType == SkinType.Screw));
        Assert.Equal(ScreenPictures.Get(board[2].BG), group.board.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_coins_and_the_skin_are_written_together_or_not_at_all(bool fail)
    {
        var store = new WatchedStore();
        Prefs.Store = store;
        Inventory.AddCoin(900);
        _ = Skins;
        store.Writes.Clear();
        store.FailKey = fail ? KeyUtils.PlayerSkinData : null;

        Assert.Equal(!fail, SkinPurchase.Buy(SkinType.Background, 2, 900));

        Assert.Contains((KeyUtils.PlayerInventoryData, true), store.Writes);
        Assert.Contains((KeyUtils.PlayerSkinData, true), store.Writes);
        Assert.DoesNotContain(store.Writes, w => w.key is KeyUtils.PlayerInventoryData && !w.together);
        // what the modules hold and what a fresh start reads agree: all bought, or nothing spent
        Assert.Equal(fail ? 900 : 0, Inventory.GetCoin());
        Assert.Equal(fail ? 900 : 0, new PlayerInventoryData().GetCoin());
        Assert.Equal(!fail, new PlayerSkinsData().IsUsingSkin(SkinType.Background, 2));
        Assert.Equal(fail, Errors.Any(e => e.Contains("nothing was bought")));
    }
}
