using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The in-level flash-sale side button: it slides in from the right edge when the level runs out of free
/// holes, counts a minute down and slides away at its end or when the pack is taken; a tap opens the panel
/// with the seconds still shown. Its end is a moment, so a clock set back never lengthens the minute.
/// </summary>
public sealed class SalePack : Component
{
    public static readonly TimeSpan Length = TimeSpan.FromSeconds(60);

    /// <summary>The anchored x it slides in from (off the right edge).</summary>
    public const float HiddenX = 189f;

    public const float SlideSeconds = 0.5f;

    public Button? flashSalePack;
    public Label? txtTimeLeft;

    /// <summary>Seconds still shown.</summary>
    public double timeLeft;

    private DateTime end, lastSeen;
    private SaleCountDown? countDownTime;
    private float slide = 1f, fromX, toX;
    private bool hideAtEnd;

    private RectTransform Rect => (RectTransform)Transform;

    protected override void Awake()
    {
        flashSalePack?.OnClick.AddListener(ShowFlashSalePopup);
        countDownTime = new SaleCountDown(SecondsLeft, SaleTimes.Minutes, HideFlashSalePack) { Label = txtTimeLeft };
        MessageSystem.StartListening(MessageKey.IAP.ShowGameplaySalePack, ShowFlashSalePack);
        MessageSystem.StartListening(MessageKey.IAP.HideGameplaySalePack, HideFlashSalePack);
    }

    protected override void OnDestroy()
    {
        MessageSystem.StopListening(MessageKey.IAP.ShowGameplaySalePack, ShowFlashSalePack);
        MessageSystem.StopListening(MessageKey.IAP.HideGameplaySalePack, HideFlashSalePack);
    }

    private long SecondsLeft()
    {
        var now = DeviceClock.Now;
        end -= SaleTimes.SetBack(ref lastSeen, now);
        var left = SaleTimes.SecondsLeft(end, now);
        timeLeft = left;
        return left;
    }

    public void ShowFlashSalePack()
    {
        if (flashSalePack is not null) flashSalePack.Interactable = false;
        var face = Rect.Children.FirstOrDefault();
        face?.GameObject.SetActive(true);
        Slide(HiddenX, 0f, hide: false);
        StartCountDownFlashSale();
    }

    public void StartCountDownFlashSale()
    {
        lastSeen = DeviceClock.Now;
        end = lastSeen + Length;
        countDownTime?.Start();
    }

    public void HideFlashSalePack()
    {
        if (flashSalePack is not null) flashSalePack.Interactable = false;
        countDownTime?.Stop();
        Slide(Face?.AnchoredPosition.X ?? 0f, HiddenX, hide: true);
    }

    public void ShowFlashSalePopup()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var left = timeLeft;
        WindowsManager.Request(Placement.Sales_Pack, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowSalePackGameplay, left));
    }

    private RectTransform? Face => Rect.Children.FirstOrDefault() as RectTransform;

    private void Slide(float from, float to, bool hide)
    {
        (fromX, toX, slide, hideAtEnd) = (from, to, 0f, hide);
        if (Face is { } f) f.AnchoredPosition = new Vector2(from, f.AnchoredPosition.Y);
    }

    protected override void Update()
    {
        countDownTime?.Tick();
        if (slide >= 1f || Face is not { } face) return;
        slide = Math.Min(1f, slide + Time.DeltaTime / SlideSeconds);
        face.AnchoredPosition = new Vector2(fromX + (toX - fromX) * slide, face.AnchoredPosition.Y);
        if (slide < 1f) return;
        if (hideAtEnd) face.GameObject.SetActive(false);
        else if (flashSalePack is not null) flashSalePack.Interactable = true;
    }
}
