using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// Builds the gameplay scene: the frame's fitted camera kept clear of the banner, backdrop, board with its trigger
/// below the screen, and the level's managers.
/// </summary>
public static class GameplayScene
{
    /// <summary>Where the board sits in the world.</summary>
    public static readonly Vector3 BoardPosition = new(0, -0.75f, 0);

    /// <summary>The visible world height after the camera fit.</summary>
    public static float CameraHeight => CameraController.instance is { CameraHeight: > 0 } rig ? rig.CameraHeight
        : Camera.Main?.VisibleHeight ?? CameraController.DefaultReferenceSize.Y;

    /// <summary>The world height of the picture's bottom edge at the fitted size.</summary>
    public static float BottomEdge => (CameraController.instance?.MainCamera ?? Camera.Main) is { } c && IsLive(c)
        ? c.Transform.Position.Y - CameraHeight / 2f
        : -CameraHeight / 2f;

    private static bool IsLive(Camera c) => c != null;

    /// <summary>The scene's pieces, for tests and tools that build it by hand.</summary>
    public sealed record Parts(Camera Camera, Level Level, LevelHolder Holder, LevelManager Manager, GameplayController Controller,
        UndoManager Undo, LevelProgress Timer, PoolEffectManager Pool, Wall Wall);

    /// <summary>The count-down at the top of the screen: a bar that empties and the "mm:ss" text over it.</summary>
    private static LevelProgress CreateTimer()
    {
        // MERGE: the gameplay HUD owns this view (its levelProgress) once it is in this branch.
        var canvasObject = new GameObject("GameplayCanvas", new RectTransform());
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        var root = (RectTransform)canvasObject.Transform;
        var timerObject = new GameObject("LevelProgress", new RectTransform(), root);
        var rect = (RectTransform)timerObject.Transform;
        rect.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(520, 96));
        var back = Child(rect, "Back", new Vector2(520, 44), new Vector2(0, -22)).GameObject.AddComponent<Image>();
        back.Color = Color.FromBytes(70, 45, 30, 230);
        var fill = Child(rect, "Fill", new Vector2(508, 32), new Vector2(0, -22)).GameObject.AddComponent<Image>();
        fill.Color = Color.FromBytes(120, 200, 90);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var text = Child(rect, "Text", new Vector2(520, 56), new Vector2(0, 26)).GameObject.AddComponent<Label>();
        text.FontSize = 56;
        var ink = Color.FromBytes(74, 46, 28);
        text.Color = ink;
        text.Text = "00:00";
        var timer = timerObject.AddComponent(new LevelProgress { txtTimeCountDown = text, fillProgress = fill, defaultColor = ink });
        return timer;
    }

    private static RectTransform Child(RectTransform parent, string name, Vector2 size, Vector2 offset)
    {
        var rt = (RectTransform)new GameObject(name, new RectTransform(), parent).Transform;
        rt.Place(new Vector2(0.5f, 0.5f), offset, size);
        return rt;
    }

    /// <summary>How many fitted picture heights the backdrop covers.</summary>
    private const float BackdropCover = 1.3f;

    /// <summary>The frame's camera, fitted by its rig; a scene run without the frame gets a rig of its own.</summary>
    private static Camera FittedCamera()
    {
        if (CameraController.instance?.MainCamera is { } fitted && IsLive(fitted)) return fitted;
        Logger.LogWarning("No camera rig in the root scene; the gameplay scene fits a camera of its own");
        var rig = GameObject.Create("Main Camera");
        var camera = rig.AddComponent<Camera>();
        rig.AddComponent<CameraController>();
        return camera;
    }

    /// <summary>The scene builder (registered under the Gameplay scene's name by the scene flow).</summary>
    public static void Build(Scene scene) => Create();

    /// <summary>Makes the scene's objects; <paramref name="isTestScene"/> skips the automatic level start.</summary>
    public static Parts Create(bool isTestScene = false, Func<int, bool, LevelData?>? levelSource = null)
    {
        var camera = FittedCamera();
        var backdropObject = GameObject.Create("Backdrop");
        var backdrop = backdropObject.AddComponent<SpriteRenderer>();
        // Large enough to fill the picture while the camera zooms out between stages and looks down past the banner.
        var cover = BackdropCover * CameraHeight;
        backdrop.Size = new System.Numerics.Vector2(cover * Screen.Width / Screen.Height, cover);
        backdrop.SortingOrder = -10;
        backdropObject.AddComponent(new LoadBackground { sprite = backdrop, skinType = SkinType.Background }).LoadView(SkinType.Background);

        var boardObject = GameObject.Create("Board");
        boardObject.Transform.LocalPosition = BoardPosition;
        var pictureObject = GameObject.Create("BoardPicture", boardObject.Transform);
        var picture = pictureObject.AddComponent<SpriteRenderer>();
        picture.SortingOrder = 0;
        pictureObject.AddComponent(new LoadBackground { sprite = picture, skinType = SkinType.Board, pixelsPerUnit = BoardAssets.BoardPixelsPerUnit })
            .LoadView(SkinType.Board);
        var level = boardObject.AddComponent<Level>();
        level.background = picture;

        var wallObject = GameObject.Create("Wall");
        wallObject.Layer = PhysicsLayers.Wall;
        var wallBox = wallObject.AddComponent<BoxCollider2D>();
        wallBox.Size = new Vector2(60, 2);
        wallBox.IsTrigger = true;
        var wall = wallObject.AddComponent<Wall>();

        var managers = GameObject.Create("Gameplay");
        managers.AddComponent(new BannerSpace { camera = camera });
        var pool = GameObject.Create("PoolEffectManager", managers.Transform).AddComponent<PoolEffectManager>();
        var holder = managers.AddComponent<LevelHolder>();
        holder.Level = level;
        var undo = managers.AddComponent<UndoManager>();
        undo.level = level;
        var controller = managers.AddComponent<GameplayController>();
        var timer = CreateTimer();
        var manager = new GameObject("LevelManager").AddComponent(new LevelManager { isTestScene = isTestScene, levelSource = levelSource, levelHolder = holder, board = boardObject.Transform });
        return new Parts(camera, level, holder, manager, controller, undo, timer, pool, wall);
    }
}
