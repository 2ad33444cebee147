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

    /// <summary>The scene builder (registered under the Gameplay scene's name by the scene flow).</summary>
    public static void Build(Scene scene) => Create();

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
        var timer = CreateTimer();
        var manager = new GameObject("LevelManager").AddComponent(new LevelManager { isTestScene = isTestScene, levelSource = levelSource, levelHolder = holder, board = boardObject.Transform });
        return new Parts(camera, level, holder, manager, controller, undo, timer, pool, wall);
    }
}
