using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// Builds the home scene's screen: the drifting backdrop, the level path, the currency bars along the top, the
/// play button and the bottom bar, with the home controller that drives them.
/// </summary>
public static partial class HomeScreen
{
    /// <summary>Nodes on the path: the level before the current one, the current one and those above it.</summary>
    public const int NodeCount = 8;

    /// <summary>Height of the bottom bar, and where the path area starts above the play button.</summary>
    public const float BarHeight = 200f, PathBottom = 670f, PathTop = 190f;

    /// <summary>Where the current level's node rests in the path area, and how far the path swings sideways.</summary>
    public const float FocusY = 390f, Swing = 170f;

    /// <summary>The scene builder (registered under the Home scene's name by the scene flow).</summary>
    public static HomeUIHandle Build()
    {
        var go = new GameObject("HomeScreen", new RectTransform());
        // the canvas sizes its root to the picture as it is added: the side columns measure their room from it
        // while they are built, before the canvas's first frame
        go.AddComponent<Canvas>().SortingOrder = 0;
        var root = (RectTransform)go.Transform;

        BuildBackdrop(root);
        var page = UiBuild.Fill(root, "HomePage");
        var (content, nodes) = BuildPath(page);
        var play = BuildPlayButton(page);
        var bars = CurrencyBarsView.Build(root);
        BuildSideSlots(root);
        var (shop, skin) = BuildBottomBar(root, page.GameObject);
        BuildRewardEffects(root, bars);
        Frame.DevPanelsView.BuildHome(root);
        var unlock = FeatureIntroViews.BuildUnlockPanel(root); // over everything else of the home
        if (root.Find("BottomBar/TabChallenge") is RectTransform rank) unlock.SetButton(HomeFeature.Leaderboard, rank);

        return go.AddComponent(new HomeUIHandle
        {
            homePlayButton = play,
            levelSelectDisplays = nodes,
            contentLevels = content,
            btnShop = shop,
            btnSkin = skin,
            iconRewards = RewardIcons(),
            flashSale = root.GetComponentInChildren<FlashSale>(includeInactive: true),
            limitedOffer = root.GetComponentInChildren<LimitedOffer>(includeInactive: true),
            freeSale = root.GetComponentInChildren<FreeSale>(includeInactive: true),
        });
    }

    /// <summary>The flying reward icons of the home: coins land on the coin bar, tickets on the ticket bar.</summary>
    private static void BuildRewardEffects(RectTransform root, CurrencyGroup bars)
    {
        var effects = RewardEffectManager.Create(root);
        effects.effectProperties = RewardEffectManager.DefaultProperties();
        Transform? Icon(CurrencyType type) => bars.currencies[(int)type]?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "Icon");
        foreach (var p in effects.effectProperties)
            p.endPos = p.rewardType switch
            {
                RewardEffectType.Coin => Icon(CurrencyType.Coin),
                RewardEffectType.Ticket => Icon(CurrencyType.Ticket),
                _ => null,
            };
    }

    /// <summary>The reward icons by reward type; kinds without an icon of their own yet stay empty.</summary>
    private static Sprite?[] RewardIcons()
    {
        string?[] names = ["ticket", "coin", "life_unlimited", "no_ads", null, null, "no_ads", "screw", null, "booster_undo"];
        return names.Select(n => n is null ? null : Resources.Load<Sprite>("Icons/" + n)).ToArray();
    }

    private static void BuildBackdrop(RectTransform root)
    {
        var back = UiBuild.Fill(root, "Backdrop");
        UiBuild.Flat(back, Color.FromBytes(143, 208, 236), false);
        const float tile = 512f;
        const int cols = 5, rows = 6;
        var tiles = UiBuild.Rect(back, "Tiles", new Vector2(cols * tile, rows * tile));
        var sprite = HomeSprites.Get("bg_tile");
        for (var x = 0; x < cols; x++)
            for (var y = 0; y < rows; y++)
            {
                var rt = UiBuild.Rect(tiles, $"Tile{x}_{y}", new Vector2(tile + 1, tile + 1), new Vector2(0, 0), new Vector2((x + 0.5f) * tile, (y + 0.5f) * tile));
                var image = rt.GameObject.AddComponent<Image>();
                image.Sprite = sprite;
                image.RaycastTarget = false;
            }
        var shade = UiBuild.Fill(back, "Shade").GameObject.AddComponent<Image>();
        shade.Sprite = HomeSprites.Get("bg_shade");
        shade.RaycastTarget = false;
        back.GameObject.AddComponent(new BGHomScrolling { tiles = tiles, tileSize = tile, speed = 0.025f });
    }

    /// <summary>The path area (clipped), the moving content, the dotted lines behind and the nodes over them.</summary>
    private static (RectTransform content, LevelSelectDisplay[] nodes) BuildPath(RectTransform page)
    {
        var area = UiBuild.Fill(page, "LevelPath");
        area.GameObject.AddComponent<RectMask>();
        area.GameObject.AddComponent(new LevelVerticalHomeUI { bottomInset = PathBottom, topInset = PathTop });

        var content = UiBuild.Rect(area, "Content", new Vector2(1080, NodeCount * HomeUIHandle.NodeStep), new Vector2(0.5f, 0), Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 0);
        content.AnchoredPosition = Vector2.Zero;
        var lines = UiBuild.Fill(content, "Lines");
        var nodes = new LevelSelectDisplay[NodeCount];
        var dot = HomeSprites.Get("path_dot");
        for (var i = 0; i < NodeCount; i++)
        {
            var at = NodePosition(i);
            var line = UiBuild.Fill(lines, "Line" + i);
            var next = NodePosition(i + 1);
            foreach (var t in new[] { 0.34f, 0.5f, 0.66f })
            {
                var p = Vector2.Lerp(at, next, t);
                var d = UiBuild.Rect(line, "Dot", new Vector2(40, 40), new Vector2(0.5f, 0), p);
                var image = d.GameObject.AddComponent<Image>();
                image.Sprite = dot;
                image.RaycastTarget = false;
            }
            nodes[i] = BuildNode(content, i, at, line.GameObject);
        }
        return (content, nodes);
    }

    /// <summary>A node's place in the content: one step apart upwards, swinging left and right.</summary>
    public static Vector2 NodePosition(int index) => new(Swing * MathF.Sin(index * MathF.PI / 2f), FocusY + index * HomeUIHandle.NodeStep);

    private static LevelSelectDisplay BuildNode(RectTransform content, int index, Vector2 at, GameObject line)
    {
        var rt = UiBuild.Rect(content, "Node" + index, new Vector2(220, 220), new Vector2(0.5f, 0), at);
        var face = UiBuild.Rect(rt, "View", new Vector2(220, 220));
        var view = face.GameObject.AddComponent<Image>();
        view.RaycastTarget = true; // a tap on a locked level is answered
        var number = UiBuild.Title(UiBuild.Rect(face, "Level", new Vector2(150, 100), position: new Vector2(0, 0)), "", 66);
        number.WordWrap = false;

        var tagRect = UiBuild.Rect(rt, "Tag", new Vector2(200, 63), position: new Vector2(0, -80));
        var tag = tagRect.GameObject.AddComponent<Image>();
        tag.RaycastTarget = false;

        var soonRect = UiBuild.Rect(rt, "ComingSoon", new Vector2(420, 70), position: new Vector2(0, 138));
        var soon = UiBuild.Title(soonRect, "More levels soon!", 48);
        soon.WordWrap = false;
        Sprite S(string name) => HomeSprites.Get(name);
        view.Sprite = S("node_normal_lock");
        var soonRt = UiBuild.Rect(rt, "SoonIcon", new Vector2(220, 220));
        var soonImage = soonRt.GameObject.AddComponent<Image>();
        soonImage.Sprite = S("node_soon");
        soonImage.RaycastTarget = false;
        var soonIcon = soonRt.GameObject;
        soonIcon.SetActive(false);
        soon.GameObject.SetActive(false);
        return rt.GameObject.AddComponent(new LevelSelectDisplay
        {
            txtLevel = number,
            view = view,
            unlockLevel = S("node_normal"), lockLevel = S("node_normal_lock"), levelCompleted = S("node_normal_done"),
            levelHard = S("node_hard"), levelHardLock = S("node_hard_lock"), levelHardCompleted = S("node_hard_done"),
            hardTag = S("tag_hard"), hardTagLock = S("tag_hard_lock"),
            levelSuperHard = S("node_superhard"), levelSuperHardLock = S("node_superhard_lock"), levelSuperHardCompleted = S("node_superhard_done"),
            superHardTag = S("tag_superhard"), superHardTagLock = S("tag_superhard_lock"),
            commingSoonTag = S("tag_soon"),
            iconComingSoon = soonIcon,
            txtContentComingSoon = soon,
            line = line,
            tagDifficulty = tag,
        });
    }
}
