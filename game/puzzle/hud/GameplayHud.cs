using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Ads;

namespace Pinwood.Puzzle;

/// <summary>
/// Makes the gameplay HUD from the window kit: the settings and replay buttons in the top corners, the level title
/// with its badge, the timer (bar and "mm:ss"), the stage dots, the out-of-holes strip and the empty booster group
/// above the ad banner's strip.
/// </summary>
public static class GameplayHud
{
    /// <summary>Colours of the stage dots: in play and won.</summary>
    public static readonly Color DotPlay = Color.FromBytes(255, 244, 220), DotDone = Color.FromBytes(120, 200, 90);

    /// <summary>The name of the booster group, which the booster manager fills.</summary>
    public const string BoosterGroupName = "BoosterGroup";

    /// <summary>The pictures on the settings and replay buttons.</summary>
    public const string SettingsIcon = "Hud/icon_settings", ReplayIcon = "Hud/icon_replay";

    /// <summary>The HUD canvas's order on the "UI" layer: over the board, under the windows.</summary>
    public const int CanvasOrder = 10;

    public static GameplayUI Build()
    {
        var canvasObject = new GameObject("GameplayCanvas", new RectTransform());
        canvasObject.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var root = (RectTransform)canvasObject.Transform;
        root.Stretch();
        var ui = canvasObject.AddComponent<GameplayUI>();

        var settings = IconButton(root, "BtnSettings", "blue", SettingsIcon, new Vector2(0, 1), new Vector2(95, -90));
        settings.OnClick.AddListener(OpenSettings);
        var replay = IconButton(root, "BtnReplay", "orange", ReplayIcon, new Vector2(1, 1), new Vector2(-95, -90));

        var title = UiBuild.Rect(root, "Title", new Vector2(560, 120), new Vector2(0.5f, 1), new Vector2(0, -70));
        var decor = UiBuild.Picture(UiBuild.Fill(title, "Decor"), UiKit.Ribbon);
        decor.Color = Color.FromBytes(230, 120, 60);
        ui.imgDecorTitle = decor;
        ui.hardDecor = ui.superHardDecor = decor.Sprite;
        decor.GameObject.SetActive(false);
        ui.txtLevelTitle = UiBuild.Title(UiBuild.Rect(title, "Text", new Vector2(420, 100), position: new Vector2(0, 6)), "Level 1", 68);

        var badgeRect = UiBuild.Rect(root, "Badge", new Vector2(200, 52), new Vector2(0.5f, 1), new Vector2(0, -148));
        var badge = UiBuild.Picture(badgeRect, UiKit.BadgePill);
        ui.imgTitleLevel = badge;
        ui.hardIcon = ui.hardEventIcon = ui.superHardIcon = ui.superEventHardIcon = badge.Sprite;
        ui.txtBadge = UiBuild.Title(UiBuild.Rect(badgeRect, "Text", new Vector2(180, 42), position: new Vector2(0, 2)), "", 32);
        badge.GameObject.SetActive(false);

        ui.levelProgress = BuildTimer(root);
        BuildStageDots(root, ui, replay);
        ui.outOfHolePanel = BuildStrip(root);

        var boosters = UiBuild.Rect(root, BoosterGroupName, new Vector2(1000, 220), new Vector2(0.5f, 0), new Vector2(0, AdScreen.BannerHeight + 130));
        ui.boosterGroup = boosters;
        BoosterBar.Build(root, ui, boosters);
        DevPanelsView.BuildSettings(root); // last, so it draws over the HUD and takes its taps first
        return ui;
    }

    /// <summary>A round corner button of the kit with an icon in place of a caption.</summary>
    private static Button IconButton(RectTransform root, string name, string colour, string icon, Vector2 anchor, Vector2 position)
    {
        var rt = UiBuild.Rect(root, name, new Vector2(130, 130), anchor, position);
        UiBuild.Picture(rt, UiKit.Button(colour), takesTouches: true);
        var button = rt.GameObject.AddComponent<Button>();
        var picture = UiBuild.Rect(rt, "Icon", new Vector2(84, 84), position: new Vector2(0, 5));
        var image = picture.GameObject.AddComponent(new Image { Sprite = SpriteLoader.LoadOrPlaceholder(icon), PreserveAspect = true });
        image.RaycastTarget = false;
        return button;
    }

    private static void OpenSettings()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        SettingsWindows.Open();
    }

    /// <summary>The count-down: a bar that empties with the "mm:ss" text over it.</summary>
    private static LevelProgress BuildTimer(RectTransform root)
    {
        var rect = UiBuild.Rect(root, "LevelProgress", new Vector2(520, 64), new Vector2(0.5f, 1), new Vector2(0, -218));
        UiBuild.Flat(UiBuild.Fill(rect, "Back"), Color.FromBytes(70, 45, 30, 230), false);
        var fillRect = UiBuild.Fill(rect, "Fill");
        fillRect.Stretch(8, 8, 8, 8);
        var fill = UiBuild.Flat(fillRect, Color.FromBytes(120, 200, 90), false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var text = UiBuild.Title(UiBuild.Rect(rect, "Text", new Vector2(260, 56)), "00:00", 48);
        return rect.GameObject.AddComponent(new LevelProgress { txtTimeCountDown = text, fillProgress = fill, defaultColor = Color.White });
    }

    private static void BuildStageDots(RectTransform root, GameplayUI ui, Button replay)
    {
        var group = UiBuild.Rect(root, "StageGroup", new Vector2(150, 60), new Vector2(0.5f, 1), new Vector2(350, -218));
        ui.stageGroup = group.GameObject;
        var handle = root.GameObject.AddComponent(new GameplayUIHandle { btnReplay = replay });
        var dots = new StageDisplay[2];
        for (var i = 0; i < 2; i++)
        {
            var rt = UiBuild.Rect(group, "Stage" + (i + 1), new Vector2(48, 48), position: new Vector2(i == 0 ? -35 : 35, 0));
            var image = UiBuild.Picture(rt, UiKit.Badge);
            dots[i] = rt.GameObject.AddComponent(new StageDisplay { display = image, playState = image.Sprite, doneState = image.Sprite, playColor = DotPlay, doneColor = DotDone });
            dots[i].LoadState(false);
        }
        handle.stageDisplays = dots;
        group.GameObject.SetActive(false);
    }

    private static WarningOutOfHolePanel BuildStrip(RectTransform root)
    {
        var rect = UiBuild.Rect(root, "WarningOutOfHole", new Vector2(900, 150), new Vector2(0.5f, 0), new Vector2(0, AdScreen.BannerHeight + 340));
        var body = UiBuild.Fill(rect, "Body");
        var group = body.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Picture(body, UiKit.Ribbon).Color = Color.FromBytes(235, 90, 70);
        UiBuild.Title(UiBuild.Rect(body, "Text", new Vector2(600, 80), position: new Vector2(0, 16)), "No free holes!", 56);
        var strip = rect.GameObject.AddComponent(new WarningOutOfHolePanel { parent = group });
        rect.GameObject.SetActive(false);
        return strip;
    }
}
