using System.Numerics;
using System.Text;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// What the designer sees: the board on the left with its counts beside it, the validation lines and the last
/// outcome below, and the builder's buttons. During a test play the gameplay HUD and camera take over and only a
/// stop button stays.
/// </summary>
public sealed class LevelDesignView : Component
{
    /// <summary>Pixels of the picture per board unit in the design view.</summary>
    public const float DesignPixelsPerUnit = 66f;

    /// <summary>The board's place in the picture, pixels from the top left.</summary>
    public static readonly Vector2 BoardTopLeft = new(30, 150);

    /// <summary>At most this many validation lines are listed; the rest are summed up.</summary>
    public const int MaxFindingLines = 5;

    public static readonly Color Passed = Color.FromBytes(60, 150, 60), Failed = Color.FromBytes(200, 50, 40);
    private static readonly Color Backdrop = Color.FromBytes(46, 36, 30);

    public LevelBuilder builder = null!;
    public GameplayScene.Parts gameplay = null!;
    public GameObject design = null!;
    public GameObject playBar = null!;
    public Label title = null!, folder = null!, counts = null!, verdict = null!, lines = null!, status = null!;
    public Label layerNames = null!, layerPlanks = null!, layerHoles = null!;

    private GameObject? backdrop;
    private Vector3 cameraPosition;
    private float cameraSize;
    private Color cameraBackground;

    /// <summary>The totals and the layer table as shown, one line each.</summary>
    public string CountsText => counts.Text + "\n" + string.Join("\n", layerNames.Text.Split('\n').Zip(layerPlanks.Text.Split('\n'), layerHoles.Text.Split('\n'))
        .Where(r => r.First.Length > 0).Select(r => $"{r.First}: {r.Second} / {r.Third}"));
    public string ValidationText => verdict.Text + "\n" + lines.Text;

    public static LevelDesignView Build(LevelBuilder builder, GameplayScene.Parts gameplay)
    {
        var canvasObject = new GameObject("LevelDesignCanvas", new RectTransform());
        canvasObject.AddComponent<Canvas>().SortingOrder = 20;
        var root = (RectTransform)canvasObject.Transform;
        root.Stretch();
        var view = canvasObject.AddComponent(new LevelDesignView { builder = builder, gameplay = gameplay });

        var design = UiBuild.Fill(root, "Design");
        view.design = design.GameObject;
        view.title = UiBuild.Title(Box(design, "Title", 30, 24, 660, 80), "", 60);
        view.title.Horizontal = HorizontalAlignment.Left;
        view.folder = UiBuild.Text(Box(design, "Folder", 30, 100, 1020, 40), "", 32, Color.FromBytes(230, 215, 190), bold: false);
        view.folder.Horizontal = HorizontalAlignment.Left;

        var side = Card(design, "Counts", 710, 150, 340, 924);
        UiBuild.Text(Box(side, "Heading", 20, 16, 300, 56), "Counts", 40);
        view.counts = Block(side, "Lines", 20, 76, 300, 250, 34);
        UiBuild.Text(Box(side, "LayersHeading", 20, 350, 300, 50), "By layer", 36);
        Column(side, "Layer", 20, 150, false);
        Column(side, "Planks", 170, 80, true);
        Column(side, "Holes", 250, 80, true);
        view.layerNames = Block(side, "LayerNames", 20, 456, 150, 450, 32);
        view.layerPlanks = Block(side, "LayerPlanks", 170, 456, 80, 450, 32);
        view.layerHoles = Block(side, "LayerHoles", 250, 456, 80, 450, 32);
        view.layerPlanks.Horizontal = view.layerHoles.Horizontal = HorizontalAlignment.Center;

        var checks = Card(design, "Validation", 30, 1096, 1020, 260);
        UiBuild.Text(Box(checks, "Heading", 24, 14, 400, 56), "Validation", 40).Horizontal = HorizontalAlignment.Left;
        view.verdict = UiBuild.Text(Box(checks, "Verdict", 24, 72, 972, 50), "", 34);
        view.verdict.Horizontal = HorizontalAlignment.Left;
        view.lines = Block(checks, "Lines", 24, 124, 972, 126, 34);

        view.status = UiBuild.Text(Box(design, "Status", 30, 1362, 1020, 60), "", 34, Color.White);
        view.status.Horizontal = HorizontalAlignment.Left;

        AddButton(design, "BtnPrev", "blue", "< Prev", 0, 0, () => view.Open(builder.levelIndex - 1));
        AddButton(design, "BtnNext", "blue", "Next >", 1, 0, () => view.Open(builder.levelIndex + 1));
        AddButton(design, "BtnCheck", "orange", "Check", 2, 0, () => builder.IsValidLevel());
        AddButton(design, "BtnPlay", "green", "Play", 0, 1, () => builder.StartTestPlay());
        AddButton(design, "BtnExport", "purple", "Export", 1, 1, () => builder.SaveLevel());
        AddButton(design, "BtnPicture", "grey", "Picture", 2, 1, view.Picture);
        AddButton(design, "BtnCheckTen", "orange", "Check 10", 0, 2, () => view.Walk(() => builder.ValidateInRange()));
        AddButton(design, "BtnPicturesTen", "grey", "Pictures 10", 1, 2, () => view.Walk(() => builder.PreviewAllLevels(builder.levelIndex, builder.levelIndex + 9)));
        AddButton(design, "BtnStopWalk", "red", "Stop", 2, 2, builder.StopWalk);

        var bar = UiBuild.Fill(root, "PlayBar");
        view.playBar = bar.GameObject;
        var stop = UiBuild.Button(bar, "BtnStop", "red", "Stop test", new Vector2(360, 110), new Vector2(0.5f, 0), new Vector2(0, 90));
        stop.OnClick.AddListener(builder.StopTestPlay);

        builder.Changed += view.Refresh;
        builder.TestPlayChanged += view.ShowPlay;
        view.Setup();
        return view;
    }

    private void Setup()
    {
        // The HUD's settings and replay would leave the builder's scene; the stop button ends a test play instead.
        foreach (var name in new[] { "BtnSettings", "BtnReplay" }) gameplay.Hud.Transform.Find(name)?.GameObject.SetActive(false);
        var camera = gameplay.Camera;
        cameraPosition = camera.Transform.LocalPosition;
        cameraSize = camera.OrthographicSize;
        cameraBackground = camera.BackgroundColor;
        ShowPlay(false);
        Refresh();
    }

    protected override void Start()
    {
        backdrop = GameObject.Find("Backdrop");
        ShowPlay(builder.IsTestPlaying);
    }

    // The gameplay flow zooms the camera back to its fit as it wakes; the design view keeps its own framing.
    protected override void LateUpdate()
    {
        if (!builder.IsTestPlaying) FrameCamera(playing: false);
    }

    protected override void OnDestroy()
    {
        builder.Changed -= Refresh;
        builder.TestPlayChanged -= ShowPlay;
        // The camera belongs to the root scene and outlives this one.
        if (IsAlive(gameplay.Camera)) FrameCamera(playing: true);
    }

    /// <summary>Lays out another level and checks it.</summary>
    public void Open(int index)
    {
        if (builder.IsWalking || builder.IsTestPlaying) return;
        if (builder.LoadLevel(Math.Max(1, index))) builder.IsValidLevel();
    }

    /// <summary>Starts a walk over the ten levels from the one on the board.</summary>
    private void Walk(Func<bool> start)
    {
        if (builder.IsTestPlaying) return;
        builder.range = (builder.levelIndex, builder.levelIndex + 9);
        if (!start()) status.Text = "A walk is already under way";
    }

    private void Picture()
    {
        var file = LevelDesignPaths.PreviewPath(builder.levelIndex);
        var ok = builder.TakeScreenShoot();
        status.Text = ok ? "Picture saved to " + file : "No picture: nothing is drawn in this run";
    }

    /// <summary>Swaps between the design view and the test play's.</summary>
    public void ShowPlay(bool playing)
    {
        design.SetActive(!playing);
        playBar.SetActive(playing);
        gameplay.Hud.GameObject.SetActive(playing);
        backdrop?.SetActive(playing);
        FrameCamera(playing);
    }

    /// <summary>In play the camera is the game's fitted one; in design it frames the board on the left of the picture.</summary>
    private void FrameCamera(bool playing)
    {
        var camera = gameplay.Camera;
        if (playing)
        {
            camera.Transform.LocalPosition = cameraPosition;
            camera.OrthographicSize = cameraSize;
            camera.BackgroundColor = cameraBackground;
            return;
        }
        var board = gameplay.Level.Transform.Position;
        var boardCentre = BoardTopLeft + new Vector2(BoardAssets.BoardWidth, BoardAssets.BoardHeight) * DesignPixelsPerUnit / 2f;
        var pictureCentre = new Vector2(Screen.Width, Screen.Height) / 2f;
        var shift = (pictureCentre - boardCentre) / DesignPixelsPerUnit;
        camera.Transform.LocalPosition = new Vector3(board.X + shift.X, board.Y - shift.Y, cameraPosition.Z);
        camera.OrthographicSize = Screen.Height / (2f * DesignPixelsPerUnit);
        camera.BackgroundColor = Backdrop;
    }

    /// <summary>Shows what the builder holds now.</summary>
    public void Refresh()
    {
        var b = builder;
        title.Text = b.levelData is null ? $"Level {b.levelIndex}" : $"Level {b.levelIndex}  {b.levelType}";
        folder.Text = "Level builder  ·  " + b.nameFolderLoad;
        counts.Text = b.Counts is { } c ? string.Join("\n", c.Lines().Take(5)) : "No level";
        var used = b.Counts?.UsedLayers.ToList() ?? [];
        layerNames.Text = string.Join("\n", used.Select(l => LevelCounts.LayerName(l)));
        layerPlanks.Text = string.Join("\n", used.Select(l => b.Counts!.PlanksByLayer.GetValueOrDefault(l)));
        layerHoles.Text = string.Join("\n", used.Select(l => b.Counts!.HolesByLayer.GetValueOrDefault(l)));
        if (b.levelData is null)
        {
            verdict.Text = b.LoadProblem;
            verdict.Color = Failed;
            lines.Text = "";
        }
        else if (b.LastValid is not { } valid)
        {
            verdict.Text = "Not checked yet";
            verdict.Color = UiBuild.Ink;
            lines.Text = "";
        }
        else
        {
            verdict.Text = valid ? "Validate result: Succeeded!" : "Validate result: Failed.";
            verdict.Color = valid ? Passed : Failed;
            lines.Text = valid ? "No two screws on one spot, no planks overlapping, every plank has a size." : FindingLines(b.Findings);
        }
        status.Text = b.Status;
    }

    private static string FindingLines(IReadOnlyList<string> findings)
    {
        var text = new StringBuilder();
        for (var i = 0; i < findings.Count && i < MaxFindingLines; i++) text.Append(i == 0 ? "" : "\n").Append(findings[i]);
        if (findings.Count > MaxFindingLines) text.Append($"\n... and {findings.Count - MaxFindingLines} more");
        return text.ToString();
    }

    /// <summary>A rectangle placed by its top-left corner, pixels from the parent's top left.</summary>
    private static RectTransform Box(Transform parent, string name, float x, float y, float w, float h) =>
        UiBuild.Rect(parent, name, new Vector2(w, h), new Vector2(0, 1), new Vector2(x + w / 2f, -(y + h / 2f)));

    private static RectTransform Card(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = Box(parent, name, x, y, w, h);
        UiBuild.Picture(rt, UiKit.Card);
        return rt;
    }

    /// <summary>The heading of a column of the layer table.</summary>
    private static void Column(Transform parent, string caption, float x, float w, bool centred)
    {
        var label = UiBuild.Text(Box(parent, caption + "Heading", x, 408, w, 40), caption, 26, Color.FromBytes(120, 90, 60), bold: false);
        label.Horizontal = centred ? HorizontalAlignment.Center : HorizontalAlignment.Left;
    }

    /// <summary>A block of lines from the top left.</summary>
    private static Label Block(Transform parent, string name, float x, float y, float w, float h, float size)
    {
        var label = UiBuild.Text(Box(parent, name, x, y, w, h), "", size, bold: false);
        label.Horizontal = HorizontalAlignment.Left;
        label.Vertical = VerticalAlignment.Top;
        label.LineSpacing = 1.15f;
        return label;
    }

    private static void AddButton(Transform parent, string name, string colour, string caption, int column, int row, Action onClick)
    {
        // three rows clear of the ad strip and its close button at the foot of the screen
        const float w = 300, h = 96;
        var x = 30 + column * (w + 30);
        var y = 1430 + row * (h + 14);
        var rt = Box(parent, name + "Place", x, y, w, h);
        var button = UiBuild.Button(rt, name, colour, caption, new Vector2(w, h));
        button.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            onClick();
        });
    }
}
