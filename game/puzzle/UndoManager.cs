using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>The undo history of a level or stage: one board snapshot pushed before each move, the newest applied by undo.</summary>
public sealed class UndoManager : Component
{
    public static UndoManager? Instance { get; private set; }

    public Level? level;
    private readonly Stack<LevelRealtimeData> levelRealtimeDatas = new();

    public int UndoCount => levelRealtimeDatas.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void SaveCurrentState()
    {
        var board = Board;
        if (board is null) return;
        var data = new LevelRealtimeData();
        foreach (var shape in board.shapes) data.shapes.Add(shape.ShapeRealtimeData);
        foreach (var screw in board.screws) data.screws.Add(screw.ScrewRealtimeData);
        levelRealtimeDatas.Push(data);
    }

    /// <summary>Takes the board back to before the last move: screws to their places, planks to their poses and motion.</summary>
    public void Undo()
    {
        if (levelRealtimeDatas.Count == 0)
        {
            Log.Warning("Nothing to undo!");
            return;
        }
        var data = levelRealtimeDatas.Pop();
        foreach (var s in data.screws) if (IsAlive(s.reference)) s.reference.ScrewRealtimeData = s;
        foreach (var s in data.shapes) if (IsAlive(s.reference)) s.reference.ShapeRealtimeData = s;
        Board?.WakeShapes();
    }

    public void ClearStates() => levelRealtimeDatas.Clear();

    private Level? Board => IsAlive(level) ? level : LevelHolder.Instance?.Level;
}
