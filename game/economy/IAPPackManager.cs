using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Opens the offer of a pack number: the single-pack window, the live-offer window (10) or the remove-ads
/// window (11), after the pack's own rules (an owned offer, an ended starter pack, ads already off) have had
/// their say. It also runs the hard-level schedule of the home screen. The event pack, while it runs, opens
/// once in front of the login pack; closing it with its close control then brings the login pack.
/// </summary>
public sealed class IAPPackManager : Singleton<IAPPackManager>
{
    /// <summary>The event pack was just shown in front of another pack that has not followed yet.</summary>
    public bool isShowHlwPack;

    /// <summary>Whether a pack number may be offered now; the numbers shown only inside other windows never are.</summary>
    public static bool CanOffer(int IDPack) => IDPack switch
    {
        PackNumbers.UnlimitedLives or PackNumbers.CoinsSmall or PackNumbers.CoinsLarge => false,
        PackNumbers.SpecialOffer => Prefs.GetInt(KeyUtils.PlayerBuySpecailOffer) != 1,
        PackNumbers.Starter => Prefs.GetInt(KeyUtils.PlayerBuyStarterPack) != 1 && !LaterPacks.IsStarterPackOver(),
        PackNumbers.LimitedOffer => LaterPacks.IsLimitedOfferReady(),
        PackNumbers.RemoveAds => PrefInfo.IsUsingAd(),
        _ => true,
    };

    /// <summary>
    /// Asks the windows manager for the offer of a pack; with <paramref name="isShowHlwPack"/> the running event
    /// pack comes first. Gives false when the pack is refused and no window is asked for.
    /// </summary>
    public bool ShowPackPopup(int IDPack, bool isShowHlwPack)
    {
        if (!CanOffer(IDPack)) return false;
        if (isShowHlwPack && !this.isShowHlwPack && LaterPacks.IsEventPackActive())
        {
            this.isShowHlwPack = true;
            Action followUp = () => ShowPackPopup(IDPack, false);
            Open(Placement.Popup_IAP, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowHalloweenPack, followUp));
            return true;
        }
        this.isShowHlwPack = false;
        switch (IDPack)
        {
            case PackNumbers.RemoveAds:
                Open(Placement.Popup_IAP_RemoveAds, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
                break;
            case PackNumbers.LiveOffer:
                Open(Placement.Popup_Live_Offer, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLiveOffer));
                break;
            default:
                Open(Placement.Popup_IAP, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectedPack, IDPack));
                break;
        }
        return true;
    }

    /// <summary>
    /// The hard-level schedule, called with the level before a hard one: from the saved threshold on, the
    /// threshold moves forward and the schedule's pack for this level (if any) is offered.
    /// </summary>
    public void ShowIAPHardPack(int levelCurrent)
    {
        if (levelCurrent < Prefs.GetInt(KeyUtils.PlayerLevelShowHardIAP, 4)) return;
        SetNextLevelShowHardIAP(levelCurrent);
        var list = OfferLists.HardLevels();
        if (IsScheduleA(levelCurrent))
        {
            var pack = Prefs.GetInt(KeyUtils.PlayerBuyIAPPack) != 0 ? list[1]
                : LaterPacks.IsStarterPackOver() ? list[2]
                : list[0];
            ShowPackPopup(pack, false);
        }
        else if (IsScheduleB(levelCurrent))
        {
            var pack = Prefs.GetInt(KeyUtils.PlayerBuyLimitedOffer) != 0 ? list[3]
                : LaterPacks.IsLimitedOfferReady() ? list[4]
                : list[5];
            ShowPackPopup(pack, false);
        }
    }

    /// <summary>
    /// The next level of the schedule's grid after this one: 4, 9, 14, 19, then every ten from 24. A call
    /// between two grid levels moves the threshold to the next grid level, never past it, so no offer of the
    /// schedule is skipped.
    /// </summary>
    public static void SetNextLevelShowHardIAP(int levelCurrent) =>
        Prefs.SetInt(KeyUtils.PlayerLevelShowHardIAP, NextGridLevel(levelCurrent));

    public static int NextGridLevel(int levelCurrent) => levelCurrent switch
    {
        < 4 => 4,
        < 9 => 9,
        < 14 => 14,
        < 19 => 19,
        < 24 => 24,
        _ => levelCurrent + 10 - Mod10(levelCurrent - 4),
    };

    private static int Mod10(int n) => ((n % 10) + 10) % 10;

    public static bool IAPHardType1(int levelCurrent) => levelCurrent is 4 or 9;
    public static bool IAPHardType2(int levelCurrent) => levelCurrent is 14 or 19;
    public static bool IAPHardType3(int levelCurrent) => levelCurrent is 24 or 34;
    public static bool IAPHardType4(int levelCurrent) => levelCurrent == 44;

    /// <summary>54, 64 and every level a multiple of 30 away from either.</summary>
    public static bool IAPHardType5(int levelCurrent) => Mod30(levelCurrent - 54) == 0 || Mod30(levelCurrent - 64) == 0;

    /// <summary>74 and every level a multiple of 30 away from it.</summary>
    public static bool IAPHardType6(int levelCurrent) => Mod30(levelCurrent - 74) == 0;

    private static bool IsScheduleA(int level) => IAPHardType1(level) || IAPHardType3(level) || IAPHardType5(level);

    private static bool IsScheduleB(int level) => IAPHardType2(level) || IAPHardType4(level) || IAPHardType6(level);

    private static int Mod30(int n) => ((n % 30) + 30) % 30;

    private static void Open(Placement placement, Action show) => WindowsManager.Request(placement, show);
}
