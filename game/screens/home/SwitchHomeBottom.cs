using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// One tab of the home bottom bar. Choosing it selects its home state, shows its page, moves the highlight
/// under it and turns the other tabs off; the selected tab lifts and grows its icon and shows its caption.
/// </summary>
public class SwitchHomeBottom : Component
{
    /// <summary>How long the icon takes to grow or shrink.</summary>
    public const float IconSeconds = 0.25f;

    public HomeState homeState;
    public Image? view;
    public Sprite? unSelect, select;
    public GameObject? title;
    public GameObject? icon;
    public Button? btnClick;
    public bool isOn;
    public GameObject? viewPanel;
    public RectTransform? iconRect;

    protected override void Awake()
    {
        iconRect = icon?.Transform as RectTransform;
        btnClick?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.UI.OnClickButtonSwitchBottomTitle, OnChange);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.UI.OnClickButtonSwitchBottomTitle, OnChange);

    /// <summary>A tap: ignored on the selected tab and while the highlight moves.</summary>
    public virtual void OnClick()
    {
        // a tab whose page is not in the game yet has nothing to switch to: its button says so itself
        if (HomeSelectMode.instance is { isBusy: true } || isOn || viewPanel is null && homeState != HomeState.Home) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Select();
    }

    /// <summary>Makes this the selected tab.</summary>
    public virtual void Select()
    {
        if (HomeUIHandle.instance is { } home) home.homeState = homeState;
        viewPanel?.SetActive(true);
        MessageSystem.TriggerEvent(MessageKey.UI.LightSwitchBottomMove, Transform);
        // Every tab that is on turns itself off; this one is still off, so it keeps its page.
        MessageSystem.TriggerEvent(MessageKey.UI.OnClickButtonSwitchBottomTitle);
        isOn = true;
        UpdateView();
    }

    /// <summary>Another tab was chosen: this one turns off if it was on.</summary>
    public virtual void OnChange()
    {
        if (!isOn) return;
        isOn = false;
        viewPanel?.SetActive(false);
        UpdateView();
    }

    /// <summary>Caption, face, icon size and lift for the tab's state.</summary>
    public virtual void UpdateView()
    {
        title?.SetActive(isOn);
        if (view is not null && (isOn ? select : unSelect) is { } face) view.Sprite = face;
        if (icon is not null) icon.Transform.TweenScale(isOn ? 1.5f : 1f, IconSeconds).SetTarget(this);
        if (iconRect is not null) iconRect.AnchoredPosition = isOn ? new Vector2(0, 70) : Vector2.Zero;
    }
}
