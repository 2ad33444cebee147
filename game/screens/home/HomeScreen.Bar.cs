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
        var group2 = UiBuild.Rect(rt, "DoubleReward", new Vector2(300, 160), position: new Vector2(-86, 8));
        var caption2 = UiBuild.Title(UiBuild.Rect(group2, "Caption", new Vector2(300, 90), position: new Vector2(0, 26)), "Play", 76);
        caption2.WordWrap = false;
        var timer = UiBuild.Title(UiBuild.Rect(group2, "Time", new Vector2(260, 54), position: new Vector2(0, -40)), "", 44);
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

        var bonusRect = UiBuild.Rect(rt, "Bonus", new Vector2(160, 160), new Vector2(0, 1), new Vector2(6, -2));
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
    /// Empty slots at the screen's sides for the home buttons of features that come later. MERGE: the battle
    /// pass, the lucky spin, the seasonal event, the daily challenge and the pack offers (flash sale, limited
    /// offer, free sale) put their buttons here; the settings button shows once the settings window is in the
    /// windows table.
    /// </summary>
    private static void BuildSideSlots(RectTransform root)
    {
        var left = UiBuild.Rect(root, "LeftButtons", new Vector2(170, 900), new Vector2(0, 1), new Vector2(100, -680));
        var right = UiBuild.Rect(root, "RightButtons", new Vector2(170, 900), new Vector2(1, 1), new Vector2(-100, -680));
        var settings = UiBuild.Rect(left, "BtnSettings", new Vector2(130, 130), new Vector2(0.5f, 1), new Vector2(0, -70));
        var image = settings.GameObject.AddComponent<Image>();
        image.Sprite = HomeSprites.Get("icon_settings");
        settings.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            WindowsManager.Request(Placement.Popup_Settings, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettings));
        });
        settings.GameObject.SetActive(WindowBuilders.Has(Placement.Popup_Settings));
        BuildOfferButtons(right);
    }

    /// <summary>The right column: the live offer, and remove ads while the ads show.</summary>
    private static void BuildOfferButtons(RectTransform right)
    {
        var live = SideButton(right, "BtnLiveOffer", Economy.OfferPictures.LiveOfferButton, "Free Lives", -80);
        live.GameObject.AddComponent(new LiveOffer { btnClick = live });
        live.GameObject.SetActive(WindowBuilders.Has(Placement.Popup_Live_Offer));
        var noAds = SideButton(right, "BtnNoAds", Economy.OfferPictures.NoAds, "No Ads", -300);
        noAds.GameObject.AddComponent<Economy.NoAds>();
        if (!WindowBuilders.Has(Placement.Popup_IAP_RemoveAds)) noAds.GameObject.SetActive(false);
    }

    /// <summary>A round picture button with a short name under it.</summary>
    private static Button SideButton(RectTransform column, string name, string picture, string caption, float y)
    {
        var rt = UiBuild.Rect(column, name, new Vector2(160, 190), new Vector2(0.5f, 1), new Vector2(0, y));
        var image = Economy.OfferPictures.Place(rt, picture, new Vector2(150, 150), new Vector2(0.5f, 1), new Vector2(0, -75));
        image.RaycastTarget = true;
        UiBuild.Title(UiBuild.Rect(rt, "Caption", new Vector2(180, 50), new Vector2(0.5f, 0), new Vector2(0, 22)), caption, 36);
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>The bottom bar: the wooden plank, the highlight and the five tabs; gives back the shop and skin buttons.</summary>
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
        const float width = 216f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (state, caption, icon) = Tabs[i];
            var tab = BuildTab(bar, state, caption, icon, new Vector2((i - 2) * width, 8), width, state == HomeState.Home ? homePage : null);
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

        // The daily page is not in the game yet: its tab stays dim and a tap says "Coming soon". The shop's, the
        // skin shop's and the ranking's pages are their windows, which the tabs' taps open.
        // MERGE: each page's feature gives its tab a page (viewPanel) and its full look.
        var ready = state == HomeState.Home || state == HomeState.Shop && WindowBuilders.Has(Placement.Shop)
            || state == HomeState.Skin && WindowBuilders.Has(Placement.Skin)
            || state == HomeState.Challenge && Events.LeaderboardButton.IsOpen();
        if (!ready) icon.Color = new Color(1, 1, 1, 0.45f);
        if (state is HomeState.Daily) button.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            ComingSoon.Show();
        });
        if (state is HomeState.Challenge) button.OnClick.AddListener(Events.LeaderboardButton.OnClick);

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
