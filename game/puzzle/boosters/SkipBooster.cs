using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The fourth button: skip wins the level (or the stage of a two-stage level) at once; while the remote hammer
/// switch is on it is the hammer instead, and the next plank tapped is smashed. The hammer is spent only on a
/// smashed plank; its close button leaves the mode for free.
/// </summary>
public sealed class SkipBooster : Booster
{
    public Image? hammerImage;
    public GameObject? hammerHighlight;
    public Label? txtContent;
    public GameObject? blackPanel;
    public Transform? messagePanel;
    public Button? btnClosed;
    public bool isUsingHammerBooster;

    public SkipBooster() => boosterType = BoosterType.Skip;

    protected override bool OwnsIcon => false;

    protected override void Awake()
    {
        isUsingHammerBooster = IsHammer;
        base.Awake();
        UpdateViewBooster();
        btnClosed?.OnClick.AddListener(OnClickClosed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageSystem.StartListening(MessageKey.Booster.UsingHammer, UsingHammer);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MessageSystem.StopListening(MessageKey.Booster.UsingHammer, UsingHammer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (BoosterManager.instance?.boosterUsing == BoosterType.Skip) HammerTaps.Exit();
    }

    /// <summary>The skip or the hammer picture and caption, once the button is open.</summary>
    public void UpdateViewBooster()
    {
        try
        {
            var open = Level >= levelUnlock && isUnlock;
            icon?.GameObject.SetActive(open && !isUsingHammerBooster);
            hammerImage?.GameObject.SetActive(open && isUsingHammerBooster);
            if (txtContent is not null) txtContent.Text = BoosterTexts.Caption(BoosterType.Skip, isUsingHammerBooster);
        }
        catch (Exception e) { Logger.LogError($"The skip button could not be drawn: {e.Message}"); }
    }

    public override void UpdateView(Frame.Data.PlayerInventoryData? inventory, bool isUnlockViewValue)
    {
        base.UpdateView(inventory, isUnlockViewValue);
        UpdateViewBooster();
    }

    public override void HighlightBooster(bool on)
    {
        if (isUsingHammerBooster && hammerHighlight is not null) hammerHighlight.SetActive(on);
        else base.HighlightBooster(on);
    }

    /// <summary>A skip needs a level still in play.</summary>
    protected override bool ExtraGate() =>
        isUsingHammerBooster || GameManager.Existing?.gameState is not (GameState.GameWin or GameState.GameLose);

    public override void DoBooster()
    {
        if (BoosterManager.instance?.SelectBooster(BoosterType.Skip) != true) return;
        if (!isUsingHammerBooster)
        {
            UsingSkip();
            return;
        }
        BoosterGuard.At("hammer.enter");
        DoHammerUsing(true);
        btnClosed?.GameObject.SetActive(!isTutState);
        blackPanel?.SetActive(true);
        messagePanel?.GameObject.SetActive(true);
        if (messagePanel is not null && messagePanel.LocalScale.X < 1)
            messagePanel.TweenScale(new Vector3(1, 1, 1), 0.35f).SetEase(Ease.OutBack).SetTarget(this);
    }

    /// <summary>Wins the level or the stage, then charges the skip.</summary>
    private void UsingSkip()
    {
        try
        {
            var state = GameManager.Existing?.gameState;
            if (state is GameState.GameWin or GameState.GameLose || LevelManager.Instance is not { } manager) return;
            BoosterGuard.At("skip.apply");
            NotifyUsed();
            manager.LevelCompleted(true);
            Spend(GameConstant.BoosterName(BoosterType.Skip));
            SendUseEvent(BoosterType.Skip);
        }
        finally { CloseBooster(); }
    }

    /// <summary>A plank was smashed in hammer mode: the hammer is charged and the mode ends.</summary>
    public void UsingHammer()
    {
        if (!isUsingHammerBooster || BoosterManager.instance?.boosterUsing != BoosterType.Skip) return;
        try
        {
            NotifyUsed();
            BoosterGuard.At("hammer.hit");
            Spend(GameConstant.BoosterName(BoosterType.Skip));
            SendUseEvent(BoosterType.Skip);
        }
        catch (Exception e) { Logger.LogError($"The hammer failed: {e.Message}"); }
        HideBooster();
    }

    private void OnClickClosed()
    {
        if (BoosterManager.instance?.boosterUsing != BoosterType.Skip) return;
        BoardAudio.Play(SoundSfx.Click);
        HideBooster();
    }

    /// <summary>Leaves hammer mode without a charge.</summary>
    public void HideBooster()
    {
        DoHammerUsing(false);
        blackPanel?.SetActive(false);
        messagePanel?.GameObject.SetActive(false);
        btnClosed?.GameObject.SetActive(false);
        CloseBooster();
    }

    protected override void Recover()
    {
        if (isUsingHammerBooster) HideBooster();
        else CloseBooster();
    }

    /// <summary>Takes the screws and holes out of the board's tap test (true) or puts them back.</summary>
    private static void DoHammerUsing(bool on)
    {
        if (on) HammerTaps.Enter();
        else HammerTaps.Exit();
        MessageSystem.TriggerEvent(MessageKey.GameConsole.IgnoreRaycastObjects, on);
    }
}
