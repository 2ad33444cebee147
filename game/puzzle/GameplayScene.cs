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

    /// <summary>
    /// The play area the camera is fitted to: the board (10 x 14) with room above it for the title and timer and
    /// below it for the booster bar, so no hole lies under the HUD.
    /// </summary>
    public static readonly Vector2 PlayArea = new(10f, 20f);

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
        UndoManager Undo, LevelProgress Timer, PoolEffectManager Pool, Wall Wall, GameplayUI Hud);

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
    public static void Build(Scene scene) => Build(scene, GameMode.Normal);

    /// <summary>The scene builder of a mode: the daily scenes play the daily challenge's selected day.</summary>
    public static void Build(Scene scene, GameMode mode)
    {
        BannerWindows.Register();
        BoosterWindows.Register();
        // A level asked for on the command line (development) is played in place of the saved one; the saved one
        // comes back if the asked level cannot be read.
        int? saved = null;
        if (Pinwood.Frame.GameManager.StartLevel is { } start)
        {
            var levels = DataPlayer.GetModule<PlayerLevelData>();
            saved = levels.GetLevelCurrent();
            levels.SetLevelCurrent(start);
        }
        Create(mode: mode).Manager.levelBeforeAsked = saved;
        Economy.SaleWindows.BuildSideButton();
    }

    /// <summary>Makes the scene's objects; <paramref name="isTestScene"/> skips the automatic level start.</summary>
    public static Parts Create(bool isTestScene = false, Func<int, bool, LevelData?>? levelSource = null, GameMode mode = GameMode.Normal)
    {
        var camera = FittedCamera();
        CameraController.instance?.Fit(PlayArea);
        var backdropObject = GameObject.Create("Backdrop");
        var backdrop = backdropObject.AddComponent<SpriteRenderer>();
        // Large enough to fill the picture while the camera zooms out between stages and looks down past the banner.
        var cover = BackdropCover * CameraHeight;
        backdrop.Size = new System.Numerics.Vector2(cover * Screen.Width / Screen.Height, cover);
        backdrop.SortingOrder = -10;
        backdropObject.AddComponent(new LoadBackground { sprite = backdrop, skinType = SkinType.Background, eventTheme = Events.Theme.EventLook.LevelPicture(SkinType.Background) })
            .LoadView(SkinType.Background);

        var boardObject = GameObject.Create("Board");
        boardObject.Transform.LocalPosition = BoardPosition;
        var pictureObject = GameObject.Create("BoardPicture", boardObject.Transform);
        var picture = pictureObject.AddComponent<SpriteRenderer>();
        picture.SortingOrder = 0;
        pictureObject.AddComponent(new LoadBackground
            {
                sprite = picture, skinType = SkinType.Board, pixelsPerUnit = BoardAssets.BoardPixelsPerUnit,
                eventTheme = Events.Theme.EventLook.LevelPicture(SkinType.Board, BoardAssets.BoardPixelsPerUnit),
            })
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
        var controller = managers.AddComponent(new GameplayController { gameMode = mode });
        var hud = GameplayHud.Build();
        var timer = hud.levelProgress!;
        var manager = new GameObject("LevelManager").AddComponent(new LevelManager { isTestScene = isTestScene, levelSource = levelSource, levelHolder = holder, board = boardObject.Transform });
        return new Parts(camera, level, holder, manager, controller, undo, timer, pool, wall, hud);
    }
}
