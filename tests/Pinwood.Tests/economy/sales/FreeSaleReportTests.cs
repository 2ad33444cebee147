using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Sales;

/// <summary>What the free-sale window tells analytics when it opens.</summary>
public sealed class FreeSaleReportTests : ServicesTest
{
    [Theory]
    [InlineData(0, 1)] // a fresh sale: the paid slot comes in with the others
    [InlineData(4, 0)] // the paid slot was bought: it is not in the chain any more
    public void EveryOpeningReportsThePaidSlotOnShowWhileItIsStillToClaim(int claimed, int shows)
    {
        ReadyServices();
        Game();
        Runtime.AddSystem(new TweenSystem());
        for (var id = 0; id < claimed; id++) DataPlayer.GetModule<PlayerFreeSaleData>().Claim(id);
        var layer = new GameObject("Windows", new RectTransform());
        layer.AddComponent<Canvas>();
        var popup = (FreeSalePopup)SaleWindows.BuildFreeSale(layer.Transform);
        Host.Advance(0.1f);

        popup.Show();
        Host.Advance(2.1f);

        var names = SentNames();
        Assert.Single(names, n => n == "FREE_SALE_SHOW");
        Assert.Equal(shows, names.Count(n => n == "IAPShow_FREE_SALE"));
    }
}
