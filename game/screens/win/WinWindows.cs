/*
 * Builds the win window's object tree in code and hands its pieces to the components that run it.
 * Register files BuildWin and a tap handler under Placement.Win; BuildWin then makes a canvas
 * object with a "Parent" branch for the visible window and a separate confetti branch.
 * WinGiftReward is attached first because WinPopup takes it as a reference, along with the labels,
 * icons and buttons made before it. The popup is returned with "Parent" switched off, so it stays
 * unseen until that branch is activated.
 */
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

/// <summary>Puts the win window, with its gift box, into the windows table.</summary>
public static class WinWindows
{
    public const string Folder = "Win";
    public const string GiftBoxRig = "Win/GiftBox";

    /// <summary>
    /// Hands over two delegates only: no window is built and no level skipped by this method's own
    /// code.
    /// </summary>
    public static void Register()
    {
        WindowBuilders.Register(Placement.Win, BuildWin);
        WindowTaps.Register(Placement.Win, () => Puzzle.LevelTaps.Skip(stage: false));
    }

    /// <summary>
    /// Prefixes a name with the window's folder, so "win_star" becomes "Win/win_star"; shared
    /// pictures under "Icons/" are passed without it.
    /// </summary>
    private static string Pic(string name) => Folder + "/" + name;

    private static readonly Color Cream = Color.FromBytes(255, 248, 232);

    public static Popup BuildWin(Transform layer)
    {
        var go = new GameObject("WinPopup", new RectTransform(), layer);
        go.AddComponent<Canvas>().SortingOrder = WindowFrame.NormalOrder;
        ((RectTransform)go.Transform).Stretch();
        var parent = UiBuild.Fill(go.Transform, "Parent");
        // This group sits on "Parent", so it covers the backdrop, the root and the buttons, but
        // not the confetti, which hangs beside "Parent".
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Cover(parent);
        var root = UiBuild.Rect(parent, "Root", new Vector2(1080, 1920));

        // the title, on a ribbon under a fan of light and three stars, all below the currency bars' row
        ScreenPictures.Place(root, Pic("win_rays"), new Vector2(1000, 1000), position: new Vector2(0, 370)).Color = new Color(1, 1, 1, 0.8f);
        // i runs over -1, 0 and 1, giving x = -230, 0 and 230; the middle star is larger (230
        // against 180) and 40 units higher.
        for (var i = -1; i <= 1; i++)
            ScreenPictures.Place(root, Pic("win_star"), new Vector2(i == 0 ? 230 : 180, i == 0 ? 230 : 180), position: new Vector2(i * 230, i == 0 ? 650 : 610));
        var ribbon = UiBuild.Rect(root, "Ribbon", new Vector2(1000, 260), position: new Vector2(0, 440));
        ScreenPictures.Place(ribbon, Pic("win_ribbon"), new Vector2(1000, 260));
        var youWin = UiBuild.Title(UiBuild.Rect(ribbon, "YouWin", new Vector2(700, 120), position: new Vector2(0, 26)), "Level Complete!", 84);
        // Takes exactly the same rectangle as "YouWin", so the two titles would overlap if both
        // were active; this one starts hidden.
        var giftTitle = UiBuild.Title(UiBuild.Rect(ribbon, "GiftTitle", new Vector2(700, 120), position: new Vector2(0, 26)), "Gift Box!", 84);
        giftTitle.GameObject.SetActive(false);

        // the gift-box badge and its progress
        var badge = UiBuild.Rect(root, "BoxGift", new Vector2(560, 330), position: new Vector2(0, 120));
        ScreenPictures.Place(badge, Pic("gift_small"), new Vector2(220, 220), position: new Vector2(0, 70));
        var bar = UiBuild.Rect(badge, "Bar", new Vector2(540, 72), position: new Vector2(0, -100));
        UiBuild.Picture(bar, UiKit.LoadingFrame);
        var fillRect = UiBuild.Fill(bar, "Fill");
        fillRect.Stretch(10, 10, 10, 10);
        var fill = UiBuild.Picture(fillRect, UiKit.LoadingFill);
        // A filled picture shows progress by revealing part of itself from one side, so the
        // rectangle keeps its size and the frame's margin stays even.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var percent = UiBuild.Text(UiBuild.Fill(bar, "Percent"), "0%", 44, Cream);
        percent.OutlineColor = UiBuild.Ink;
        percent.OutlineWidth = 3;

        // the coins (and the pass's screws) of this win
        var preview = UiBuild.Rect(root, "PreviewReward", new Vector2(700, 150), position: new Vector2(0, -190));
        var coinIcon = Icon(preview, "Icons/coin", new Vector2(130, 130), new Vector2(-120, 0));
        var coinText = UiBuild.Title(UiBuild.Rect(preview, "TxtCoin", new Vector2(220, 110), position: new Vector2(60, 0)), "+15", 80);
        var screwIcon = Icon(preview, "Icons/screw", new Vector2(110, 110), new Vector2(200, 0));
        var screwText = UiBuild.Title(UiBuild.Rect(preview, "TxtScrew", new Vector2(180, 100), position: new Vector2(330, 0)), "+0", 70);
        // Placed under the root rather than the preview, so switching the preview off does not
        // hide it.
        var bonus = Icon(root, "Icons/coin", new Vector2(150, 150), new Vector2(0, -20));
        bonus.GameObject.SetActive(false);

        // the buttons of a normal win
        var buttons = UiBuild.Rect(root, "Buttons", new Vector2(1000, 220), position: new Vector2(0, -480));
        // The two notes below the buttons are also children of this rectangle, so one group fades
        // or blocks the whole row together.
        var buttonGroup = buttons.GameObject.AddComponent<CanvasGroup>();
        // The caption is left empty because ButtonRow adds an icon and a number of its own.
        var cont = UiBuild.Button(buttons, "BtnContinue", "green", "", new Vector2(440, 190), position: new Vector2(-240, 0));
        var contText = ButtonRow(cont, "Icons/coin", "15");
        var get = UiBuild.Button(buttons, "BtnGet", "orange", "", new Vector2(440, 190), position: new Vector2(240, 0));
        var getText = ButtonRow(get, Pic("ad_mark"), "GET 30");
        UiBuild.Text(UiBuild.Rect(buttons, "ContinueNote", new Vector2(440, 60), position: new Vector2(-240, -130)), "Continue", 40, Cream);
        UiBuild.Text(UiBuild.Rect(buttons, "GetNote", new Vector2(440, 60), position: new Vector2(240, -130)), "Watch a video", 40, Cream);

        // the gift box at full progress
        var giftRoot = UiBuild.Rect(root, "WinGift", new Vector2(1080, 1300), position: new Vector2(0, -250));
        var boxRect = UiBuild.Rect(giftRoot, "Box", new Vector2(640, 640), position: new Vector2(0, 250));
        var rig = boxRect.GameObject.AddComponent(new RigGraphic { Rig = LoadGiftRig(), PixelsPerUnit = 100f });
        // The skin's name is its number as text, formatted culture-independently so the lookup
        // does not vary with the machine's language. Without a player, this and the idle loop are
        // skipped and the window is still built.
        rig.Player?.SetSkin(GiftRewardBase.WinSkin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rig.Player?.Play("idle", loop: true);
        var claimGroupRect = UiBuild.Rect(giftRoot, "Claim", new Vector2(600, 220), position: new Vector2(0, -330));
        var claimGroup = claimGroupRect.GameObject.AddComponent<CanvasGroup>();
        var claim = UiBuild.Button(claimGroupRect, "BtnClaim", "green", "Open", new Vector2(440, 180));
        var reward = UiBuild.Rect(giftRoot, "Reward", new Vector2(700, 420), position: new Vector2(0, -60));
        ScreenPictures.Place(reward, Pic("cell_glow"), new Vector2(360, 360), position: new Vector2(0, 60));
        ScreenPictures.Place(reward, Pic("cell"), new Vector2(260, 260), position: new Vector2(0, 60));
        var rewardImage = ScreenPictures.Place(reward, "Icons/coin", new Vector2(180, 180), position: new Vector2(0, 60));
        var rewardValue = UiBuild.Title(UiBuild.Rect(reward, "Value", new Vector2(400, 110), position: new Vector2(0, -140)), "", 84);
        var ok = UiBuild.Button(giftRoot, "BtnOK", "green", "OK", new Vector2(400, 170), position: new Vector2(0, -400));

        // The initialiser fills the fields before AddComponent receives the object, so code run
        // while attaching it already finds them set.
        var gift = giftRoot.GameObject.AddComponent(new WinGiftReward
        {
            buttonGroup = claimGroupRect.GameObject,
            rewardGroup = reward.GameObject,
            btnClaim = claim,
            btnOK = ok,
            giftAnimation = rig,
            iconReward = rewardImage,
            txtRewardValue = rewardValue,
            iconRewards = Enumerable.Range(0, WinGifts.Count).Select(GiftIcon).ToArray(),
            hammerIcon = ScreenPictures.Get("Icons/booster_hammer"),
        });
        // Hidden separately from its parent: activating "WinGift" alone brings up the box without
        // the reward cell.
        reward.GameObject.SetActive(false);
        giftRoot.GameObject.SetActive(false);

        // A sibling of "Parent", so switching the window's content off or fading it leaves the
        // confetti untouched.
        var confetti = UiBuild.Fill(go.Transform, "Confetti").GameObject.AddComponent<Confetti>();

        // the coin bar, when the scene has none to lend
        Transform? coinTarget = null;
        // Listeners are counted once, while building. With none, the window makes its own bars
        // under "Parent", where they hide with it; otherwise coinTarget stays null.
        if (MessageSystem.ListenerCount(MessageKey.UI.ShowCurrencyGroup, typeof(bool), typeof(CurrencyType), typeof(Transform)) == 0)
        {
            var bars = CurrencyBarsView.Build(parent);
            coinTarget = bars.currencies[(int)CurrencyType.Coin]?.Transform.Find("Icon");
        }
        // coins fly to that bar's coin, the win's own and the gift box's alike
        var effects = RewardEffectManager.Create(parent);
        // Must be assigned before the loop, which edits the entries in place; only coin entries
        // get the target, the others keep their defaults.
        effects.effectProperties = RewardEffectManager.DefaultProperties();
        foreach (var p in effects.effectProperties)
            if (p.rewardType == RewardEffectType.Coin) p.endPos = coinTarget;

        var popup = go.AddComponent(new WinPopup
        {
            winGift = gift,
            boxGift = badge,
            boxAnimation = giftRoot.GameObject,
            titleAniamtion = giftTitle.GameObject,
            youWinAnimation = youWin.GameObject,
            boxGiftFill = fill,
            txtGiftProgress = percent,
            btnContinue = cont,
            btnGet = get,
            txtCoinContinue = contText,
            txtCointGetx2 = getText,
            canvasButtonGroup = buttonGroup,
            canvasButtonGroup2 = claimGroup,
            iconBonusCoin = bonus,
            iconCoin = coinIcon,
            iconRewards = [coinIcon, screwIcon],
            txtScrew = screwText,
            txtCoin = coinText,
            previewRewardGroup = preview.GameObject,
            CoinTarget = coinTarget,
            confettiShooterEffect = confetti,
        });
        // Set after AddComponent returns, so code that runs during attachment cannot rely on these
        // three.
        popup.canvasGroup = group;
        popup.parent = parent.GameObject;
        popup.root = root;
        // Only the content is switched off; the object carrying WinPopup is left active.
        parent.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The icon of a gift of a full box (the skip's own; the box shows the hammer's itself while the hammer is on).</summary>
    private static Sprite? GiftIcon(int index)
    {
        var (type, booster, _) = WinGifts.Of(index);
        var path = type == RewardType.Booster ? BoosterTexts.Icon(booster, hammer: false) : RewardIcons.PathOf(type, booster);
        // A gift without a path yields a null entry instead of being left out, so array positions
        // keep matching WinGifts indexes.
        return path is null ? null : ScreenPictures.Get(path);
    }

    /// <summary>A picture placed by its centre, as a rectangle the window moves and scales.</summary>
    private static RectTransform Icon(Transform parent, string path, Vector2 size, Vector2 position) =>
        (RectTransform)ScreenPictures.Place(parent, path, size, position: position).Transform;

    /// <summary>An icon and a number side by side on a button; gives the number's label.</summary>
    private static Label ButtonRow(Button button, string icon, string text)
    {
        var rt = (RectTransform)button.Transform;
        // On a 440-wide button the icon spans -168 to -72 and the label -75 to 175, so a wider
        // icon would run into the number.
        Icon(rt, icon, new Vector2(96, 96), new Vector2(-120, 8));
        var label = UiBuild.Title(UiBuild.Rect(rt, "Value", new Vector2(250, 100), position: new Vector2(50, 8)), text, 62);
        return label;
    }

    /// <summary>
    /// Can return null, which callers must handle as BuildWin does.
    /// </summary>
    public static Rig? LoadGiftRig() => ContentRigs.Load(GiftBoxRig, "gift box");
}
