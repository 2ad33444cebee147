using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// A remove-ads button any screen may carry: it opens the remove-ads window, and it is gone once the ads are
/// off, whether they went off before the screen opened or while it shows.
/// </summary>
public sealed class NoAds : Component
{
    /// <summary>What to hide with the button; the button's own object when not set.</summary>
    public GameObject? parent;

    /// <summary>Whether a tap opens the window.</summary>
    public bool canUsingOnClick = true;

    public Button? btnOnClick;

    protected override void Awake()
    {
        btnOnClick = GameObject.GetComponent<Button>();
        btnOnClick?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.IAP.DisableNoAds, HideNoAds);
        if (!PrefInfo.IsUsingAd()) HideNoAds();
    }

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.IAP.DisableNoAds, HideNoAds);

    public void HideNoAds() => (parent ?? GameObject).SetActive(false);

    public void OnClick()
    {
        if (!canUsingOnClick) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        OpenWindow();
    }

    /// <summary>Asks for the remove-ads window.</summary>
    public static void OpenWindow() =>
        WindowsManager.Request(Placement.Popup_IAP_RemoveAds, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));

    protected override void OnDestroy() => btnOnClick?.OnClick.RemoveListener(OnClick);
}
