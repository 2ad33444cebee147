using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// Puts the board into remove mode: the next screw tapped leaves the board. Spent only when a screw is removed;
/// the close button leaves the mode for free (the introduction hides it, so its free use removes a screw).
/// </summary>
public sealed class UnScrewBooster : Booster
{
    public GameObject? blackPanel;
    public Transform? messagePanel;
    public Button? btnClosed;

    public UnScrewBooster() => boosterType = BoosterType.Unscrew;

    protected override void Awake()
    {
        base.Awake();
        btnClosed?.OnClick.AddListener(Closed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageSystem.StartListening<bool>(MessageKey.Booster.UnScrewActive, Active);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MessageSystem.StopListening<bool>(MessageKey.Booster.UnScrewActive, Active);
    }

    public override void DoBooster()
    {
        if (BoosterManager.instance?.SelectBooster(BoosterType.Unscrew) != true) return;
        BoosterGuard.At("unscrew.enter");
        Active(true);
        BoosterManager.instance.SetupRemovingScrew(true);
    }

    /// <summary>True: the mode's look appears. False (a screw was removed): the use is charged and the mode ends.</summary>
    public void Active(bool isActive)
    {
        if (!isActive && BoosterManager.instance?.boosterUsing != BoosterType.Unscrew) return;
        try
        {
            ShowPanels(isActive);
            if (isActive)
            {
                messagePanel?.TweenScale(new Vector3(1, 1, 1), 0.35f).SetEase(Ease.OutBack).SetTarget(this);
                return;
            }
            BoardAudio.Play(SoundSfx.Unscrew);
            NotifyUsed();
            GameplayController.instance?.CheckHole(null);
            BoosterGuard.At("unscrew.removed");
            Spend(GameConstant.BoosterName(BoosterType.Unscrew));
            SendUseEvent(BoosterType.Unscrew);
        }
        catch (Exception e) { Logger.LogError($"The unscrew booster failed: {e.Message}"); }
        if (!isActive) Leave();
    }

    /// <summary>The close button: the mode ends and nothing is spent.</summary>
    public void Closed()
    {
        if (BoosterManager.instance?.boosterUsing != BoosterType.Unscrew) return;
        BoardAudio.Play(SoundSfx.Click);
        Leave();
    }

    private void Leave()
    {
        ShowPanels(false);
        BoosterManager.instance?.SetupRemovingScrew(false);
        CloseBooster();
    }

    protected override void Recover() => Leave();

    private void ShowPanels(bool on)
    {
        blackPanel?.SetActive(on);
        messagePanel?.GameObject.SetActive(on);
        btnClosed?.GameObject.SetActive(on && !isTutState);
    }

    public override void CloseBooster()
    {
        base.CloseBooster();
        if (messagePanel is not null) messagePanel.LocalScale = new Vector3(0, 0, 1);
    }
}
