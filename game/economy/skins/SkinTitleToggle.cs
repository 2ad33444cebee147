/*
 * Runs one tab of a group that is held together by messages alone. A tap, or a ShowShopSkin
 * message carrying this tab's kind, leads to SwitchOn, which announces the switch so that a tab
 * that is on goes off through OnChange, then turns this one on and asks SkinGroup for its kind.
 * The tab listens only between OnEnable and OnDisable, and UpdateView draws from isOn.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>One tab of the skin shop: on, it is raised with its caption showing and the list shows its kind.</summary>
public sealed class SkinTitleToggle : Component
{
    public SkinType skinType;
    public Button? btnCLick;
    public GameObject? title;
    public Sprite? selectBG, unSelectBG;
    public RectTransform? icon;
    public Image? toggleImage;
    public bool isOn;

    /// <summary>The icon's place: raised over the caption on the selected tab, in the middle of the others.</summary>
    public static readonly Vector2 IconOn = new(0, 28), IconOff = Vector2.Zero;

    protected override void Awake()
    {
        toggleImage ??= GameObject.GetComponent<Image>();
        btnCLick?.OnClick.AddListener(OnClick);
        UpdateView();
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<SkinType>(MessageKey.UI.ShowShopSkin, ShowShopSkin);
        MessageSystem.StartListening(MessageKey.UI.OnClickButtonSwitchSkinTitle, OnChange);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<SkinType>(MessageKey.UI.ShowShopSkin, ShowShopSkin);
        MessageSystem.StopListening(MessageKey.UI.OnClickButtonSwitchSkinTitle, OnChange);
    }

    public void ShowShopSkin(SkinType type)
    {
        // Unlike OnClick this has no isOn check, so asking for the kind already on still shows its
        // list again.
        if (type == skinType) SwitchOn();
    }

    public void OnClick()
    {
        if (isOn) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        SwitchOn();
    }

    private void SwitchOn()
    {
        // This tab hears the message too, so it goes out before isOn is set; sent afterwards, it
        // would make OnChange clear the tab just chosen.
        MessageSystem.TriggerEvent(MessageKey.UI.OnClickButtonSwitchSkinTitle);
        isOn = true;
        UpdateView();
        SkinGroup.instance?.ShowSkinGroup(skinType);
    }

    public void OnChange()
    {
        if (!isOn) return;
        isOn = false;
        UpdateView();
    }

    public void UpdateView()
    {
        if (toggleImage is not null)
        {
            toggleImage.Sprite = isOn ? selectBG : unSelectBG;
            if (toggleImage.Sprite is not null) toggleImage.SetNativeSize();
        }
        if (icon is not null) icon.AnchoredPosition = isOn ? IconOn : IconOff;
        title?.SetActive(isOn);
    }
}
