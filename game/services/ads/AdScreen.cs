using System.Numerics;
using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Services.Ads;

/// <summary>
/// Puts the network's ads in the game's window: a full-screen ad with a countdown and a close button (closing
/// before the countdown ends counts as not watched, so a rewarded ad then gives nothing), and the banner strip
/// at the bottom of the picture. The countdown runs in real time.
/// </summary>
public sealed class AdScreen : OverlayItem, IAdPresenter
{
    /// <summary>Height of the banner strip in picture pixels.</summary>
    public const float BannerHeight = 150;

    private static AdScreen? instance;
    private Action<bool>? finished;

    /// <summary>Picture pixels at the bottom that the banner takes now (0 while it is hidden); the camera fit leaves them free.</summary>
    public static float BannerInset => IsAlive(instance) && instance!.BannerShown ? BannerHeight : 0;

    /// <summary>The banner's own picture in the strip: its right end is left to the backdrop's close button.</summary>
    public static Rect BannerArea => new(8, PictureHeight - BannerHeight + 8, PictureWidth - 16 - BannerPanel.CloseSlot, BannerHeight - 16);

    public AdFormat Format { get; private set; }

    /// <summary>A full-screen ad is up.</summary>
    public bool IsPresenting => finished is not null;

    /// <summary>Seconds left before the ad counts as watched.</summary>
    public double Remaining { get; private set; }

    /// <summary>The network holds the banner up.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>The banner is on screen: held up, in a place that shows it, and no full-screen ad over it.</summary>
    public bool BannerShown => BannerVisible && BannerPlaces.Here;

    public override int SortingOrder => 32_000;
    public override bool IsVisible => IsPresenting || BannerShown;
    public override bool BlocksInput => IsPresenting && IsActiveAndEnabled;

    public static Rect CloseButton => new(PictureWidth - 150, 60, 100, 100);

    protected override void Awake() => instance = this;

    public void Present(AdFormat format, double seconds, Action<bool> finished)
    {
        if (IsPresenting) Close();
        Format = format;
        Remaining = Math.Max(0, seconds);
        this.finished = finished;
    }

    public void SetBannerVisible(bool visible) => BannerVisible = visible;

    /// <summary>The player closes the ad: watched when the countdown has ended.</summary>
    public void Close()
    {
        var done = finished;
        if (done is null) return;
        finished = null;
        done(Remaining <= 0);
    }

    protected override void Update()
    {
        if (!IsPresenting) return;
        Remaining = Math.Max(0, Remaining - Time.UnscaledDeltaTime);
        if (AdPointer.Click() is { } p && CloseButton.Contains(p)) Close();
    }

    public override void Draw(RenderContext context)
    {
        if (BannerShown && !IsPresenting) DrawBanner(context);
        if (IsPresenting) DrawAd(context);
    }

    private static void DrawBanner(RenderContext context)
    {
        var area = BannerArea;
        context.FillRect(area, new Color(0.2f, 0.45f, 0.6f));
        AdPointer.DrawCentred("Ad  ·  " + AdNetwork.NetworkName, area.Center, 40, Color.White);
    }

    private void DrawAd(RenderContext context)
    {
        context.FillRect(new Rect(0, 0, PictureWidth, PictureHeight), new Color(0.1f, 0.12f, 0.16f));
        context.FillRect(new Rect(90, 560, PictureWidth - 180, 700), new Color(0.85f, 0.6f, 0.3f));
        var title = Format switch
        {
            AdFormat.Rewarded => "Rewarded ad",
            AdFormat.AppOpen => "Welcome back",
            _ => "Advertisement",
        };
        AdPointer.DrawCentred(title, new Vector2(PictureWidth / 2, 760), 72, Color.White);
        AdPointer.DrawCentred(AdNetwork.NetworkName, new Vector2(PictureWidth / 2, 900), 48, Color.White);
        var seconds = (int)Math.Ceiling(Remaining);
        var line = Remaining > 0
            ? Format == AdFormat.Rewarded ? $"Reward in {seconds} s" : $"{seconds} s"
            : Format == AdFormat.Rewarded ? "Reward earned" : "";
        AdPointer.DrawCentred(line, new Vector2(PictureWidth / 2, 1100), 56, Color.White);
        var b = CloseButton;
        context.FillRect(b, new Color(0, 0, 0, 0.6f));
        AdPointer.DrawCentred("X", b.Center, 60, Remaining > 0 ? new Color(0.7f, 0.7f, 0.7f) : Color.White);
    }
}
