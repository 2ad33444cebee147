using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// Adds 20 seconds to the level timer. The seconds ride on a flying icon to the timer and are added, and the
/// booster spent, when it lands; a level that ends while the icon flies keeps its booster. The board is free
/// again as soon as the icon sets off: play never waits for the flight. Shown on timed levels only.
/// </summary>
public sealed class MoreTimeBooster : Booster
{
    public const float BonusSeconds = 20f;

    private bool flying;

    public MoreTimeBooster() => boosterType = BoosterType.MoreTime;

    /// <summary>The level is timed: in the daily mode by the daily time setting, otherwise by the time table.</summary>
    public static bool IsTimedLevel()
    {
        if (GameManager.Existing?.gameMode == GameMode.Daily)
        {
            var daily = PrefInfo.GetDailyChallengeUnlock();
            return daily.Length > 1 && daily[1] != 0;
        }
        return LevelManager.Instance?.PlayTime.isUseTime ?? true;
    }

    protected override void Start()
    {
        if (!IsTimedLevel())
        {
            GameObject.SetActive(false);
            return;
        }
        StartView();
    }

    public override void DoBooster()
    {
        if (flying || BoosterManager.instance?.SelectBooster(BoosterType.MoreTime) != true) return;
        BoosterManager.instance?.ReleaseBooster();
        flying = true;
        BoardAudio.Play(SoundSfx.MoreTime);
        BoosterGuard.At("moretime.fly");
        var target = LevelProgress.Instance?.txtTimeCountDown?.Transform;
        if (RewardEffectManager.instance is { } effects)
        {
            effects.ShowEffect(BoosterFlight.Of(RewardEffectType.MoreTime, target, Landed), null, 1, true);
        }
        else Landed();
    }

    /// <summary>The icon has reached the timer: the seconds are added and the booster is spent, if the level still runs.</summary>
    public void Landed()
    {
        if (!IsAlive(this)) return;
        flying = false;
        try
        {
            var state = GameManager.Existing?.gameState;
            if (state is GameState.GameWin or GameState.GameLose || LevelProgress.Instance is not { } timer) return;
            BoosterGuard.At("moretime.land");
            timer.BoostTime(BonusSeconds);
            NotifyUsed();
            Spend(GameConstant.BoosterName(BoosterType.MoreTime));
            SendUseEvent(BoosterType.MoreTime);
        }
        finally { isTutState = false; }
    }

    protected override void Recover()
    {
        flying = false;
        CloseBooster();
    }
}
