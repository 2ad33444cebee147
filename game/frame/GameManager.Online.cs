using System.Collections;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Frame;

public sealed partial class GameManager
{
    /// <summary>(Re)starts the online counter while the daily quests are on and unlocked.</summary>
    public void StartCountTimeOnline()
    {
        if (PrefInfo.GetRemoteDailyQuest()[0] == 0 || !PrefInfo.IsUnlockDailyQuest()) return;
        if (countTimeOnline is not null) StopCoroutine(countTimeOnline);
        countTimeOnline = StartCoroutine(CountTimeOnline());
    }

    /// <summary>One second at a time up to 900 a day; one quest event per full minute.</summary>
    private IEnumerator CountTimeOnline()
    {
        timeOnline = Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay);
        while (timeOnline < MaxOnlineSecondsPerDay)
        {
            timeOnline += 1;
            if (timeOnline % 60 == 0) PublisherService.NotifyListener(new OnlineTimeListenerData(1));
            yield return new WaitForSeconds(1);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Without a counter this run, timeOnline was never read from the store; writing it would lose the day's count.
            if (countTimeOnline is not null) Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, timeOnline);
            if (gameState == GameState.Playing) Prefs.SetInt(KeyUtils.LastOnlineGameplayScene, 1);
            return;
        }
        if (isInit) StartCountTimeOnline();
        if (Prefs.GetInt(KeyUtils.LastOnlineGameplayScene) == 0) return;
        Prefs.SetInt(KeyUtils.LastOnlineGameplayScene, 0);
        if (IsGameplayScene() || DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing()) return;
        ChargeLifeForLeftLevel();
    }

    /// <summary>The level left in the background costs one life; the spend is reported only when a life was spent.</summary>
    private static void ChargeLifeForLeftLevel()
    {
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        var before = lives.GetLiveCurrent();
        if (!lives.ReduceLive()) return;
        CloudServicesManager.Instance?.LogResourceSpend(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
            new ResourceCostCenter("life", 1, before, "start_game_life", "life_out", ""));
    }
}
