using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// A window of the pass that says one thing and offers one or two answers: the gold pass taken, the lost
/// rewards' confirmation, the congratulation, the season's conclusion and its chest. What it shows and what
/// its answers do are given by its builder; it opens on its show key and pushes its own place.
/// </summary>
public sealed class BattlePassNoticePopup : Popup
{
    public Placement place;
    public string showKey = "";

    /// <summary>A key that closes the window at once (the season-end offer's), or empty.</summary>
    public string hideKey = "";

    public Button? btnYes, btnNo;

    /// <summary>The window's close button, for a window that keeps it back for a while (the chest, until it opens).</summary>
    public Button? closeView;

    /// <summary>Runs as the window shows (fills its texts, grants what it grants).</summary>
    public Action<BattlePassNoticePopup>? onShow;

    /// <summary>The answers, and the close button (which only closes when null).</summary>
    public Action? onYes, onNo, onClose;

    public Label? txtBody;

    /// <summary>The answers leave the window open (a purchase closes it once granted).</summary>
    public bool keepOpenOnAnswer;

    /// <summary>The close button leaves the window open under what <see cref="onClose"/> opens (a question that may lead back to it).</summary>
    public bool keepOpenOnClose;

    /// <summary>The window borrows the currency bars while it shows (the congratulation, whose rewards land in them).</summary>
    public bool showCurrencies;

    /// <summary>A countdown the window runs while it shows (the gold offer's season countdown), or null.</summary>
    public Economy.SaleCountDown? countDown;

    protected override void Awake()
    {
        btnYes?.OnClick.AddListener(() => Answer(onYes));
        btnNo?.OnClick.AddListener(() => Answer(onNo));
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(showKey, Show);
        if (hideKey.Length > 0) MessageSystem.StartListening(hideKey, base.Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(showKey, Show);
        if (hideKey.Length > 0) MessageSystem.StopListening(hideKey, base.Hide);
        countDown?.Stop();
    }

    protected override void Update() => countDown?.Tick();

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(place);
        try { onShow?.Invoke(this); }
        catch (Exception e) { Logger.LogError($"The pass window {place} could not be filled: {e.Message}"); }
        countDown?.Start();
        if (showCurrencies) MessageSystem.TriggerEvent<bool, Economy.CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, Economy.CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide()
    {
        if (showCurrencies && !isHiding) MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!keepOpenOnClose) Hide();
        onClose?.Invoke();
    }

    private void Answer(Action? then)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!keepOpenOnAnswer) Hide();
        then?.Invoke();
    }
}
