using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// Asks a player who wants to leave the level to confirm (<see cref="Placement.Popup_Give_Up"/>): from the replay
/// button with one life or none, or from the Home button of the settings in play. Giving up costs a life (not
/// while lives are unlimited) and goes home; closing resumes play.
/// </summary>
public sealed class GiveupPopup : Popup
{
    public Button? btnGiveup;

    private bool isLeaving;

    protected override void Awake() => btnGiveup?.OnClick.AddListener(OnClickGiveUp);

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowGiveUp, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowGiveUp, Show);

    /// <summary>The listener of "Popup.ShowGiveUp".</summary>
    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_Give_Up);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Live, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    /// <summary>Leaves the level for home; a life is taken unless lives are unlimited.</summary>
    public void OnClickGiveUp()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isLeaving || isHiding) return;
        isLeaving = true;
        MasterControl.Instance?.ShowInterstitialAd();
        if (!LifeAccount.IsUnlimited) LifeAccount.SpendLife("give_up");
        GameplayUIHandle.BackHome(true);
    }

    /// <summary>The level resumes.</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        if (isLeaving || isHiding) return;
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Playing;
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    protected override void OnDestroy()
    {
        btnGiveup?.OnClick.RemoveListener(OnClickGiveUp);
        base.OnDestroy();
    }
}
