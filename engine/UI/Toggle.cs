/*
 * Holds an on/off state that taps and code change through Set, which consults the group, updates
 * the check mark and then notifies.
 */
namespace Pinwood.Engine;

/// <summary>An on/off control: a tap flips it (within a group, turns it on and the others off).</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The graphic shown while on (a check mark).</summary>
    public Graphic? Checkmark { get; set; }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            // Joining while already on switches the new group's other toggles off.
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Silences this toggle alone; others that the group turns off as a result still notify.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowState(); return; }
        // In a strict group the last toggle still on refuses to go off, so tapping it changes
        // nothing.
        if (!value && group is { AllowSwitchOff: false } && group.OnlyOn(this)) return;
        isOn = value;
        if (value) group?.TurnedOn(this);
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Checkmark is not null) Checkmark.Enabled = isOn;
    }

    protected internal override void Start() => ShowState();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => group?.Remove(this);
}
