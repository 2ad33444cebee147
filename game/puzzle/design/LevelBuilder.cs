using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The design scene's level builder: lays a level of a folder out on the board (planks, screws and holes where the
/// record puts them, uncut and still), checks it, counts it, walks a range of levels, test-plays the board on the
/// gameplay machinery and writes the board back out as a level record. The board it works on is the gameplay
/// scene's own.
/// </summary>
public sealed partial class LevelBuilder : Component
{
    /// <summary>The scene's builder, set by <see cref="FocusOnBuilder"/>.</summary>
    public static LevelBuilder? Instance { get; private set; }

    public Level level = null!;
    public LevelType levelType;
    public int levelIndex = 1;
    public float shapeOpacity = 1f;

    /// <summary>The test-played level runs for <see cref="UnlimitedSeconds"/> in place of its time limit.</summary>
    public bool timeunLimit;

    /// <summary>The record last laid out.</summary>
    public LevelData? levelData;

    /// <summary>First and last level of <see cref="ValidateInRange"/>.</summary>
    public (int first, int last) range = (1, 10);

    /// <summary>Where saved levels go: a rooted folder, or a folder under the data folder.</summary>
    public string saveLevelFolder = LevelDesignPaths.DesignFolder;

    /// <summary>The folder levels are laid out and played from: a content folder, or a rooted folder of designs.</summary>
    public string nameFolderLoad = LevelDesignPaths.DefaultLoadFolder;

    /// <summary>The time limit of a test play with <see cref="timeunLimit"/>, seconds.</summary>
    public const float UnlimitedSeconds = 100000f;

    /// <summary>Why the last load gave no board, or empty.</summary>
    public string LoadProblem { get; private set; } = "";

    /// <summary>The counts of the board as last laid out, or null with no level on it.</summary>
    public LevelCounts? Counts { get; private set; }

    /// <summary>The faults the last validation found (empty when it passed or none ran).</summary>
    public IReadOnlyList<string> Findings => findings;

    /// <summary>The outcome of the last validation: null before any.</summary>
    public bool? LastValid { get; private set; }

    /// <summary>What the last action came to, one line for the designer.</summary>
    public string Status { get; private set; } = "";

    /// <summary>Raised whenever what the builder shows has changed.</summary>
    public event Action? Changed;

    private readonly List<string> findings = [];

    private static readonly PhysicalLayer[] ClearedOrder =
    [
        PhysicalLayer.Layer_1, PhysicalLayer.Layer_2, PhysicalLayer.Layer_3, PhysicalLayer.Layer_4,
        PhysicalLayer.Layer_5, PhysicalLayer.Layer_6, PhysicalLayer.Layer_7, PhysicalLayer.Layer_8,
    ];

    protected override void Awake() => FocusOnBuilder();

    /// <summary>The design board takes no taps: the game waits (paused) until a test play starts it.</summary>
    protected override void Start()
    {
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
        if (LoadLevel()) IsValidLevel();
        SetStatus(LoadProblem.Length > 0 ? LoadProblem : $"Level {levelIndex} laid out from {nameFolderLoad}");
    }

    protected override void OnDestroy()
    {
        if (testPlay is not null) RestoreSavedLevel();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Makes the scene's builder the one in force.</summary>
    public static void FocusOnBuilder() => Instance = GameObject.FindObjectOfType<LevelBuilder>();

    /// <summary>Does nothing: the design scene has no selection to move.</summary>
    public void FocusOnObject(GameObject target) { }

    public void NewLevel() => ClearLevel();

    /// <summary>Takes every piece off the board at once, the cut holes of a test play included.</summary>
    public void ClearLevel()
    {
        if (level is null || !IsAlive(level)) return;
        level.LayerOrder.Clear();
        level.LayerOrder.AddRange(ClearedOrder);
        foreach (var s in level.shapes.Concat(level.allShape).ToArray()) if (IsAlive(s)) DestroyImmediate(s.GameObject);
        foreach (var s in level.screws.Concat(level.allScrew).ToArray()) if (IsAlive(s)) DestroyImmediate(s.GameObject);
        foreach (var h in level.holes.Concat(level.allHoles).ToArray()) if (IsAlive(h)) DestroyImmediate(h.GameObject);
        level.shapes.Clear();
        level.screws.Clear();
        level.holes.Clear();
        level.allShape.Clear();
        level.allScrew.Clear();
        level.allHoles.Clear();
        Counts = null;
        findings.Clear();
        LastValid = null;
    }

    /// <summary>Lays out level <see cref="levelIndex"/> of <see cref="nameFolderLoad"/>, read fresh from its file; false when it has none.</summary>
    public bool LoadLevel()
    {
        ClearLevel();
        levelData = LevelRecordFile.Load(nameFolderLoad, levelIndex, out var problem);
        if (levelData is null)
        {
            LoadProblem = problem;
            Logger.LogWarning(problem.StartsWith("Level ", StringComparison.Ordinal) ? problem : $"Level {levelIndex}: {problem}");
            SetStatus(problem);
            return false;
        }
        LoadProblem = "";
        LoadLevelData();
        return true;
    }

    /// <summary>Lays the pieces of <see cref="levelData"/> out on the board: planks, then screws, then holes.</summary>
    public void LoadLevelData()
    {
        if (levelData is not { } data) return;
        levelType = data.levelType;
        level.LayerOrder.Clear();
        level.LayerOrder.AddRange(data.layerOrder ?? []);
        foreach (var record in data.shapeDatas ?? []) if (record is not null) CreateShape().ShapeData = record;
        foreach (var record in data.screwDatas ?? []) if (record is not null) CreateScrew().ScrewData = record;
        foreach (var record in data.holeDatas ?? [])
        {
            if (record is null) continue;
            var hole = CreateHole();
            hole.HoleData = record;
            // A board hole shows as the player will see it; a hole of a plank's layer shows as its rim.
            hole.OnBackground = record.layer == PhysicalLayer.Layer_0;
        }
        Counts = LevelCounts.Of(data);
        FocusOnBuilder();
        OnFieldsChanged();
    }

    /// <summary>A new plank under the board, still and uncut, in the board's lists.</summary>
    public Shape CreateShape()
    {
        var shape = Shape.Create(level.Transform);
        shape.OnSpawn();
        level.shapes.Add(shape);
        level.allShape.Add(shape);
        return shape;
    }

    /// <summary>A new screw under the board, without glow, in the board's lists.</summary>
    public Screw CreateScrew()
    {
        var screw = Screw.Create(level.Transform);
        screw.OnSpawn();
        screw.EnableGlow = false;
        screw.GameObject.Name = "Screw";
        level.screws.Add(screw);
        level.allScrew.Add(screw);
        return screw;
    }

    /// <summary>A hole of the record; on the design board it stays shown (the game hides record holes once built).</summary>
    public Hole CreateHole()
    {
        var hole = Hole.Create(level.Transform);
        hole.OnSpawn();
        level.holes.Add(hole);
        level.allHoles.Add(hole);
        return hole;
    }

    /// <summary>Names the board after the level and gives every plank the builder's opacity.</summary>
    public void OnFieldsChanged()
    {
        if (level is null || !IsAlive(level)) return;
        level.GameObject.Name = "Level_" + levelIndex.ToString(CultureInfo.InvariantCulture);
        foreach (var shape in level.shapes) Tint(shape, new Color(1, 1, 1, shapeOpacity));
        RaiseChanged();
    }

    /// <summary>Lays out another level number.</summary>
    public bool LoadLevel(int index)
    {
        levelIndex = Math.Max(1, index);
        var loaded = LoadLevel();
        if (loaded) SetStatus($"Level {levelIndex} laid out from {nameFolderLoad}");
        return loaded;
    }

    private static void Tint(Shape shape, Color colour)
    {
        if (IsAlive(shape) && shape.Body.Renderer is { } r) r.Color = colour;
    }

    private void SetStatus(string line)
    {
        Status = line;
        RaiseChanged();
    }

    private void RaiseChanged() => Changed?.Invoke();

    private static string F(Vector2 p) => string.Format(CultureInfo.InvariantCulture, "({0:0.###}, {1:0.###})", p.X, p.Y);
}
