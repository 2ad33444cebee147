using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Services.Ads;

/// <summary>
/// The full-screen cover with a spinning loading icon put up just before an app-open ad: it runs the action
/// that shows the ad after a short real-time delay, and goes when the ad is closed. Should the ad never come
/// on screen, the cover lowers itself, so the game never stays covered.
/// </summary>
public sealed class ADBreakPanel : OverlayItem
{
    /// <summary>Real seconds the cover waits, after its action ran, for a full-screen ad to come on screen.</summary>
    public const float CoverTimeout = 3f;

    /// <summary>The cover is up (and takes the input).</summary>
    public bool panel { get; private set; }

    /// <summary>The loading icon's angle in degrees; a full turn every 6 seconds while the cover is up.</summary>
    public float IconAngle { get; private set; }

    private bool spinning;

    public override int SortingOrder => 31_000;
    public override bool IsVisible => panel;
    public override bool BlocksInput => panel && IsActiveAndEnabled;

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageSystem.StartListening<float, Action>(MessageKey.Ads.ShowBreakAds, Show);
        MessageSystem.StartListening(MessageKey.Ads.HideBreakAds, Hide);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MessageSystem.StopListening<float, Action>(MessageKey.Ads.ShowBreakAds, Show);
        MessageSystem.StopListening(MessageKey.Ads.HideBreakAds, Hide);
    }

    public void Show(float timeDelay, Action? action)
    {
        panel = true;
        spinning = true;
        StartCoroutine(DelayToShowAds(timeDelay, action));
    }

    private IEnumerator DelayToShowAds(float timeDelay, Action? action)
    {
        yield return new WaitForSecondsRealtime(timeDelay);
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
        var waited = 0f;
        while (panel)
        {
            if (MediationAdsController.Instance?.IsShowingFullScreen == true) waited = 0;
            else if ((waited += Time.UnscaledDeltaTime) > CoverTimeout)
            {
                Logger.LogWarning("No ad came on screen behind the break cover; lowering it");
                Hide();
                yield break;
            }
            yield return null;
        }
    }

    public void Hide()
    {
        panel = false;
        spinning = false;
        IconAngle = 0;
    }

    protected override void Update()
    {
        if (spinning) IconAngle = (IconAngle + 60f * Time.UnscaledDeltaTime) % 360f;
    }

    public override void Draw(RenderContext context)
    {
        context.FillRect(new Rect(0, 0, PictureWidth, PictureHeight), new Color(0.05f, 0.05f, 0.07f, 0.92f));
        var c = new Vector2(PictureWidth / 2, PictureHeight / 2);
        Raylib_cs.Raylib.DrawRectanglePro(new Raylib_cs.Rectangle(c.X, c.Y, 90, 90), new Vector2(45, 45), IconAngle, Color.White.ToRaylib());
        AdPointer.DrawCentred("Loading...", c + new Vector2(0, 120), 44, Color.White);
    }
}
