using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// The pack numbers offered in each place, read from the remote settings copied into the preference store. A
/// list that is short, empty or holds anything but whole numbers gives its built-in list (one logged line per
/// run), so no reader ever indexes past the end of what it was given.
/// </summary>
public static class OfferLists
{
    /// <summary>Home, a later visit: [0] out of lives, [1] a super-hard level.</summary>
    public static int[] Home() => PrefInfo.ReadList(KeyUtils.RemoteIAPHome, "10,7", 2);

    /// <summary>The hard-level schedule: [0]..[2] its first run of levels, [3]..[5] its second.</summary>
    public static int[] HardLevels() => PrefInfo.ReadList(KeyUtils.RemoteIAPHome2, "3,9,7,9,8,7", 6);

    /// <summary>The first home of a run while ads are shown: one entry per day type.</summary>
    public static int[] LoginWithAds() => PrefInfo.ReadList(KeyUtils.RemoteIAPLoginNotRemoveAds, "1,10,9", 3);

    /// <summary>The first home of a run with ads removed: [0] odd days, [1] even days.</summary>
    public static int[] LoginWithoutAds() => PrefInfo.ReadList(KeyUtils.RemoteIAPLoginRemoveAds, "10,9", 2);

    /// <summary>[0] the replay window's card, [1] the offer after three replays in a row.</summary>
    public static int[] Replay() => PrefInfo.GetRemoteIAPReplay();

    /// <summary>The two cards of the lose window's row.</summary>
    public static int[] OutOfTime() => PrefInfo.GetRemoteIAPOutOfMove();

    /// <summary>The two cards of the message window's row (not enough coins).</summary>
    public static int[] NotEnoughCoin() => PrefInfo.ReadList(KeyUtils.RemoteNotEnoughCoin, "14,13", 2);

    /// <summary>The more-lives window's card: [0] from the lives bar, [1] from try-again, [2] from the home play button.</summary>
    public static int[] MoreLives() => PrefInfo.GetRemoteIAPLife();

    /// <summary>The level-failed window's card after a loss without a continue.</summary>
    public static int LevelFailed() => Prefs.GetInt(KeyUtils.RemoteIAPLevelFail, 5);

    /// <summary>The booster purchase window's card.</summary>
    public static int Booster() => Prefs.GetInt(KeyUtils.RemoteBoosterIAP, 5);

    /// <summary>
    /// After interstitials: [0] after the first one ever, [1] after every third one later. The stored list's
    /// entries 1 and 2 must be whole numbers (entry 0 is a range text nobody reads); otherwise the built-in 11, 11.
    /// </summary>
    public static (int first, int everyThird) AfterInterstitial()
    {
        var items = PrefInfo.GetRemoteIAPAdsInter();
        if (Whole(items[1]) is { } first && Whole(items[2]) is { } third) return (first, third);
        if (OncePerRun.First("offers:" + KeyUtils.RemoteIAPAdsInter))
            Logger.LogError($"Remote setting '{KeyUtils.RemoteIAPAdsInter}' = \"{string.Join(',', items)}\" offers a pack that is not a whole number; packs 11 and 11 are used");
        return (11, 11);
    }

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
