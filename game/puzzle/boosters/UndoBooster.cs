using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// Takes back the last move after a short rewind. While the player's unlimited-undo window is open it costs
/// nothing and the button shows the window's time left. Whether a use is free is decided at the tap.
/// </summary>
public sealed class UndoBooster : Booster
{
    /// <summary>Length of the rewind before the move is taken back, seconds.</summary>
    public const float RewindSeconds = 1.3f;

    /// <summary>The rewind's sparkles over the board; made at the first use.</summary>
    public ParticleSystem? undoParticle;
    public GameObject? infinityIcon;
    public GameObject? title;
    public GameObject? tabTime;
    public Label? txtTimeRewardAlive;
    private Routine? doCountDownTimeRewardAlive;
    private Routine? rewind;
    public bool isInit;
    public PlayerItemUnlimitRewardAndUndoData playerUnlimitUndo = null!;

    public UndoBooster() => boosterType = BoosterType.Undo;

    protected override void Awake()
    {
        base.Awake();
        playerUnlimitUndo = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageSystem.StartListening(MessageKey.Booster.UpdateViewUnlimitUndo, UpdateViewUnlimitUndo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MessageSystem.StopListening(MessageKey.Booster.UpdateViewUnlimitUndo, UpdateViewUnlimitUndo);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        doCountDownTimeRewardAlive?.Stop();
        rewind?.Stop();
    }

    protected override void Start()
    {
        StartView();
        if (!playerUnlimitUndo.IsFirstTimeTakeUndo()) UpdateViewUnlimitUndo();
    }

    /// <summary>Back from the background: the time left is read again from the saved end.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isInit) StartCountDown();
    }

    private static bool IsTestScene => LevelManager.Instance?.isTestScene == true;

    /// <summary>Only with a move to take back.</summary>
    protected override bool ExtraGate() => UndoManager.Instance is { UndoCount: > 0 };

    protected override bool IsFree() => IsTestScene || playerUnlimitUndo.IsHasTimeUnlimitUndo();

    /// <summary>The unlimited-undo look: the tab with the time left in place of the count.</summary>
    public void UpdateViewUnlimitUndo()
    {
        if (!isUnlock || !playerUnlimitUndo.IsHasTimeUnlimitUndo()) return;
        StartCountDown();
        tabTime?.SetActive(true);
        infinityIcon?.SetActive(true);
        valueView?.SetActive(true);
        title?.SetActive(false);
        txtValue?.GameObject.SetActive(false);
        addMore?.SetActive(false);
    }

    public void StartCountDown()
    {
        if (UtilityManager.Instance is null || IsTestScene) return;
        doCountDownTimeRewardAlive?.Stop();
        doCountDownTimeRewardAlive = BoardRoutines.Start(DoCountDownTime(), this);
        isInit = true;
    }

    /// <summary>The window's time left: "1h:0m" above an hour, otherwise "mm:ss" (both truncated).</summary>
    public static string FormatTimeLeft(double seconds)
    {
        if (seconds > 3600)
        {
            var h = (int)(seconds / 3600);
            var m = (int)((seconds - h * 3600) / 60);
            return string.Format(CultureInfo.InvariantCulture, "{0}h:{1}m", h, m);
        }
        var minutes = (int)(seconds / 60);
        var s = (int)(seconds - minutes * 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, s);
    }

    private IEnumerator DoCountDownTime()
    {
        var timeLeft = (playerUnlimitUndo.GetUnLimitUndoTime() - DeviceClock.Now).TotalSeconds;
        var second = new WaitForSecondsRealtime(1f);
        while (timeLeft > 0)
        {
            if (!IsAlive(this)) yield break;
            if (txtTimeRewardAlive is not null) txtTimeRewardAlive.Text = FormatTimeLeft(timeLeft);
            yield return second;
            timeLeft -= 1;
        }
        if (!IsAlive(this)) yield break;
        try
        {
            tabTime?.SetActive(false);
            infinityIcon?.SetActive(false);
            txtValue?.GameObject.SetActive(true);
            title?.SetActive(true);
            UpdateView(Inventory, true);
        }
        catch (Exception e) { Logger.LogError($"The unlimited-undo tab could not be closed: {e.Message}"); }
    }

    public override void DoBooster()
    {
        if (BoosterManager.instance?.SelectBooster(BoosterType.Undo) != true) return;
        // The price is fixed at the tap: a window that closes during the rewind does not turn a free undo into a paid one.
        var free = IsFree();
        NotifyUsed();
        BoardAudio.Play(SoundSfx.Rewind, 0.5f);
        if (IsTestScene)
        {
            Finish(free);
            return;
        }
        PlayRewind(true);
        rewind = BoardRoutines.Start(DelayToUsingBooster(free), this);
        if (rewind is null) Finish(free);
    }

    private IEnumerator DelayToUsingBooster(bool free)
    {
        yield return new WaitForSeconds(RewindSeconds);
        if (IsAlive(this)) Finish(free);
    }

    /// <summary>Starts the sparkles, or lets the last ones fade out.</summary>
    private void PlayRewind(bool on)
    {
        try
        {
            if (on && !IsAlive(undoParticle)) undoParticle = RewindEffect.Make();
            if (!IsAlive(undoParticle)) return;
            if (on) undoParticle!.Play();
            else undoParticle!.Stop();
        }
        catch (Exception e) { Logger.LogError($"The undo's rewind could not be shown: {e.Message}"); }
    }

    /// <summary>The rewind is over: the move is taken back and paid for, unless the level has ended meanwhile.</summary>
    private void Finish(bool free)
    {
        try
        {
            var state = GameManager.Existing?.gameState;
            if (state is GameState.GameWin or GameState.GameLose || UndoManager.Instance is not { UndoCount: > 0 } undo) return;
            BoosterGuard.At("undo.apply");
            undo.Undo();
            UsingBooster(free);
        }
        catch (Exception e) { Logger.LogError($"The undo booster failed: {e.Message}"); }
        finally
        {
            PlayRewind(false);
            CloseBooster();
        }
    }

    /// <summary>The charge of a use: one booster, or in the unlimited window a free record of amount 0.</summary>
    private void UsingBooster(bool free)
    {
        if (!isTutState)
        {
            if (!free) Spend(GameConstant.BoosterName(BoosterType.Undo));
            else CloudServicesManager.Instance?.LogResourceSpend(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
                new ResourceCostCenter(GameConstant.BoosterName(BoosterType.Undo), 0, Inventory.GetBoosterInInventory(BoosterType.Undo), "using_booster_free", "booster", ""));
        }
        GameplayController.instance?.CheckHole(null);
        SendUseEvent(BoosterType.Undo);
    }
}
