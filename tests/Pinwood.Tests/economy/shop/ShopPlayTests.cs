using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Store;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Economy.Shop;

/// <summary>The shop played with taps from the home screen, through the store's sheet, to the coins in the saved data.</summary>
public sealed class ShopPlayTests : LoopFixture
{
    private void AtHome() =>
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 20, "the home screen never came");

    private static Label CoinLabel => GameObject.FindObjectOfType<CoinUIBar>()!.Label!;

    /// <summary>A finger drags up the list from one point to another over a few frames.</summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        Input.InjectPointerDown(from);
        Step();
        for (var i = 1; i <= 12; i++)
        {
            Input.InjectMove(Vector2.Lerp(from, to, i / 12f));
            Step();
        }
        Input.InjectPointerUp(to);
        Step();
        Wait(0.8f);
    }

    private static bool InView(Button button, RectTransform viewport)
    {
        var b = ((RectTransform)button.Transform).PictureRect;
        var v = viewport.PictureRect;
        return b.Y >= v.Y && b.Y + b.Height <= v.Y + v.Height;
    }

    [Fact]
    public void A_coin_pack_is_bought_from_the_home_shop_through_the_store_sheet_and_its_coins_count_up_and_are_saved()
    {
        Start();
        Prefs.SetInt(KeyUtils.GameCount, 1); // not the first run: the loading screen leads home
        AtHome();
        Wait(1.5f);
        CloseOffers(); // the login pack greets the first home of the run

        Tap(HomeUIHandle.instance!.btnShop!);
        var shop = Opened<ShopHomeUI>();
        Assert.Equal(HomeState.Shop, HomeUIHandle.instance.homeState);
        var list = shop.shop!;
        Assert.Equal(0f, list.verticalRect!.AnchoredPosition.Y); // at the bundles

        // on the shop tab the coin bar takes no tap: the list stays where it is
        Tap(GameObject.FindObjectOfType<CoinUIBar>()!.Button!);
        Wait(0.3f);
        Assert.Equal(0f, list.verticalRect.AnchoredPosition.Y);

        var card = list.shopPacks.Single(p => p.shopType == ShopType.Coin_Pack_1);
        var viewport = list.scrollRect!.Viewport!;
        for (var swipes = 0; !InView(card.btnBuy!, viewport); swipes++)
        {
            Assert.True(swipes < 12, "the coin packs never came into view");
            Swipe(new Vector2(540, 1500), new Vector2(540, 700));
        }
        Assert.Equal("$1.99", card.txtCost!.Text);
        Tap(card.btnBuy!);

        var sheet = GameObject.FindObjectOfType<StoreSheet>()!;
        Until(() => sheet.IsShowing, 5, "the store's sheet never came");
        Wait(0.4f);
        Assert.Equal(("Coin Pouch", "1,000 Coins", "$1.99"), (sheet.txtName!.Text, sheet.txtContents!.Text, sheet.txtPrice!.Text));
        // the banner is drawn over everything: the sheet's buttons stand above it, whole
        Assert.True(Pinwood.Services.Ads.AdScreen.BannerInset > 0, "no banner under the sheet");
        var buy = ((RectTransform)sheet.btnBuy!.Transform).PictureRect;
        Assert.True(buy.YMax <= Pinwood.Services.Ads.AdScreen.BannerArea.Y, $"the buy button {buy} runs under the banner");
        Assert.Equal(0, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Tap(sheet.btnBuy!);

        var done = Opened<PurchasingCompletedPopup>();
        Assert.Equal(1000, DataPlayer.GetModule<PlayerInventoryData>().GetCoin()); // granted before the window shows it
        Assert.Equal("x1000", Assert.Single(done.rewardPurchasingDisplays, r => r.GameObject.ActiveSelf).txtValue!.Text);
        Assert.Equal("0", CoinLabel.Text);

        Tap(done.btnCollect!);
        var shown = new HashSet<string>();
        Until(() =>
        {
            shown.Add(CoinLabel.Text);
            return GameObject.FindObjectOfType<PurchasingCompletedPopup>() is null;
        }, 8, "the purchase window never closed");
        Assert.Equal("1000", CoinLabel.Text);
        Assert.Contains(shown, t => int.TryParse(t, out var n) && n is > 0 and < 1000); // counted up, not set at once
        Assert.Equal(Placement.Shop, GameManager.Existing!.GetCurrentPlacement()); // back in the shop

        // closing the shop leaves its tab: the home's page is back and the coin bar opens the shop again
        Tap(shop.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "Close"));
        Wait(0.5f);
        Assert.Null(GameObject.FindObjectOfType<ShopHomeUI>());
        Assert.Equal(HomeState.Home, HomeUIHandle.instance!.homeState);
        Assert.True(HomeUIHandle.instance.homePlayButton!.GameObject.ActiveInHierarchy);
        Tap(GameObject.FindObjectOfType<CoinUIBar>()!.Button!);
        shop = Opened<ShopHomeUI>();
        Assert.True(shop.shop!.verticalRect!.AnchoredPosition.Y > 0); // opened at the coin packs

        Quit();
        Reopen();
        Assert.Equal(1000, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        var record = Assert.Single(DataPlayer.GetModule<PurchaseLedgerData>().Records);
        Assert.Equal(("pinwood.coin1", PurchaseRecord.Granted), (record.productId, record.state));
    }
}
