/*
 * Requests the shop by group and checks the window that appears: where its list is scrolled, which
 * rows take up space and how the game's state changes around it. Each test registers the window
 * builders before OpenAt makes its request and steps the host. Expected positions are worked out
 * from the list's own layout, so they follow changes in row sizes and spacing.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Tests.Screens;
using ShopList = Pinwood.Economy.Shop;

namespace Pinwood.Tests.Economy.Shop;

/// <summary>The shop window made by the windows manager: its groups, a second request, and the pause in a level.</summary>
public sealed class ShopWindowTests : WindowTest
{
    /// <summary>
    /// Gives the request two steps to take effect, then returns whichever shop window the scene
    /// holds, so a repeated request can be compared with the first window.
    /// </summary>
    private ShopWindow OpenAt(ShopGroup group)
    {
        ShopWindows.OpenShop(group);
        Host.Step();
        Host.Step();
        return GameObject.FindObjectOfType<ShopWindow>()!;
    }

    /// <summary>
    /// One open shop must count once however often it is requested, and closing it must bring the
    /// count back to zero.
    /// </summary>
    private static int ShopsOnTheList => GameManager.Existing!.placementList.Count(p => p == Placement.Shop);

    [Fact]
    public void EachGroupScrollsItsSignToTheTopAndASecondRequestOnlyScrolls()
    {
        ShopWindows.Register();
        var window = OpenAt(ShopGroup.Coin);
        Assert.IsType<ShopHomeUI>(window);
        var list = window.shop!;
        Assert.True(list.IsLoaded);
        Assert.Equal(1, ShopsOnTheList);
        Assert.Equal(ShopWindows.Bundles.Length + ShopWindows.Tickets.Length + ShopWindows.Coins.Length, list.shopPacks.Length);
        Assert.All(list.shopPacks, p => Assert.NotNull(p.shopData));

        // the group's sign stands at the top of the view, as far as the list's end allows
        var end = list.verticalRect!.SizeDelta.Y - list.scrollRect!.Viewport!.Rect.Height;
        // Positions below the top are negative, so negating gives the distance down to the sign's
        // centre; half its height and half a gap are then taken off. For a sign at -1000, 100
        // high, with a spacing of 20, that is 1000 - 50 - 10 = 940, or end if that is smaller.
        float Expected(ShopGroup g)
        {
            var sign = list.groupsPosition[(int)g]!;
            return Math.Min(-sign.AnchoredPosition.Y - sign.SizeDelta.Y / 2 - ShopList.Spacing / 2, end);
        }
        // A list that fitted its view could not scroll, and the position checks would prove
        // little.
        Assert.True(end > 0);
        Assert.Equal(Expected(ShopGroup.Coin), list.verticalRect.AnchoredPosition.Y, 1);

        Assert.Same(window, OpenAt(ShopGroup.SkipAds));
        Assert.Equal(Expected(ShopGroup.SkipAds), list.verticalRect.AnchoredPosition.Y, 1);
        // Shows that this group was not capped by the list's end, so its sign really reaches the
        // top.
        Assert.True(list.verticalRect.AnchoredPosition.Y < end);
        OpenAt(ShopGroup.Bundles);
        Assert.Equal(0f, list.verticalRect.AnchoredPosition.Y);
        Assert.Equal(1, ShopsOnTheList);
        Assert.Single(GameObject.FindObjectsOfType<ShopWindow>());
    }

    [Fact]
    public void AnOwnedPackLeavesNoGapInTheList()
    {
        ShopWindows.Register();
        // Set before the window opens, because a card decides on loading whether it is already
        // owned.
        Prefs.SetInt(Pinwood.Frame.Data.KeyUtils.PlayerBuySpecailOffer, 1);
        var list = OpenAt(ShopGroup.Bundles).shop!;
        var special = list.shopPacks.Single(p => p.shopType == ShopType.Special);
        var legendary = list.shopPacks.Single(p => p.shopType == ShopType.Legendary);
        Assert.False(special.GameObject.ActiveInHierarchy);
        var sign = list.groupsPosition[(int)ShopGroup.Bundles]!;
        // The list places the card's parent row, so the gap is measured there: the sign's bottom
        // edge plus one spacing must equal the row's top edge. A hidden row that still took up
        // space would push this one further down.
        var row = (RectTransform)legendary.Transform.Parent!;
        // the legendary row follows the sign directly
        Assert.Equal(-sign.AnchoredPosition.Y + sign.SizeDelta.Y / 2 + ShopList.Spacing, -row.AnchoredPosition.Y - row.SizeDelta.Y / 2, 2);
    }

    [Fact]
    public void TheShopInALevelPausesPlayAndGivesBackTheStateItFound()
    {
        ShopWindows.Register();
        var scenes = Singleton<CustomSceneManager>.Instance!;
        // The current scene picks the window: Gameplay gives ShopGameplayUI here, so it is set
        // before the request.
        scenes.CurrentScene = SceneName.Gameplay;
        // Also set before opening, since this is the state the window has to find and give back on
        // closing.
        Manager().gameState = GameState.Playing;
        var window = Assert.IsType<ShopGameplayUI>(OpenAt(ShopGroup.Coin));
        Assert.Equal(GameState.Pause, GameManager.Existing!.gameState);
        window.OnClickClose();
        Host.Step();
        Assert.Equal(GameState.Playing, GameManager.Existing.gameState);
        Assert.Null(GameObject.FindObjectOfType<ShopWindow>());
        Assert.Equal(0, ShopsOnTheList);
    }
}
