using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>Holds the live board, the screw the player has selected and the remove-screw mode, and runs the completion test.</summary>
public sealed class LevelHolder : Component
{
    public static LevelHolder? Instance { get; private set; }

    public Level? level;

    public Level? Level { get => IsAlive(level) ? level : null; set => level = value; }

    public Screw? SelectingScrew { get; set; }

    /// <summary>The unscrew booster's remove mode.</summary>
    public bool IsRemovingScrew { get; set; }

    /// <summary>When set, the completion test does nothing.</summary>
    public bool IsLevelFailed { get; set; }

    /// <summary>The booster in use (set by the booster manager); None lets the board take taps.</summary>
    public BoosterType BoosterUsing { get; set; }

    /// <summary>The tutorial guide of the scene, or null in a scene without one.</summary>
    public IBoardTutorial? Tutorial { get; set; }

    /// <summary>Run when a screw becomes the selected one; each screw then shows whether it is that screw.</summary>
    public event Action? OnSelectScrew;

    private static readonly Action<System.Numerics.Vector2, IReadOnlyList<GameObject>> OnWoodTap = Screw.RefuseTapOnWood;

    protected override void Awake()
    {
        Instance = this;
        Input.WorldTapUnheard = OnWoodTap;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (ReferenceEquals(Input.WorldTapUnheard, OnWoodTap)) Input.WorldTapUnheard = null;
    }

    internal void RaiseSelectScrew() => OnSelectScrew?.Invoke();

    /// <summary>Clears the selection and the modes, then builds the board.</summary>
    public void Initialize()
    {
        SelectingScrew = null;
        IsLevelFailed = false;
        IsRemovingScrew = false;
        Level?.Initialize();
    }

    /// <summary>Reports a won level or stage once no plank is left on the board.</summary>
    public void CheckLevelCompleted()
    {
        if (IsLevelFailed || Level is not { } board || !board.IsAllShapeInActive()) return;
        LevelManager.Instance?.LevelCompleted(false);
    }

    public void ScrewBackSelectingScrew()
    {
        if (SelectingScrew is null) return;
        if (IsAlive(SelectingScrew)) SelectingScrew.IsSelecting = false;
        SelectingScrew = null;
    }
}
