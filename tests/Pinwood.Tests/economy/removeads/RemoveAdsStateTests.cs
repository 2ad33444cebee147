using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Store;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy.RemoveAds;

/// <summary>
/// The no-ads state on a preference file of its own: set by the remove-ads grant, kept across restarts of the
/// game on the same file, and followed by every remove-ads button and by the offer router.
/// </summary>
public sealed class RemoveAdsStateTests : FrameTest, IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), "pinwood-noads-" + Guid.NewGuid().ToString("N") + ".db");
    private SqlitePreferenceStore store;

    public RemoveAdsStateTests() => Prefs.Store = store = new SqlitePreferenceStore(file);

    /// <summary>The game stops and starts again on the same file.</summary>
    private void Restart()
    {
        store.Dispose();
        Prefs.Store = store = new SqlitePreferenceStore(file);
        DataPlayer.Reset();
    }

    /// <summary>A remove-ads button on its own object; active unless told otherwise.</summary>
    private static NoAds Button(bool canClick = true, bool active = true)
    {
        var go = new GameObject("BtnNoAds");
        go.SetActive(false);
        go.AddComponent<Button>();
        var noAds = go.AddComponent<NoAds>();
        noAds.canUsingOnClick = canClick;
        go.SetActive(active);
        return noAds;
    }

    private readonly List<string> requested = new();

    [Fact]
    public void TheRemoveAdsGrantTurnsAdsOffForGoodAndEveryButtonAndTheRouterFollow()
    {
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p.ToString()));
        var shown = Button();
        Host.Step();
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.True(PrefInfo.IsUsingAd());

        var manager = new GameObject("Store").AddComponent<GamePurchasingManager>();
        Host.Step();
        // a lasting pack the store reports with no buy control of this run behind it
        Assert.True(manager.OnPurchased(new TakenPack(ShopCatalogue.ProductId(ShopType.NoAds), "T-1", 3.99m, "USD")));
        Assert.False(shown.GameObject.ActiveSelf); // hidden at once, without a screen change
        Assert.False(PrefInfo.IsUsingAd());

        Restart();
        Assert.False(PrefInfo.IsUsingAd());
        Assert.False(Button().GameObject.ActiveSelf); // hidden as its screen opens
        Assert.False(IAPPackManager.Instance!.ShowPackPopup(PackNumbers.RemoveAds, false));
        Assert.Empty(requested);
    }

    [Fact]
    public void AButtonOpensTheWindowOnlyWhenItsClickIsOn()
    {
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p.ToString()));
        Button(canClick: false).OnClick();
        Assert.Empty(requested);
        Button().OnClick();
        Assert.Equal(["Popup_IAP_RemoveAds"], requested);
    }

    public new void Dispose()
    {
        base.Dispose();
        store.Dispose();
        Prefs.Store = new MemoryPreferenceStore(); // the next test finds no closed store
        try { File.Delete(file); } catch (IOException) { }
    }
}
