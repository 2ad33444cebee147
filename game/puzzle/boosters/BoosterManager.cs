using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The booster hub of the gameplay scene: which booster is running (one at a time), the board's remove-screw mode
/// and the bar's buttons in the order more time, unscrew, undo, skip. The board reads the running booster from
/// <see cref="LevelHolder.BoosterUsing"/>, which this keeps in step.
/// </summary>
public sealed class BoosterManager : Component
{
    public static BoosterManager? instance;

    private BoosterType using_;

    /// <summary>The bar's buttons: more time 0, unscrew 1, undo 2, skip 3.</summary>
    public Booster?[] boosters = new Booster?[4];

    /// <summary>The bar itself, home of the buttons.</summary>
    public RectTransform? boosterParent;

    /// <summary>The level timer's view, lifted by the more-time introduction, and its home.</summary>
    public RectTransform? timeView;
    public Transform? levelTargetParent;

    /// <summary>The booster now running; None when idle.</summary>
    public BoosterType boosterUsing
    {
        get => using_;
        private set
        {
            using_ = value;
            if (LevelHolder.Instance is { } holder) holder.BoosterUsing = value;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        HammerTaps.Exit();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Starts a booster only while none runs; a second booster never replaces a running one.</summary>
    public bool SelectBooster(BoosterType type)
    {
        if (boosterUsing != BoosterType.None) return false;
        boosterUsing = type;
        return true;
    }

    /// <summary>The running booster is over.</summary>
    public void ReleaseBooster() => boosterUsing = BoosterType.None;

    /// <summary>The button of a type, or null (logged) for a type without a button.</summary>
    public Booster? Button(BoosterType type)
    {
        var i = BoosterTexts.ButtonIndex(type);
        if (i < 0 || i >= boosters.Length || boosters[i] is not { } b || !IsAlive(b))
        {
            Frame.Logger.LogError($"The booster bar has no button for {type}");
            return null;
        }
        return b;
    }

    /// <summary>Switches the board's remove mode; on, the selected screw is let go and every screw glows.</summary>
    public void SetupRemovingScrew(bool on)
    {
        var holder = LevelHolder.Instance;
        if (holder is null) return;
        if (holder.IsRemovingScrew && on) return;
        holder.IsRemovingScrew = on;
        if (on) holder.ScrewBackSelectingScrew();
        SetGlowScrew(on);
    }

    public void SetGlowScrew(bool active)
    {
        if (LevelHolder.Instance?.Level is not { } level) return;
        foreach (var screw in level.screws)
            if (IsAlive(screw)) screw.EnableGlow = active;
    }
}
