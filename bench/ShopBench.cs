using System.Diagnostics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Bench;

/// <summary>The shop: from the tap on the home's shop button to the first frame with every card of the list in place.</summary>
public static class ShopBench
{
    /// <summary>shop_open_ms (goal under 100 ms), the median of warm opens, and shop_first_open_ms, the run's first open.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var (first, median) = OpenMs(9);
        yield return ("shop_open_ms", Math.Round(median, 2), "ms");
        yield return ("shop_first_open_ms", Math.Round(first, 2), "ms");
    }

    /// <summary>
    /// Headless: the home screen is up; a tap is put on the shop button and frames run until the shop is open with
    /// every card filled and laid out, which is the frame that draws them. The shop is closed between rounds; the
    /// first round compiles the code on its way and is reported on its own.
    /// </summary>
    private static (double first, double median) OpenMs(int rounds)
    {
        Prefs.Store = new MemoryPreferenceStore();
        Prefs.SetInt(Frame.Data.KeyUtils.GameCount, 1);
        var host = new HeadlessHost();
        host.Start(r =>
        {
            PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Unlock });
            GameManager.StartScene = SceneName.Home;
        });
        var samples = new List<double>();
        var first = 0.0;
        try
        {
            for (var f = 0; f < 600 && HomeUIHandle.instance is null; f++) host.Step();
            host.Advance(1.5f);
            // the login pack greets the first home of the run: the player closes it first
            if (GameObject.FindObjectOfType<IAPPackPopup>() is { } offer)
            {
                offer.OnClickClose();
                host.Advance(0.7f);
            }
            var button = HomeUIHandle.instance?.btnShop ?? throw new InvalidOperationException("the home screen never came");
            for (var i = 0; i <= rounds; i++)
            {
                Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
                var watch = Stopwatch.StartNew();
                ShopHomeUI? shop = null;
                for (var f = 0; f < 300 && !Ready(shop = GameObject.FindObjectOfType<ShopHomeUI>()); f++) host.Step();
                var ms = watch.Elapsed.TotalMilliseconds;
                if (!Ready(shop)) throw new InvalidOperationException("the shop never opened");
                if (i > 0) samples.Add(ms);
                else first = ms;
                shop!.OnClickClose();
                host.Advance(0.6f);
            }
        }
        finally { host.Runtime!.Shutdown(); }
        samples.Sort();
        return (first, samples[samples.Count / 2]);
    }

    private static bool Ready(ShopHomeUI? shop) =>
        shop is { isOpen: true, shop: { IsLoaded: true } list } && shop.parent is { ActiveInHierarchy: true } && list.shopPacks.All(p => p.shopData is not null);
}
