using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>Builds the gameplay scene: camera, backdrop, board with its trigger below the screen, and the level's managers.</summary>
public static class GameplayScene
{
    /// <summary>Half the visible height of the gameplay camera, board units.</summary>
    public const float CameraSize = 9f;

    /// <summary>Where the board sits in the world.</summary>
    public static readonly Vector3 BoardPosition = new(0, -0.6f, 0);

    /// <summary>The visible world height of the camera in use.</summary>
    public static float CameraHeight => Camera.Main?.VisibleHeight ?? CameraSize * 2f;

    /// <summary>The scene's pieces, for tests and tools that build it by hand.</summary>
    public sealed record Parts(Camera Camera, Level Level, LevelHolder Holder, LevelManager Manager, GameplayController Controller,
        UndoManager Undo, LevelProgress Timer, PoolEffectManager Pool, Wall Wall, GameplayUI Hud);

    /// <summary>The scene builder (registered under the Gameplay scene's name by the scene flow).</summary>
    public static void Build(Scene scene)
    {
        BannerWindows.Register();
        // A level asked for on the command line (development) is played in place of the saved one.
        if (Pinwood.Frame.GameManager.StartLevel is { } start) DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(start);
        Create();
    }

    /// <summary>Makes the scene's objects; <paramref name="isTestScene"/> skips the automatic level start.</summary>
    public static Parts Create(bool isTestScene = false, Func<int, bool, LevelData?>? levelSource = null)
    {
        // MERGE: CameraController (the camera fit) in place of this plain camera once it is in this branch.
        var cameraObject = GameObject.Create("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromBytes(58, 44, 36);

        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        var backdrop = GameObject.Create("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = BoardAssets.GetSprite($"Skins/Background/bg_{skins.GetIDSkinIsUsing(SkinType.Background)}", 960f / (2 * CameraSize));
        backdrop.SortingOrder = -10;

        var boardObject = GameObject.Create("Board");
        boardObject.Transform.LocalPosition = BoardPosition;
        var pictureObject = GameObject.Create("BoardPicture", boardObject.Transform);
        var picture = pictureObject.AddComponent<SpriteRenderer>();
        picture.Sprite = BoardAssets.BoardSprite(skins.GetIDSkinIsUsing(SkinType.Board));
        picture.SortingOrder = 0;
        var level = boardObject.AddComponent<Level>();
        level.background = picture;

        var wallObject = GameObject.Create("Wall");
        wallObject.Layer = PhysicsLayers.Wall;
        var wallBox = wallObject.AddComponent<BoxCollider2D>();
        wallBox.Size = new Vector2(60, 2);
        wallBox.IsTrigger = true;
        var wall = wallObject.AddComponent<Wall>();

        var managers = GameObject.Create("Gameplay");
        var pool = GameObject.Create("PoolEffectManager", managers.Transform).AddComponent<PoolEffectManager>();
        var holder = managers.AddComponent<LevelHolder>();
        holder.Level = level;
        var undo = managers.AddComponent<UndoManager>();
        undo.level = level;
        var controller = managers.AddComponent<GameplayController>();
        var hud = GameplayHud.Build();
        var timer = hud.levelProgress!;
        var manager = new GameObject("LevelManager").AddComponent(new LevelManager { isTestScene = isTestScene, levelSource = levelSource, levelHolder = holder, board = boardObject.Transform });
        return new Parts(camera, level, holder, manager, controller, undo, timer, pool, wall, hud);
    }
}
