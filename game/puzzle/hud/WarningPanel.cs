/*
 * Shows the banner when ShowWarningPanel is triggered, then hands control to the level timer. The
 * two-argument Show stores the animation flag, dresses the sign and caption, and starts a
 * coroutine that waits out the stay. When the coroutine ends, HandBack starts play and the banner
 * hides; handedBack, cleared at each show, keeps the hand-over to one per show.
 */
using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>The warning banner of hard and super-hard levels: shown for 2 s, then the timer starts.</summary>
public sealed class WarningPanel : Popup
{
    /// <summary>
    /// StaySeconds is counted from the call to Show, so it overlaps the show animation and is not
    /// added to it.
    /// </summary>
    public const float ShowLength = 1f, StaySeconds = 2f;

    /// <summary>The warning sign (a rig, tinted by the level's kind) and its caption.</summary>
    public Graphic? sign;
    public Label? txtWarning;
    public Color hardColor = Color.FromBytes(240, 140, 40), superHardColor = Color.FromBytes(215, 45, 45);
    public bool isDoAnimationTime;
    private bool handedBack;

    protected override void OnEnable() => MessageSystem.StartListening<LevelType, bool>(MessageKey.Panel.ShowWarningPanel, Show);

    protected override void OnDisable() => MessageSystem.StopListening<LevelType, bool>(MessageKey.Panel.ShowWarningPanel, Show);

    /// <summary>The caption of a level type.</summary>
    public static string Caption(LevelType levelType) => levelType == LevelType.SuperHard ? "Super Hard Level" : "Hard Level";

    public void Show(LevelType levelType, bool isDoAnimationTime)
    {
        this.isDoAnimationTime = isDoAnimationTime;
        handedBack = false;
        try
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Warning);
            PushPlacement(Placement.Warning);
            Show();
            // Any other level type keeps the colour and caption the banner already has.
            if (levelType is LevelType.Hard or LevelType.SuperHard)
            {
                if (sign is not null) sign.Color = levelType == LevelType.SuperHard ? superHardColor : hardColor;
                if (txtWarning is not null) txtWarning.Text = Caption(levelType);
            }
            if (sign is RigGraphic { Player: { } rig }) rig.Play(WarningSign.Alert, loop: true);
            if (sign is not null)
            {
                var t = sign.Transform;
                t.LocalScale = Vector3.One;
                // Six yoyo legs of 0.25 s take 1.5 s, within the 2 s stay, and the even count ends
                // back at scale 1.
                t.TweenScale(1.15f, 0.25f).SetLoops(6, LoopType.Yoyo).SetEase(Ease.InOutSine).SetTarget(this);
            }
        }
        catch (Exception e) { Logger.LogError($"The warning banner could not be shown: {e.Message}"); }
        // Stands outside the try, so a banner that failed to show still reaches HandBack and play
        // does not stay stopped.
        EndTimer();
    }

    public override void Show() => PlayShowAnimation(base.Show, ShowLength);

    private void EndTimer() => StartCoroutine(BannerGuard.Guarded("The warning banner", Steps(), () =>
    {
        HandBack();
        BannerGuard.Run("The warning banner", Hide);
    }));

    private static IEnumerator Steps()
    {
        yield return new WaitForSeconds(StaySeconds);
        BannerGuard.At("warning.end");
    }

    /// <summary>The timer starts (again at its full limit): runs once per show.</summary>
    private void HandBack()
    {
        if (handedBack) return;
        handedBack = true;
        BannerGuard.Run("The warning banner's end", () =>
        {
            // The limit is the level's, or the timer's own maxDuration when there is no
            // LevelManager. Without a LevelProgress, play is started by setting the state
            // directly.
            if (LevelProgress.Instance is { } timer) timer.SetupView(LevelManager.Instance?.Duraction ?? timer.maxDuration, false, isDoAnimationTime);
            else if (GameManager.Instance is { } gm) gm.gameState = GameState.Playing;
        });
    }
}
