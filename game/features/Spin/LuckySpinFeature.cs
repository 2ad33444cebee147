using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Features.Spin;

/// <summary>Whether the lucky spin is on ("Spin": switch, unlock level) and open at the current level, and the count of a won level.</summary>
public static class LuckySpinFeature
{
    public static bool IsOn => PrefInfo.GetRemoteSpin()[0] != 0;

    public static int UnlockLevel => PrefInfo.GetRemoteSpin()[1];

    public static bool IsOpen => IsOn && Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1) >= UnlockLevel;

    /// <summary>A won level fills one step of the meter while the feature is on and open.</summary>
    public static void CountWin()
    {
        if (IsOpen) DataPlayer.GetModule<PlayerLuckySpinData>().AddLuckyCount();
    }
}
