using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Ads;

namespace Pinwood.Screens;

public static partial class HomeScreen
{
    /// <summary>The tabs of the bottom bar, left to right, with their captions and icons.</summary>
    private static readonly (HomeState state, string caption, string icon)[] Tabs =
    [
        (HomeState.Shop, "Shop", "icon_shop"),
        (HomeState.Skin, "Skins", "icon_skin"),
        (HomeState.Home, "Home", "icon_home"),
        (HomeState.Daily, "Daily", "icon_daily"),
        (HomeState.Challenge, "Rank", "icon_challenge"),
    ];

    /// <summary>The bar's width that the tabs share, each as wide as the others.</summary>
    private const float TabsWidth = 5 * 216f;

    public static readonly Color HardTagColor = Color.FromBytes(255, 120, 96), SuperHardTagColor = Color.FromBytes(214, 160, 255);

    private static HomePlayButton BuildPlayButton(RectTransform page)
    {
        var rt = UiBuild.Rect(page, "PlayButton", new Vector2(600, 180), new Vector2(0.5f, 0), new Vector2(0, AdScreen.BannerHeight + BarHeight + 150));
        var view = rt.GameObject.AddComponent<Image>();
        view.Sprite = HomeSprites.Get("play_normal");
        var button = rt.GameObject.AddComponent<Button>();

        var shineRect = UiBuild.Fill(rt, "Shine");
        var shineImage = shineRect.GameObject.AddComponent<Image>();
        shineImage.Sprite = HomeSprites.Get("tab_light");
        shineImage.RaycastTarget = false;
        var shine = shineRect.GameObject.AddComponent(new UIShineEffect { glow = shineImage, peak = 0.55f });

        // the normal look: the caption; the double-reward look: the caption over the count-down
        var group1 = UiBuild.Rect(rt, "Normal", new Vector2(300, 140), position: new Vector2(-86, 8));
        var caption1 = UiBuild.Title(UiBuild.Fill(group1, "Caption"), "Play", 92);
        caption1.WordWrap = false;
        // raised over its count-down, it stands clear of the bonus badge at the button's left end
        var group2 = UiBuild.Rect(rt, "DoubleReward", new Vector2(240, 160), position: new Vector2(-46, 8));
        var caption2 = UiBuild.Title(UiBuild.Rect(group2, "Caption", new Vector2(240, 90), position: new Vector2(0, 26)), "Play", 76);
        caption2.WordWrap = false;
        var timer = UiBuild.Title(UiBuild.Rect(group2, "Time", new Vector2(240, 54), position: new Vector2(0, -40)), "", 44);
        group2.GameObject.SetActive(false);

        // what the win pays
        var coin = UiBuild.Rect(rt, "Coin", new Vector2(190, 110), position: new Vector2(178, 8));
        var coinIcon = UiBuild.Rect(coin, "Icon", new Vector2(84, 84), new Vector2(0, 0.5f), new Vector2(40, 0)).GameObject.AddComponent<Image>();
        coinIcon.Sprite = Resources.Load<Sprite>("Icons/coin");
        coinIcon.PreserveAspect = true;
        coinIcon.RaycastTarget = false;
        var coinText = UiBuild.Title(UiBuild.Rect(coin, "Value", new Vector2(112, 90), new Vector2(1, 0.5f), new Vector2(-54, 0)), "+15", 58);
        coinText.WordWrap = false;
        coinText.Horizontal = HorizontalAlignment.Left;

        var tag = UiBuild.Title(UiBuild.Rect(rt, "Tag", new Vector2(360, 64), position: new Vector2(40, 118)), "Hard", 56);
        tag.WordWrap = false;
        tag.GameObject.SetActive(false);

        // the badge sits on the button's left end, clear of the side column beside it even as the button pulses
        var bonusRect = UiBuild.Rect(rt, "Bonus", new Vector2(160, 160), new Vector2(0, 1), new Vector2(56, -2));
        var bonus = bonusRect.GameObject.AddComponent<Image>();
        bonus.RaycastTarget = false;
        var multiplier = UiBuild.Title(UiBuild.Rect(bonusRect, "Text", new Vector2(120, 100), position: new Vector2(0, 0)), "", 36);
        multiplier.LineSpacing = 0.85f;
        bonusRect.GameObject.SetActive(false);

        rt.GameObject.AddComponent(new PlayHomeButtonZoomAnimation { shineEffect = shine });
        return rt.GameObject.AddComponent(new HomePlayButton
        {
            btnPlay = button,
            view = view,
            viewIcon = [HomeSprites.Get("play_normal"), HomeSprites.Get("play_hard"), HomeSprites.Get("play_superhard")],
            txtBtnPlay = caption1,
            txtBtnPlay2 = caption2,
            txtTag = tag,
            hardColor = HardTagColor,
            superHardColor = SuperHardTagColor,
            bonusview = bonus,
            hardBonus = HomeSprites.Get("bonus_hard"),
            superHardBonus = HomeSprites.Get("bonus_superhard"),
            txtCoinCollect = coinText,
            txtDescriptionReward = multiplier,
            group1 = group1.GameObject,
            group2 = group2.GameObject,
            txtTimeRewardAlive = timer,
        });
    }

    /// <summary>
    /// The screen's sides: settings, the screw pass, the offers and the sales down the left; the live features
    /// and the timed packs down the right. MERGE: the seasonal event and the daily challenge put their buttons
    /// here; the settings button shows once the settings window is in the windows table.
    /// </summary>
    private static void BuildSideSlots(RectTransform root)
    {
        var left = Column(root, "LeftButtons", new Vector2(0, 1), ColumnInset);
        var right = Column(root, "RightButtons", new Vector2(1, 1), -ColumnInset);
        LiveButtons.Build(right);
        var settings = UiBuild.Rect(left, "BtnSettings", new Vector2(130, 130), new Vector2(0.5f, 1), new Vector2(0, -70));
        var image = settings.GameObject.AddComponent<Image>();
        image.Sprite = HomeSprites.Get("icon_settings");
        settings.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            SettingsWindows.Open();
        });
        settings.GameObject.SetActive(WindowBuilders.Has(Placement.Popup_Settings));
        Features.BattlePassButtonView.Build(left, -230);
        BuildOfferButtons(left);
        Events.Screw.ScrewChallengeViews.Build(root, right, -230);
        Events.Seasonal.SeasonalEventWindows.BuildButton(right, -400);
        BuildSaleButtons(left, right);
        var leftSide = StackColumn(left);
        var rightSide = StackColumn(right);
        leftSide.other = rightSide;
        rightSide.other = leftSide;
        leftSide.Fit();
        rightSide.Fit();
    }

    /// <summary>
    /// The sale buttons: the piggy bank, the free sale and the flash sale down the left under the offers; the
    /// limited offer, the starter, summer and event packs under the live features on the right. Each hides itself
    /// by its own rules.
    /// </summary>
    private static void BuildSaleButtons(RectTransform left, RectTransform right)
    {
        var piggy = PictureButton(left, "BtnPiggyBank", Economy.SaleArtNames.Path(Economy.SaleArtNames.PiggyBank), "0", -260);
        var bank = piggy.GameObject.AddComponent(new PiggyBankButton { btnClick = piggy, txtValue = piggy.GameObject.GetComponentInChildren<Label>(includeInactive: true) });
        Economy.PiggyBankPopup.Build(left.Parent!).collected = bank.Refresh;
        var free = PictureButton(left, "BtnFreeSale", Economy.SaleArtNames.Path(Economy.SaleArtNames.FreeSale), "Free Sale", -460);
        free.GameObject.AddComponent(new FreeSale { btnClick = free });
        var flash = PictureButton(left, "BtnFlashSale", Economy.SaleArtNames.Path(Economy.SaleArtNames.FlashSale), "", -660);
        flash.GameObject.AddComponent(new FlashSale { btnClick = flash, txtTimeCountDown = flash.GameObject.GetComponentInChildren<Label>(includeInactive: true) });
        var limited = PictureButton(right, "BtnLimitedOffer", Economy.SaleArtNames.Path(Economy.SaleArtNames.LimitedOffer), "", -500);
        limited.GameObject.AddComponent(new LimitedOffer { btnClick = limited, txtTimeCountDown = limited.GameObject.GetComponentInChildren<Label>(includeInactive: true) });
        var starter = PictureButton(right, "BtnStarterPack", Economy.SaleArtNames.Path(Economy.SaleArtNames.Starter), "", -700);
        starter.GameObject.AddComponent(new StarterPackButton { btnClick = starter, txtTimeCountDown = starter.GameObject.GetComponentInChildren<Label>(includeInactive: true) });
        var summer = PictureButton(right, "BtnSummerPack", Economy.SaleArtNames.Path(Economy.SaleArtNames.Summer), "Summer", -860);
        summer.GameObject.AddComponent(new PackButton { btnClick = summer, packNumber = Economy.PackNumbers.Summer });
        var eventPack = PictureButton(right, "BtnEventPack", Economy.SaleArtNames.Path(Economy.SaleArtNames.EventPack), "Event", -900);
        eventPack.GameObject.AddComponent(new PackButton { btnClick = eventPack, packNumber = Economy.PackNumbers.EventPack });
    }

    // Each side column runs from under the currency bars down to the bottom bar; its buttons stack from the top,
    // so a button that hides itself leaves no gap, and a crowded column closes its gaps and then shrinks to fit (SideColumn).
    private const float ColumnWidth = 170, ColumnInset = 100, ColumnSpacing = 14, TightSpacing = 4;
    private const float ColumnTop = 30 + Economy.CurrencyBarsView.RowHeight + 15, ColumnBottom = AdScreen.BannerHeight + BarHeight + 10;

    private static RectTransform Column(RectTransform root, string name, Vector2 corner, float x)
    {
        var rt = UiBuild.Rect(root, name, new Vector2(ColumnWidth, 1));
        rt.Place(corner, new Vector2(x, -ColumnTop), rt.SizeDelta, new Vector2(0.5f, 1)); // it shrinks toward its top
        return rt;
    }

    /// <summary>Stacks the column's shown buttons from its top; a tooltip keeps its own place.</summary>
    private static SideColumn StackColumn(RectTransform column)
    {
        foreach (var child in column.Children)
            if (child.GameObject.GetComponent<ToolTipMessage>() is not null && child.GameObject.GetComponent<LayoutElement>() is null)
                child.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        var group = column.GameObject.AddComponent(new VerticalLayoutGroup { ChildAlignment = TextAnchor.UpperCenter, Spacing = ColumnSpacing });
        return column.GameObject.AddComponent(new SideColumn { top = ColumnTop, bottom = ColumnBottom, width = ColumnWidth, group = group, spacing = ColumnSpacing, tightSpacing = TightSpacing });
    }

    // a button's slot: its picture at the top, its caption over the picture's lower rim, nothing below
    private static readonly Vector2 ButtonSlot = new(160, 170);
    private static readonly Vector2 SlotTop = new(0.5f, 1);
    private const float CaptionY = -143;

    private static Button PictureButton(RectTransform column, string name, string picture, string caption, float y)
    {
        var rt = UiBuild.Rect(column, name, ButtonSlot, SlotTop, new Vector2(0, y));
        var image = ScreenPictures.Place(rt, picture, new Vector2(140, 140), SlotTop, new Vector2(0, -75));
        image.RaycastTarget = true;
        var label = UiBuild.Title(UiBuild.Rect(rt, "Caption", new Vector2(190, 50), SlotTop, new Vector2(0, CaptionY)), caption, 34);
        label.WordWrap = false;
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>Under the settings in the left column (the right one holds the live features): the live offer, and remove ads while the ads show.</summary>
    private static void BuildOfferButtons(RectTransform column)
    {
        var live = SideButton(column, "BtnLiveOffer", Economy.OfferPictures.LiveOfferButton, "Free Lives", -250);
        live.GameObject.AddComponent(new LiveOffer { btnClick = live });
        live.GameObject.SetActive(WindowBuilders.Has(Placement.Popup_Live_Offer));
        var noAds = SideButton(column, "BtnNoAds", Economy.OfferPictures.NoAds, "No Ads", -470);
        noAds.GameObject.AddComponent<Economy.NoAds>();
        if (!WindowBuilders.Has(Placement.Popup_IAP_RemoveAds)) noAds.GameObject.SetActive(false);
    }

    /// <summary>A round picture button with a short name under it.</summary>
    private static Button SideButton(RectTransform column, string name, string picture, string caption, float y)
    {
        var rt = UiBuild.Rect(column, name, ButtonSlot, SlotTop, new Vector2(0, y));
        var image = Economy.OfferPictures.Place(rt, picture, new Vector2(150, 150), SlotTop, new Vector2(0, -75));
        image.RaycastTarget = true;
        UiBuild.Title(UiBuild.Rect(rt, "Caption", new Vector2(180, 50), SlotTop, new Vector2(0, CaptionY)), caption, 36);
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>The bottom bar: the wooden plank, the highlight and the tabs; gives back the shop and skin buttons.</summary>
    private static (Button shop, Button skin) BuildBottomBar(RectTransform root, GameObject homePage)
    {
        var bar = UiBuild.Rect(root, "BottomBar", new Vector2(0, BarHeight), new Vector2(0.5f, 0), Vector2.Zero);
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // The bar sits above the banner's strip, so an ad never covers the tabs.
        bar.AnchoredPosition = new Vector2(0, AdScreen.BannerHeight);
        bar.SizeDelta = new Vector2(0, BarHeight);
        var plank = UiBuild.Fill(bar, "Plank").GameObject.AddComponent<Image>();
        plank.Sprite = HomeSprites.Get("bar");
        plank.RaycastTarget = true; // taps on the bar do not reach the path behind it
        bar.GameObject.AddComponent<HomeSelectMode>();

        var lightRect = UiBuild.Rect(bar, "Light", new Vector2(0, 200));
        lightRect.AnchorMin = new Vector2(0, 0.5f);
        lightRect.AnchorMax = new Vector2(1, 0.5f);
        var light = lightRect.GameObject.AddComponent<Image>();
        light.Sprite = HomeSprites.Get("tab_light");
        light.RaycastTarget = false;
        var highlight = lightRect.GameObject.AddComponent(new LightHomeSwitchBottom { image = light });

        Button? shop = null, skin = null;
        // the rank tab is there only while the leaderboard is switched on; the others then share its room
        var tabs = Array.FindAll(Tabs, t => t.state != HomeState.Challenge || Events.LeaderboardButton.IsOpen());
        var width = TabsWidth / tabs.Length;
        for (var i = 0; i < tabs.Length; i++)
        {
            var (state, caption, icon) = tabs[i];
            var at = new Vector2((i - (tabs.Length - 1) / 2f) * width, 8);
            var tab = BuildTab(bar, state, caption, icon, at, width, state == HomeState.Home ? homePage : null);
            if (state == HomeState.Shop) shop = tab.btnClick;
            if (state == HomeState.Skin) skin = tab.btnClick;
            if (state == HomeState.Home)
            {
                highlight.MoveToNewPosition(tab.Transform);
                tab.isOn = true;
                tab.UpdateView();
            }
        }
        return (shop!, skin!);
    }

    private static SwitchHomeBottom BuildTab(RectTransform bar, HomeState state, string caption, string iconName, Vector2 at, float width, GameObject? page)
    {
        var rt = UiBuild.Rect(bar, "Tab" + state, new Vector2(width, 180), new Vector2(0.5f, 0.5f), at);
        var view = rt.GameObject.AddComponent<Image>();
        view.Sprite = HomeSprites.Get("tab_unselect");
        var button = rt.GameObject.AddComponent<Button>();

        var iconRect = UiBuild.Rect(rt, "Icon", new Vector2(104, 104));
        var icon = iconRect.GameObject.AddComponent<Image>();
        icon.Sprite = HomeSprites.Get(iconName);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var title = UiBuild.Title(UiBuild.Rect(rt, "Title", new Vector2(width, 56), new Vector2(0.5f, 0), new Vector2(0, 36)), caption, 40);
        title.WordWrap = false;

        // The shop's, the skin shop's, the daily challenge's and the ranking's pages are their windows, which the
        // tabs' taps open (the daily and rank tabs show a padlock until their level is reached).
        // MERGE: a page's feature gives its tab a page (viewPanel).
        var ready = state is HomeState.Home or HomeState.Daily || state == HomeState.Shop && WindowBuilders.Has(Placement.Shop)
            || state == HomeState.Skin && WindowBuilders.Has(Placement.Skin)
            || state == HomeState.Challenge;
        if (!ready) icon.Color = new Color(1, 1, 1, 0.45f);
        if (state == HomeState.Daily)
        {
            rt.GameObject.AddComponent(new Events.Daily.DailyChallengeButton { btnOnClick = button, icon = icon, target = rt });
            rt.GameObject.AddComponent<Events.Daily.DailyChallengeOpener>();
        }
        if (state is HomeState.Challenge)
        {
            Events.LeaderboardButton.Attach(rt, icon, button);
            Events.LeaderboardCup.Attach(rt, iconRect, icon.Sprite, new Vector2(-at.X, 760));
        }

        var tab = rt.GameObject.AddComponent(new SwitchHomeBottom
        {
            homeState = state,
            view = view,
            unSelect = HomeSprites.Get("tab_unselect"),
            select = HomeSprites.Get("tab_select"),
            title = title.GameObject,
            icon = iconRect.GameObject,
            btnClick = button,
            viewPanel = page,
        });
        title.GameObject.SetActive(false);
        return tab;
    }
}
