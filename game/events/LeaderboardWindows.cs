/*
 * Builds the leaderboard window in code and registers how it is made and opened. Register runs
 * first; a later request for the window leads to BuildPanel, which lays out tabs, status line,
 * scrolling list, own row, hint and introduction, then hands them to a LeaderboardPanel that fills
 * and switches them. Row makes both the list's cells and the player's own row, and PlaceOwnRow
 * places that row as well as its copy inside the hint, so the two stay in line. Sizes and offsets
 * depend on one another across these methods.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>Puts the leaderboard window and the profile editor into the windows table.</summary>
public static class LeaderboardWindows
{
    /// <summary>A list row and the gap below it: one row every <see cref="RowPitch"/>.</summary>
    public const float RowHeight = 152, RowGap = 12, RowPitch = RowHeight + RowGap;

    public static void Register()
    {
        WindowBuilders.Register(Placement.LeaderboardPanel, BuildPanel);
        WindowBuilders.Register(Placement.LeaderboardEditProfile, EditProfilePopup.Build);
        // The event is what loads the tab: LeaderboardPanel listens for it while enabled and
        // answers with Show and a load. A tap opens on the players' tab, whichever tab was shown
        // last.
        WindowTaps.Register(Placement.LeaderboardPanel, () =>
            WindowsManager.Request(Placement.LeaderboardPanel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLeaderboard, RankType.Player)));
        WindowTaps.Register(Placement.LeaderboardEditProfile, () =>
            WindowsManager.Request(Placement.LeaderboardEditProfile, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowEditProfile)));
    }

    public static Popup BuildPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "LeaderboardPanel", "Leaderboard", new Vector2(1000, 1640), WindowsManager.IsWindownLayer2(Placement.LeaderboardPanel));
        var body = frame.Body;
        var players = UiBuild.Button(body, "TabPlayers", "orange", "Players", new Vector2(400, 124), new Vector2(0.5f, 1), new Vector2(-206, -70));
        var countries = UiBuild.Button(body, "TabCountries", "grey", "Countries", new Vector2(400, 124), new Vector2(0.5f, 1), new Vector2(206, -70));

        var status = UiBuild.Text(UiBuild.Rect(body, "Status", new Vector2(560, 70), new Vector2(0, 1), new Vector2(290, -176)), "", 38);
        status.Horizontal = HorizontalAlignment.Left;
        var retry = UiBuild.Button(body, "Retry", "green", "Retry", new Vector2(240, 100), new Vector2(1, 1), new Vector2(-130, -176));
        retry.GameObject.SetActive(false);

        var viewport = UiBuild.Fill(body, "Viewport");
        // The insets clear the neighbours: the retry button is centred 176 below the top and 100
        // high, so it ends at 226; the own row ends 190 above the bottom, which leaves a gap of
        // 10.
        viewport.Stretch(0, 200, 0, 226);
        UiBuild.Picture(viewport, UiKit.Card);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = UiBuild.VerticalScroll(viewport, 100);
        var content = scroll.Content!;
        var list = viewport.GameObject.AddComponent<RecyclingListView>();
        list.ScrollRect = scroll;
        list.CellHeight = RowHeight;
        list.Spacing = RowGap;
        list.PaddingTop = 14;
        list.PaddingBottom = 14;
        list.PaddingSide = 14;
        // The list gets only the rectangle back; LeaderboardPanel finds the LeaderboardRow again
        // with GetComponent when it binds a cell, so the component must sit on that same object.
        // Cells are reused for other places, so whatever differs between places has to be set in
        // LeaderboardRow.Fill, not here.
        list.CreateCell = () => Row(content, "Rank", own: false).rect;

        var (ownRect, own) = Row(body, "UserRow", own: true);
        // Replaces the top anchor and the 800 by 152 size that Row gives a list cell.
        PlaceOwnRow(ownRect);
        // The card's image has to take touches for the button on this row to be tapped; the cards
        // of list rows have this turned off.
        ownRect.GetComponent<Image>()!.RaycastTarget = true;
        var userButton = ownRect.GameObject.AddComponent<Button>();
        var pencil = UiBuild.Text(UiBuild.Rect(ownRect, "Edit", new Vector2(120, 44), new Vector2(1, 0), new Vector2(-70, 30)), "Edit", 30);
        var help = UiBuild.Button(frame.Root, "Help", "blue", "?", new Vector2(132, 132), new Vector2(0, 1), new Vector2(20, -14));
        // Comes after the body is laid out, because the hint copies the body's rectangle once and
        // does not follow later changes.
        var hint = ProfileHint(frame.Root, body);
        var intro = Introduction(frame.Parent.Transform);

        // The parts are set before the component joins the window, since its Awake adds click
        // listeners to these buttons and would fail on a null one.
        var panel = frame.Window.AddComponent(new LeaderboardPanel
        {
            btnPlayerRank = players, btnCountryRank = countries, btnRetry = retry,
            tabPlayer = players.GetComponent<Image>()!, tabCountry = countries.GetComponent<Image>()!,
            txtStatus = status, list = list, userDisplay = own, btnUserRow = userButton, editIcon = pencil.GameObject,
            btnTut = help, tutorialFeaturePanel = intro, tutProfile = hint,
        });
        frame.Attach(panel);
        return panel;
    }

    public const string HintText = "Tap your row to choose your name and picture";

    /// <summary>The profile hint over the panel: a dim, the glow and the lifted avatar, and a bubble above the own row.</summary>
    private static LeaderboardTutProfile ProfileHint(RectTransform panel, RectTransform body)
    {
        var rt = UiBuild.Fill(panel, "ProfileHint");
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false; // the own row under the dim takes the tap
        UiBuild.Flat(UiBuild.Fill(rt, "Dim"), new Color(0.08f, 0.04f, 0.02f, 0.55f), takesTouches: false);
        // a copy of the own row's rectangle: the avatar moves into it as it is, whatever the window's scale
        var area = UiBuild.Fill(rt, "Lifted");
        area.AnchorMin = body.AnchorMin;
        area.AnchorMax = body.AnchorMax;
        area.Pivot = body.Pivot;
        area.AnchoredPosition = body.AnchoredPosition;
        area.SizeDelta = body.SizeDelta;
        // The size of one is only a start; PlaceOwnRow sets the real one. The avatar moves here
        // with its local placement unchanged, so this rectangle must match the own row or the
        // avatar would jump when lifted.
        var lifted = UiBuild.Rect(area, "Row", Vector2.One);
        PlaceOwnRow(lifted);
        // Centred on the avatar's spot and twice its width, 200 against 100, so the glow shows all
        // round it. It is made before the avatar moves in, which puts the avatar later among the
        // children and in front.
        var light = ScreenPictures.Place(lifted, "Win/cell_glow", new Vector2(200, 200), new Vector2(0, 0.5f), new Vector2(AvatarX, 0));
        light.GameObject.SetActive(false);
        var bubble = UiBuild.Rect(rt, "Bubble", new Vector2(760, 120), new Vector2(0.5f, 0), new Vector2(0, 390));
        UiBuild.Picture(bubble, UiKit.Tooltip);
        UiBuild.Text(UiBuild.Rect(bubble, "Text", new Vector2(700, 90)), HintText, 38, UiBuild.Ink);
        var hint = rt.GameObject.AddComponent(new LeaderboardTutProfile { avatarParent = lifted, canvasGroup = group, avatarLight = light.GameObject });
        // Stays off until LeaderboardTutProfile.OnShow turns it on and fades it in.
        rt.GameObject.SetActive(false);
        return hint;
    }

    /// <summary>
    /// The 100 in the second text repeats LeaderboardData.MaxPlayers by hand; change them together.
    /// </summary>
    public static readonly (string picture, string text)[] IntroParts =
    [
        ("Leaderboard/medal_1", "Every level you win scores a point."),
        ("Leaderboard/avatar_03", "The Players tab lists the top 100, and your own place."),
        ("Leaderboard/medal_2", "Your points add to your country on the Countries tab."),
    ];

    /// <summary>The leaderboard's introduction: its three points pop in one after another over the window.</summary>
    private static TutorialFeaturePanel Introduction(Transform window) => TutorialFeatureView.Build(window, "How it works", IntroParts);

    /// <summary>
    /// Bottom-centred, from 20 to 190 above the parent's lower edge. The list's lower inset of 200
    /// in BuildPanel counts on that top edge.
    /// </summary>
    private static void PlaceOwnRow(RectTransform rt)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.SizeDelta = new Vector2(860, 170);
        rt.AnchoredPosition = new Vector2(0, 20);
    }

    /// <summary>Where a row lays out its avatar's centre, from the row's left edge.</summary>
    public const float AvatarX = 198;

    /// <summary>
    /// A row: place, avatar, name and score on the card of its place; the player's own row keeps a golden card of
    /// its own, its badge and score plate following its place.
    /// </summary>
    private static (RectTransform rect, LeaderboardRow row) Row(RectTransform parent, string name, bool own)
    {
        var rt = UiBuild.Rect(parent, name, new Vector2(800, RowHeight), new Vector2(0.5f, 1), Vector2.Zero);
        // Stays null for the own row, which tells LeaderboardRow.Fill to leave the golden card
        // alone.
        Image? panel = null;
        if (own) UiBuild.Picture(rt, UiKit.Card).Color = Color.FromBytes(255, 214, 120);
        else
        {
            panel = rt.GameObject.AddComponent<Image>();
            // Index 3 is the look shared by places after the third; Fill swaps it as soon as the
            // row is bound.
            panel.Sprite = ScreenPictures.Get(LeaderboardRow.ranksPanel[3]);
            panel.RaycastTarget = false;
        }
        var medal = ScreenPictures.Place(rt, LeaderboardRow.ranksTitle[0], new Vector2(120, 120), new Vector2(0, 0.5f), new Vector2(76, 0));
        // Shares the medal's centre, 76 from the left: the number is written over the badge, and
        // Fill hides it for the first three places, whose medal stands alone.
        var rank = UiBuild.Text(UiBuild.Rect(rt, "Place", new Vector2(120, 80), new Vector2(0, 0.5f), new Vector2(76, 0)), "", 40);
        rank.WordWrap = false;
        var avatar = ScreenPictures.Place(rt, "Leaderboard/avatar_00", new Vector2(100, 100), new Vector2(0, 0.5f), new Vector2(AvatarX, 0));
        var nameRect = UiBuild.Rect(rt, "Name", new Vector2(1, 80), new Vector2(0, 0.5f), Vector2.Zero);
        nameRect.AnchorMin = new Vector2(0, 0.5f);
        nameRect.AnchorMax = new Vector2(1, 0.5f);
        nameRect.Pivot = new Vector2(0, 0.5f);
        nameRect.AnchoredPosition = new Vector2(262, 0);
        // The anchors span the row, so this width is relative: 262 is kept free on the left for
        // badge and avatar, 250 on the right for the score. An 800 wide row leaves 288 for the
        // name, the 860 wide own row 348.
        nameRect.SizeDelta = new Vector2(-262 - 250, 80);
        var txtName = UiBuild.Text(nameRect, "", 42);
        txtName.Horizontal = HorizontalAlignment.Left;
        txtName.WordWrap = false;
        txtName.RichTextEnabled = false; // a name is letters, never markup
        // Centred 125 from the right edge and 220 wide, the plate reaches 235 inward, 15 short of
        // where the name ends. The score text is 196 wide, which leaves 12 of the plate on each
        // side.
        var plate = ScreenPictures.Place(rt, LeaderboardRow.scorePanels[3], new Vector2(220, 84), new Vector2(1, 0.5f), new Vector2(-125, 0));
        var score = UiBuild.Text(UiBuild.Rect(rt, "Score", new Vector2(196, 80), new Vector2(1, 0.5f), new Vector2(-125, 0)), "", 42);
        score.WordWrap = false;
        var row = rt.GameObject.AddComponent(new LeaderboardRow { rankPanel = panel, medal = medal, txtRank = rank, playerAvatar = avatar, txtName = txtName, scorePanel = plate, txtScore = score });
        return (rt, row);
    }
}
