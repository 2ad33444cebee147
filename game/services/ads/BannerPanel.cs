using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Services.Ads;

/// <summary>
/// The backdrop behind the bottom banner, shown and hidden with it. Its close button does not close the
/// banner: it offers the remove-ads pack (once the first level's tutorial is done).
/// </summary>
public sealed class BannerPanel : OverlayItem
{
    /// <summary>The banner panel that woke last.</summary>
    public static BannerPanel? instance;

    /// <summary>The backdrop is up.</summary>
    public bool panel { get; private set; }

    public override int SortingOrder => 30_000;
    public override bool IsVisible => panel && BannerPlaces.Here;

    /// <summary>Width kept at the strip's right end for the close button, so it covers nothing of the screen.</summary>
    public const float CloseSlot = 110;

    /// <summary>The close button, in picture pixels: inside the banner's strip, beside the banner.</summary>
    public static Rect CloseButton => new(PictureWidth - CloseSlot + 4, PictureHeight - AdScreen.BannerHeight + (AdScreen.BannerHeight - 92) / 2, 92, 92);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = GameObject.FindObjectsOfType<BannerPanel>().FirstOrDefault(p => p != this);
    }

    public void OnShow() => panel = true;

    public void OnHide() => panel = false;

    protected override void Update()
    {
        if (IsVisible && !AdOverlaySystem.BlocksInput && AdPointer.Click() is { } p && CloseButton.Contains(p)) OnClickClose();
    }

    /// <summary>Offers the remove-ads pack, except while it is already open or before the first tutorial is done.</summary>
    public void OnClickClose()
    {
        if (Singleton<GameManager>.Existing?.GetCurrentPlacement() == Placement.Popup_IAP_RemoveAds) return;
        if (Prefs.GetInt(KeyUtils.PlayerCompletedTutorial) != 1) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        ComingSoon.Request(Placement.Popup_IAP_RemoveAds, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
    }

    public override void Draw(RenderContext context)
    {
        var strip = new Rect(0, PictureHeight - AdScreen.BannerHeight, PictureWidth, AdScreen.BannerHeight);
        context.FillRect(strip, new Color(0.93f, 0.91f, 0.87f));
        var b = CloseButton;
        context.FillRect(b, new Color(0.25f, 0.22f, 0.2f, 0.85f));
        AdPointer.DrawCentred("x", b.Center, 52, Color.White);
    }
}
