using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services.Ads;

namespace Pinwood.Tests.Screens.Loss;

/// <summary>
/// The loss windows and the buy-booster window over a super hard level with the banner up, which lifts the booster bar: each window keeps
/// clear of the level's title and its difficulty badge over it and of the booster bar's count badges under it.
/// </summary>
public sealed class LossLayoutTests : LossTest
{
    public enum Way { TimeOut, Refused, Replay, GiveUp, OutOfLives, BuyBooster }

    public static TheoryData<Way> Ways => new() { Way.TimeOut, Way.Refused, Way.Replay, Way.GiveUp, Way.OutOfLives, Way.BuyBooster };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_ribbon_stays_under_the_level_title_and_its_badge(Way way) => StaysUnderTheTitle(Open(way));

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_window_and_its_pack_cards_stay_over_the_booster_badges(Way way) => StaysOverTheBoosters(Open(way));

    // the remote settings name the more-lives window's pack: the hour of unlimited lives, or a full pack card
    [Theory]
    [InlineData(PackNumbers.UnlimitedLives)]
    [InlineData(PackNumbers.Popular)]
    [InlineData(PackNumbers.SpecialOffer)]
    public void The_more_lives_window_fits_whichever_pack_it_offers(int pack)
    {
        Prefs.SetString(KeyUtils.RemoteIAPLife, $"{pack},{pack},{pack}");
        var window = Open(Way.OutOfLives);
        Assert.Contains(window.root!.GameObject.GetComponentsInChildren<RectTransform>(),
            t => t.GameObject.ActiveInHierarchy && t.GameObject.Name == (pack == PackNumbers.UnlimitedLives ? "UnlimitHeartPack" : "Pack " + PackNumbers.TypeOf(pack)));
        StaysUnderTheTitle(window);
        StaysOverTheBoosters(window);
    }

    // in the event look a sprig of leaves sits on the panel's corner, over the cards hanging under it
    [Theory]
    [InlineData(Way.TimeOut)]
    [InlineData(Way.Refused)]
    [InlineData(Way.OutOfLives)]
    [InlineData(Way.BuyBooster)]
    public void The_event_sprig_keeps_clear_of_the_pack_cards(Way way)
    {
        Prefs.SetInt(KeyUtils.EventThemeUI, 1);
        Prefs.SetString(KeyUtils.RemoteIAPLife, $"{PackNumbers.Popular},{PackNumbers.Popular},{PackNumbers.Popular}");
        var window = Open(way);
        var parts = window.root!.GameObject.GetComponentsInChildren<RectTransform>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        var sprig = Assert.Single(parts, t => t.GameObject.Name == "sprig").PictureRect;
        var cards = parts.Where(t => t.GameObject.Name.StartsWith("Pack ", StringComparison.Ordinal)).Select(t => t.PictureRect).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.False(sprig.Overlaps(c), $"the sprig {sprig} touches the pack card {c}"));
    }

    private static void StaysUnderTheTitle(Popup window)
    {
        var ui = GameplayUI.instance!;
        var title = ((RectTransform)ui.txtLevelTitle!.Transform.Parent!).PictureRect;
        Assert.True(ui.imgTitleLevel!.GameObject.ActiveInHierarchy, "a super hard level shows no badge");
        var badge = ((RectTransform)ui.imgTitleLevel.Transform).PictureRect;
        var ribbon = Part(window, "Ribbon");
        Assert.True(ribbon.Y >= title.YMax && ribbon.Y >= badge.YMax, $"the ribbon {ribbon} covers the level's title {title} or its badge {badge}");
        Assert.True(Part(window, "Close").Y >= title.YMax, "the close button covers the level's title");
    }

    private static void StaysOverTheBoosters(Popup window)
    {
        var badges = GameplayUI.instance!.boosterGroup!.GameObject.GetComponentsInChildren<RectTransform>()
            .Where(t => t.GameObject is { ActiveInHierarchy: true, Name: "Value" or "AddMore" }).Select(t => t.PictureRect).ToList();
        Assert.NotEmpty(badges);
        // the lowest thing the window draws: the panel, or the pack cards and their page dots under it
        var lowest = window.root!.GameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.GameObject.ActiveInHierarchy).Select(g => ((RectTransform)g.Transform).PictureRect).MaxBy(r => r.YMax);
        Assert.All(badges, b => Assert.True(lowest.YMax <= b.Y, $"the window's lowest part {lowest} reaches the badge {b}"));
    }

    /// <summary>Starts a super hard level over the banner and ends it as the way says (or taps a booster none is owned of); the window, once it is up.</summary>
    private Popup Open(Way way)
    {
        var ads = GameObject.FindObjectOfType<AdScreen>() ?? GameObject.Create("Ads").AddComponent<AdScreen>();
        ads.SetBannerVisible(true);
        SetLives(way is Way.GiveUp or Way.OutOfLives ? 1 : 3);
        Start(type: LevelType.SuperHard);
        Host.Step();
        Assert.True(AdScreen.BannerInset > 0, "no banner under the level");
        switch (way)
        {
            case Way.TimeOut: return RunOut();
            case Way.Refused: TapClose(RunOut()); return Opened<LevelFailedPopup>();
            case Way.OutOfLives:
                TapClose(RunOut()); // the lose window took the last life
                Tap(Opened<LevelFailedPopup>().btnTryAgain!);
                return Opened<MoreLivesPopup>();
            case Way.BuyBooster:
                Inventory.AddBooster(BoosterType.MoreTime, -Inventory.GetBoosterInInventory(BoosterType.MoreTime));
                BoosterWindows.Register();
                BoosterManager.instance!.boosters.OfType<MoreTimeBooster>().Single().OnClickBooster();
                return Opened<BuyBoosterPopup>();
            case Way.Replay: Tap(GameplayUIHandle.instance!.btnReplay!); return Opened<LevelFailedPopup>();
            default: Tap(GameplayUIHandle.instance!.btnReplay!); return Opened<GiveupPopup>();
        }
    }

    private static Rect Part(Popup window, string name) => ((RectTransform)window.root!.Find(name)!).PictureRect;
}
