using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// Builds the introductions: the home's unlock panel (a dim, the spot that receives the lifted button, the
/// hand, its tap burst and the text box) and the event theme's window. Registers the window and points the
/// home's introduction seam at the panel.
/// </summary>
public static class FeatureIntroViews
{
    /// <summary>The explanations of the features, by the feature that opens.</summary>
    public static readonly IReadOnlyDictionary<HomeFeature, string> Texts = new Dictionary<HomeFeature, string>
    {
        [HomeFeature.BattlePass] = "Battle Pass is open! Collect screws in every level to climb the pass and win rewards.",
        [HomeFeature.DailyQuest] = "Daily Quests are open! Finish a few quests every day for rewards.",
        [HomeFeature.DailyChallenge] = "Daily Challenge is open! A new level every day, with a prize for the month.",
        [HomeFeature.EventHalloween] = "The Halloween event is here! Win levels to fill the pumpkin and collect its treats.",
        [HomeFeature.Leaderboard] = "The Leaderboard is open! Win levels to climb the ranks.",
    };

    public static void Register()
    {
        WindowBuilders.Register(Placement.Introduction_Event_Theme_HLW, BuildEventTheme);
        WindowTaps.Register(Placement.Introduction_Event_Theme_HLW, IntroductionEventTheme.Request);
    }

    /// <summary>The unlock panel over the home screen; its parts are hidden until a feature is introduced.</summary>
    public static UnlockNewFeaturePanel BuildUnlockPanel(RectTransform homeRoot)
    {
        var rt = UiBuild.Fill(homeRoot, "UnlockNewFeature");
        var parent = UiBuild.Fill(rt, "Parent");
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        UiBuild.Flat(UiBuild.Fill(parent, "Veil"), new Color(0.08f, 0.04f, 0.02f, 0.7f), takesTouches: true);
        var lift = UiBuild.Fill(parent, "Lift");

        var box = UiBuild.Rect(lift, "Text", new Vector2(860, 250));
        UiBuild.Picture(box, UiKit.Tooltip);
        var textRect = UiBuild.Fill(box, "Content");
        textRect.Stretch(50, 36, 50, 36);
        var text = UiBuild.Text(textRect, "", 50);

        var hand = ScreenPictures.Place(lift, "Hud/hand", new Vector2(170, 170));
        hand.RaycastTarget = false;
        hand.GameObject.SetActive(false);
        var ring = ScreenPictures.Place(lift, "Hud/tap_ring", new Vector2(130, 130));
        ring.RaycastTarget = false;
        ring.Color = new Color(1, 1, 1, 0);
        parent.GameObject.SetActive(false);

        DirectionalFeatureConfig Config(HomeFeature f) => new() { newParent = lift, content = Texts[f] };
        var panel = rt.GameObject.AddComponent(new UnlockNewFeaturePanel
        {
            canvasGroup = group,
            parent = parent.GameObject,
            root = box,
            hand = hand,
            txtContent = text,
            touchEffect = ring,
            textBox = box,
            dailyQuest = Config(HomeFeature.DailyQuest),
            battlePass = Config(HomeFeature.BattlePass),
            dailyChallenge = Config(HomeFeature.DailyChallenge),
            eventHalloween = Config(HomeFeature.EventHalloween),
            leaderboard = Config(HomeFeature.Leaderboard),
        });
        return panel;
    }

    /// <summary>The event theme's window: its board on its backdrop, a line about them and OK.</summary>
    public static Popup BuildEventTheme(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "IntroductionEventTheme", "New Theme", new Vector2(900, 1080), WindowsManager.IsWindownLayer2(Placement.Introduction_Event_Theme_HLW));
        var popup = frame.Window.AddComponent<IntroductionEventTheme>();
        frame.Attach(popup);
        var body = frame.Body;
        var pictures = UiBuild.Rect(body, "Pictures", new Vector2(640, 460), new Vector2(0.5f, 1f), new Vector2(0, -280));
        pictures.GameObject.AddComponent<RectMask>();
        ThemePicture(pictures, SkinType.Background, new Vector2(640, 1138));
        ThemePicture(pictures, SkinType.Board, new Vector2(270, 378));
        var line = UiBuild.Rect(body, "Text", new Vector2(740, 150), new Vector2(0.5f, 1f), new Vector2(0, -620));
        UiBuild.Text(line, "A spooky backdrop and board dress every level while the event runs!", 46);
        var ok = UiBuild.Button(body, "Ok", "green", "OK", new Vector2(340, 140), new Vector2(0.5f, 0f), new Vector2(0, 90));
        ok.OnClick.AddListener(popup.OnClickClose);
        return popup;
    }

    // the event-theme skin is the last row of its table
    private static void ThemePicture(RectTransform parent, SkinType type, Vector2 size)
    {
        var rows = UtilityManager.GetSkinDisplayDatas(type);
        var image = UiBuild.Rect(parent, type.ToString(), size).GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        if (rows.Length > 0) image.Sprite = ScreenPictures.Get(rows[^1].BG);
        else image.GameObject.SetActive(false);
    }
}
