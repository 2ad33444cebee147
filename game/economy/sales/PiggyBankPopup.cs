/*
 * Builds and runs a window over the saved amount kept by PiggyBank; the window holds no copy of
 * that amount, only the state of its bar. Build makes the parts and hands them to the component,
 * and Awake writes the target labels and starts listening for the show key. Show and a collect
 * both go through UpdateViewBank, which reads the bank afresh and sets a bar slide going that
 * Update carries out frame by frame. Anything else that changes the bank while the window shows
 * must call UpdateViewBank too.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The piggy bank's window: the banked coins, the bar toward the two targets, the line for the amount and the
/// collect button. It lives in the home scene and opens on its show key alone.
/// </summary>
public sealed class PiggyBankPopup : Popup
{
    public Label? txtPlayerCoinInBank, txtCoinTarget1, txtCoinTarget2, description;
    public RectTransform? fillBank;
    /// <summary>
    /// The bar's width at a fill of 1; it has to match the bar's background, or the fill falls
    /// short of its end or runs past it.
    /// </summary>
    public float fillWidth;
    public Button? btnBuy;
    public Sprite? onBtn, offBtn;

    /// <summary>Runs after a collect (the home button shows the empty bank).</summary>
    public Action? collected;

    /// <summary>
    /// fillFrom and fillTo are shares of the full bar, and fillTime is the slide's progress from 0
    /// to 1, not seconds. It starts at 1, so Update rests until the first UpdateViewBank.
    /// </summary>
    private float fillFrom, fillTo, fillTime = 1f;

    public const float FillSeconds = 0.25f;

    protected override void Awake()
    {
        btnBuy?.OnClick.AddListener(OnClickBuy);
        if (txtCoinTarget1 is not null) txtCoinTarget1.Text = PiggyBank.FirstTarget.ToString(CultureInfo.InvariantCulture);
        if (txtCoinTarget2 is not null) txtCoinTarget2.Text = PiggyBank.FullTarget.ToString(CultureInfo.InvariantCulture);
        // Listening lasts from here to OnDestroy rather than between enable and disable, so the
        // key still reaches the window while it is switched off.
        MessageSystem.StartListening(MessageKey.Popup.ShowPiggyBank, Show);
    }

    protected override void OnDestroy()
    {
        MessageSystem.StopListening(MessageKey.Popup.ShowPiggyBank, Show);
        base.OnDestroy();
    }

    public override void Show()
    {
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
        UpdateViewBank();
    }

    public void UpdateViewBank()
    {
        var banked = PiggyBank.Banked;
        var (text, canCollect, fill) = PiggyBank.View(banked);
        if (description is not null) description.Text = text;
        if (btnBuy is not null)
        {
            btnBuy.Interactable = canCollect;
            if (btnBuy.GameObject.GetComponent<Image>() is { } image) image.Sprite = canCollect ? onBtn : offBtn;
        }
        if (txtPlayerCoinInBank is not null) txtPlayerCoinInBank.Text = banked.ToString(CultureInfo.InvariantCulture);
        // The slide starts from the width now on screen, so a refresh in mid-slide does not jump.
        // Without a bar the division gives null and the start is 0; the Max keeps an unset width
        // from dividing by zero.
        fillFrom = fillBank?.SizeDelta.X / Math.Max(1f, fillWidth) ?? 0f;
        fillTo = fill;
        fillTime = 0f;
    }

    protected override void Update()
    {
        if (fillTime >= 1f || fillBank is null) return;
        fillTime = Math.Min(1f, fillTime + Time.DeltaTime / FillSeconds);
        // With a width of 700 and a slide from 0.5 to 0, half the time gives 700 * 0.25 = 175.
        fillBank.SizeDelta = new Vector2(fillWidth * (fillFrom + (fillTo - fillFrom) * fillTime), fillBank.SizeDelta.Y);
    }

    public void OnClickBuy()
    {
        if (PiggyBank.Banked < PiggyBank.FirstTarget) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        PiggyBank.Collect();
        // Must follow Collect: it reads the emptied bank, turns the button off and slides the bar
        // back.
        UpdateViewBank();
        collected?.Invoke();
    }

    public override void OnClickClose()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.OnClickClose();
        PlayHideAnimation(base.Hide);
    }

    /// <summary>The window under the home screen's root, hidden until its key.</summary>
    public static PiggyBankPopup Build(Transform root)
    {
        var frame = WindowFrame.Make(root, "PiggyBankPopup", "Piggy Bank", new Vector2(960, 1120), upper: false);
        var body = frame.Body;
        ScreenPictures.Place(body, SaleArtNames.Path(SaleArtNames.PiggyBank), new Vector2(320, 320), new Vector2(0.5f, 1f), new Vector2(0, -190));
        var amount = UiBuild.Title(UiBuild.Rect(body, "Banked", new Vector2(500, 90), new Vector2(0.5f, 1f), new Vector2(0, -400)), "0", 72);
        amount.WordWrap = false;

        const float barWidth = 700f;
        var bar = UiBuild.Rect(body, "Bar", new Vector2(barWidth, 56), new Vector2(0.5f, 1f), new Vector2(0, -500));
        UiBuild.Flat(bar, Color.FromBytes(92, 62, 40), false);
        var fill = UiBuild.Rect(bar, "Fill", new Vector2(0, 56), new Vector2(0f, 0.5f), Vector2.Zero);
        // The left pivot keeps the left edge still, so Update fills the bar rightwards by changing
        // only its width.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AnchoredPosition = Vector2.Zero;
        UiBuild.Flat(fill, Color.FromBytes(255, 196, 60), false);
        // The float width comes first, so the integer targets do not divide to 0: targets of 1 and
        // 4 would put the mark at 175.
        var firstX = barWidth * PiggyBank.FirstTarget / PiggyBank.FullTarget;
        var mark = UiBuild.Rect(bar, "Mark", new Vector2(6, 56), new Vector2(0f, 0.5f), new Vector2(firstX, 0));
        UiBuild.Flat(mark, Color.FromBytes(255, 250, 235), false);
        var target1 = UiBuild.Title(UiBuild.Rect(bar, "Target1", new Vector2(160, 50), new Vector2(0f, 0f), new Vector2(firstX, -40)), "", 40);
        var target2 = UiBuild.Title(UiBuild.Rect(bar, "Target2", new Vector2(160, 50), new Vector2(1f, 0f), new Vector2(-40, -40)), "", 40);

        var line = UiBuild.Rect(body, "Description", new Vector2(780, 150), new Vector2(0.5f, 1f), new Vector2(0, -680));
        var text = UiBuild.Text(line, "", 42);
        var buy = UiBuild.Button(body, "BtnBuy", "green", "Collect", new Vector2(380, 130), new Vector2(0.5f, 0f), new Vector2(0, 110));
        // The initializer fills the fields before AddComponent receives the component, so Awake
        // finds its button and labels. The button's first picture is kept as onBtn before any
        // refresh can swap it.
        var popup = frame.Window.AddComponent(new PiggyBankPopup
        {
            txtPlayerCoinInBank = amount, txtCoinTarget1 = target1, txtCoinTarget2 = target2, description = text,
            fillBank = fill, fillWidth = barWidth, btnBuy = buy,
            onBtn = buy.GameObject.GetComponent<Image>()?.Sprite, offBtn = UiKit.Get(UiKit.Button("grey")),
        });
        frame.Attach(popup);
        return popup;
    }
}
