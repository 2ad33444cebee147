using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The one-card slot of the booster, replay, level-failed and more-lives windows: the card of the asked pack
/// number (the first card when none has it), or the hour of unlimited lives for number 12. The numbers of the
/// windows with no card here (7 to 11) leave the slot as it was.
/// </summary>
public sealed class BundleBoosterPopup : Component, IPackRow
{
    public ShopPack[] shopPacks = [];

    /// <summary>The hour of unlimited lives' card.</summary>
    public GameObject? unlimitHeartPack;

    /// <summary>The slot shows one card: the first number of the list.</summary>
    public void LoadBundle(IReadOnlyList<int> packIds)
    {
        if (packIds.Count == 0)
        {
            Logger.LogWarning("The pack slot was given no pack number; it stays as it was");
            return;
        }
        LoadBundle(packIds[0]);
    }

    public void LoadBundle(int bundleID)
    {
        if (bundleID is >= PackNumbers.FlashSale and <= PackNumbers.RemoveAds) return;
        PackCards.HideAll(shopPacks);
        unlimitHeartPack?.SetActive(false);
        if (bundleID == PackNumbers.UnlimitedLives)
        {
            unlimitHeartPack?.SetActive(true);
            return;
        }
        if (PackCards.Pick(shopPacks, bundleID) is not { } card) return;
        card.GameObject.SetActive(true);
        card.LoadData(PackCards.Row(card), null);
    }
}
