using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Base of every window and panel. A window listens for its show key while its object is active, animates
/// in (its panel grows from nothing while its group fades in), records its place on the open-window list,
/// animates out, takes its own place off the list again and releases itself. Touches are held off with a
/// <see cref="TouchHold"/> of the window's own while it appears and while it hides. The view parts are set
/// by the window's builder: <see cref="canvasGroup"/> (faded), <see cref="parent"/> (switched on and off),
/// <see cref="root"/> (scaled) and <see cref="btnClose"/> (may be absent). Without a group or a root the
/// window shows and hides at once.
/// </summary>
public abstract class Popup : Component
{
    /// <summary>The usual length of the show animation.</summary>
    public const float ShowSeconds = 0.5f;

    /// <summary>The length of the hide animation.</summary>
    public const float HideSeconds = 0.5f;

    private static readonly Vector3 Grown = new(1f, 1f, 1f);
    private static readonly Vector3 Shrunk = new(0f, 0f, 1f); // widgets keep a z scale of 1

    private ICloseButton? closeButton;
    private readonly List<Action> afterHide = new();
    private TouchHold? showHold, hideHold;
    private Placement? ownPlacement;
    private int animation;

    /// <summary>The window's group; its alpha is faded by the animations.</summary>
    public IAlphaTarget? canvasGroup;

    /// <summary>The object switched on by <see cref="Show"/> and off by <see cref="Hide"/>.</summary>
    public GameObject? parent;

    /// <summary>The panel whose scale is animated.</summary>
    public Transform? root;

    /// <summary>The close button, if the window has one; its tap runs <see cref="OnClickClose"/>.</summary>
    public ICloseButton? btnClose
    {
        get => closeButton;
        set
        {
            if (ReferenceEquals(closeButton, value)) return;
            closeButton?.RemoveClickListener(OnClickClose);
            closeButton = value;
            if (value is null) return;
            value.AddClickListener(OnClickClose);
            value.DisablePressTransition();
        }
    }

    /// <summary>True while a hide animation runs.</summary>
    public bool isHiding { get; private set; }

    /// <summary>The windows manager made this instance; its hide destroys it.</summary>
    public bool IsCreatedByManager { get; internal set; }

    /// <summary>Switches <see cref="parent"/> on. A failure is logged and the window goes on.</summary>
    public virtual void Show()
    {
        try { parent?.SetActive(true); }
        catch (Exception e) { Logger.LogError($"{GetType().Name} could not be shown: {e.Message}"); }
    }

    /// <summary>
    /// Ends the window: takes its own place off the open-window list, switches <see cref="parent"/> off and,
    /// for an instance made by the windows manager, destroys it. No animation.
    /// </summary>
    public virtual void Hide()
    {
        isHiding = false;
        try
        {
            if (ownPlacement is { } own) GameManager.Existing?.RemovePlacement(own);
            ownPlacement = null;
            parent?.SetActive(false);
            if (IsCreatedByManager) Destroy(GameObject);
        }
        catch (Exception e) { Logger.LogError($"{GetType().Name} could not be hidden: {e.Message}"); }
    }

    public void ShowPublic() => Show();

    /// <summary>Makes the close button take taps or not, when there is one.</summary>
    public void SetButtonClosed(bool isInteractable)
    {
        if (closeButton is not null) closeButton.Interactable = isInteractable;
    }

    /// <summary>
    /// Records the window's place on the open-window list (unless the list's top already holds it). Only a
    /// place this window added is taken off again by its hide.
    /// </summary>
    protected void PushPlacement(Placement placement)
    {
        var gm = GameManager.Existing;
        if (gm is null) return;
        var before = gm.placementList.Count;
        gm.AddPlacement(placement);
        if (gm.placementList.Count > before) ownPlacement = placement;
    }

    /// <summary>
    /// Appears: touches off, panel at scale 0 and group clear at once; at the next tween update touches and the
    /// close button come back, <paramref name="callBack"/> runs and the panel grows (ease OutBack) while the
    /// group fades in, both over <paramref name="duraction"/> seconds. A show asked while the window hides is refused.
    /// </summary>
    public virtual void PlayShowAnimation(Action? callBack, float duraction)
    {
        if (isHiding)
        {
            Logger.LogWarning($"{GetType().Name} was asked to show while it hides; it goes on hiding");
            return;
        }
        if (canvasGroup is null || root is null || !IsAlive(root))
        {
            Run(callBack);
            return;
        }
        var id = StopAnimations();
        var group = canvasGroup;
        var panel = root;
        showHold = TouchLock.Take($"{GetType().Name} shows");
        SetButtonClosed(false);
        panel.LocalScale = Shrunk;
        group.TweenFade(0f, 0f).SetTarget(this).OnKill(() =>
        {
            if (id != animation) return;
            SetButtonClosed(true);
            showHold?.Release();
            showHold = null;
            Run(callBack);
            if (!IsAlive(this) || isHiding) return;
            group.TweenFade(1f, duraction).SetTarget(this);
            panel.TweenScale(Grown, duraction).SetEase(Ease.OutBack).SetTarget(this);
        });
    }

    /// <summary>
    /// Disappears: touches and the close button off, the group fades out and the panel shrinks (ease InBack),
    /// both over 0.5 s; when the fade ends <paramref name="callBack"/> runs and touches come back. A hide asked
    /// while one runs has its callback run when that hide ends.
    /// </summary>
    public virtual void PlayHideAnimation(Action? callBack)
    {
        if (isHiding)
        {
            if (callBack is not null && !afterHide.Contains(callBack)) afterHide.Add(callBack);
            return;
        }
        if (canvasGroup is null || root is null || !IsAlive(root))
        {
            Run(callBack);
            return;
        }
        var id = StopAnimations();
        isHiding = true;
        if (callBack is not null) afterHide.Add(callBack);
        SetButtonClosed(false);
        hideHold = TouchLock.Take($"{GetType().Name} hides");
        root.TweenScale(Shrunk, HideSeconds).SetEase(Ease.InBack).SetTarget(this);
        canvasGroup.TweenFade(0f, HideSeconds).SetTarget(this).OnKill(() =>
        {
            if (id != animation) return;
            animation++;
            var callbacks = afterHide.ToArray();
            afterHide.Clear();
            foreach (var c in callbacks) Run(c);
            isHiding = false;
            hideHold?.Release();
            hideHold = null;
        });
    }

    /// <summary>Plays the click sound; windows call it, then hide themselves.</summary>
    public virtual void OnClickClose() => AudioManager.instance?.PlaySfx(SoundSfx.Click);

    protected override void OnDestroy()
    {
        btnClose = null;
        showHold?.Release();
        hideHold?.Release();
    }

    /// <summary>Ends the window's running animations without their end steps; gives the new animation's number.</summary>
    private int StopAnimations()
    {
        var id = ++animation;
        Tweens.Kill(this);
        showHold?.Release();
        showHold = null;
        return id;
    }

    private void Run(Action? callBack)
    {
        if (callBack is null) return;
        try { callBack(); }
        catch (Exception e) { Logger.LogError($"{GetType().Name}: {e}"); }
    }
}
