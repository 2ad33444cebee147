using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>A back button of a home page: takes the page's place off the open-window list and closes the page.</summary>
public sealed class OnBackHome : Component
{
    /// <summary>The page the button closes.</summary>
    public GameObject? page;

    public Button? button;

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        GameManager.Existing?.RemoveLastPlacement();
        page?.SetActive(false);
    }
}
