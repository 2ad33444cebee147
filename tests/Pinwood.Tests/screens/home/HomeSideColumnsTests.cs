using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>
/// The side columns of feature buttons as a player sees them: however many show, each lies on the screen,
/// clear of the others, the currency bars, the play button and the bottom bar, and its texts are not cut.
/// The picture is laid out at 1080 by 1920 whatever the window, so the window's shape does not move them.
/// </summary>
public sealed class HomeSideColumnsTests : HomeTest
{
    private const string NewPlayer = "a new player", LeftFull = "the pass open and the flash sale running",
        Everything = "every feature open and every sale running";

    public static TheoryData<string, string, string> Players => new()
    {
        // the pass shows its way to the unlock level from the first day
        { NewPlayer, "BtnSettings BtnBattlePass BtnLiveOffer BtnNoAds BtnPiggyBank BtnFreeSale", "BtnDailyQuest BtnDailyGift BtnScrewChallenge BtnStarterPack BtnSummerPack" },
        {
            LeftFull, "BtnSettings BtnBattlePass BtnLiveOffer BtnNoAds BtnPiggyBank BtnFreeSale BtnFlashSale",
            "BtnDailyQuest BtnDailyGift BtnLuckySpin BtnScrewChallenge BtnStarterPack BtnSummerPack"
        },
        {
            Everything, "BtnSettings BtnBattlePass BtnLiveOffer BtnNoAds BtnPiggyBank BtnFreeSale BtnFlashSale",
            "BtnDailyQuest BtnDailyGift BtnLuckySpin BtnScrewChallenge BtnEventHalloween BtnLimitedOffer BtnStarterPack BtnSummerPack BtnEventPack"
        },
    };

    private static void Open(bool everything, bool introductionsSeen = true)
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 30);
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 31);
        SavedLevel(31);
        DataPlayer.GetModule<PlayerFlashSaleData>().SetTimeCountDownPack();
        if (everything)
        {
            Prefs.SetString(KeyUtils.RemoteHalloween, "1,5");
            DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack();
            EventPackRecord.IsActive = () => true;
        }
        // each introduction was seen, so no button is lifted out of its column (but the seasonal event's, when asked)
        foreach (var seen in new[] { KeyUtils.ShowDailyQuestUnlockFeature, KeyUtils.PlayerFirstShowBattlePass })
            Prefs.SetInt(seen, 1);
        if (introductionsSeen) Prefs.SetInt(KeyUtils.ShowEventHalloweenUnlockFearture, 1);
        // the play button's reward badge stands out over its top left corner
        DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitReward(90);
    }

    private static List<RectTransform> Shown(Transform column) =>
        column.Children.OfType<RectTransform>()
            .Where(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            .ToList();

    [Theory]
    [MemberData(nameof(Players))]
    public void EveryShownButtonLiesOnTheScreenClearOfTheOthersTheBarsAndThePlayButton(string player, string left, string right)
    {
        if (player != NewPlayer) Open(player == Everything);
        var home = BuildScreen();
        Host.Advance(0.74f); // the play button at the height of its pulse
        var root = home.Transform;
        var columns = new[] { root.Find("LeftButtons")!, root.Find("RightButtons")! };
        string Names(Transform column) => string.Join(" ", Shown(column).Select(b => b.GameObject.Name));
        Assert.Equal(left, Names(columns[0]));
        Assert.Equal(right, Names(columns[1]));

        var screen = new Rect(0, 0, Screen.DesignWidth, Screen.DesignHeight);
        var play = (RectTransform)root.Find("HomePage/PlayButton")!;
        Assert.InRange(play.LocalScale.X, 1.08f, 1.1f);
        Rect[] keepClear =
        [
            ((RectTransform)root.Find("CurrencyGroup")!).PictureRect,
            ((RectTransform)root.Find("BottomBar")!).PictureRect,
            play.PictureRect,
            ..play.Children.OfType<RectTransform>().Where(c => c.GameObject.ActiveSelf).Select(c => c.PictureRect),
        ];
        var barTop = keepClear[1].Y;
        var buttons = columns.SelectMany(Shown).ToList();
        foreach (var b in buttons)
        {
            var r = b.PictureRect;
            Assert.True(r.X >= 0 && r.XMax <= screen.XMax && r.Y >= 0 && r.YMax <= barTop, $"{b.Name} at {r} is not on the screen above the bottom bar");
            Assert.False(keepClear.Any(k => k.Overlaps(r)), $"{b.Name} at {r} is over a bar or the play button");
            Assert.False(buttons.Any(o => o != b && o.PictureRect.Overlaps(r)), $"{b.Name} at {r} is over another button");
            // nothing the button draws (its count-down, its meter, its badge) hangs off the screen or under the bar
            foreach (var part in b.GameObject.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.ActiveInHierarchy && g.Transform is RectTransform))
            {
                var p = ((RectTransform)part.Transform).PictureRect;
                Assert.True(p.X >= -0.5f && p.XMax <= screen.XMax + 0.5f && p.Y >= -0.5f && p.YMax <= barTop + 0.5f, $"{b.Name}'s {part.Name} at {p} leaves the screen above the bottom bar");
            }
            // every text of the button reads whole: on the screen, and not wider than its own box
            foreach (var label in b.GameObject.GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0))
            {
                var box = label.RectTransform!.PictureRect;
                Assert.True(box.X >= 0 && box.XMax <= screen.XMax, $"{b.Name}'s '{label.Text}' runs off the screen");
                var (text, size) = (label.CurrentLayout, label.RectTransform.Size);
                Assert.True(text.Width <= size.X + 0.5f && text.Height <= size.Y + 0.5f, $"{b.Name}'s '{label.Text}' is cut");
            }
        }
        // shrunk, a crowded side stays as large as a thumb needs, and both sides alike
        var sizes = columns.Select(c => c.GameObject.GetComponent<SideColumn>()!.Scale).ToList();
        Assert.Equal(sizes[0], sizes[1]);
        Assert.InRange(sizes[0], 0.75f, 1f);
    }

    [Fact]
    public void AnIntroductionInTheHomesFirstLongFrameLiftsTheButtonFromItsOwnSlotAtItsOwnSize()
    {
        Open(everything: true, introductionsSeen: false);
        Pinwood.Events.Seasonal.HalloweenManager.StartRunIfDue(); // the run is on from an earlier visit
        var button = (RectTransform)HomeScreen.Build().Transform.Find("RightButtons/BtnEventHalloween")!;
        // a first frame longer than the introduction's wait (a slow start): it lifts the button before any frame's end
        Runtime.Frame(0.4f);
        Runtime.EndFrame();
        var lifted = button.PictureRect;
        Assert.NotEqual("RightButtons", button.Parent!.Name);

        MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.EventHalloween);
        Host.Step();
        Assert.Equal("RightButtons", button.Parent!.Name);
        var slot = button.PictureRect;
        Assert.True(Vector2.Distance(slot.Min, lifted.Min) < 1 && Vector2.Distance(slot.Size, lifted.Size) < 1, $"lifted at {lifted}, its slot is {slot}");
    }

    [Fact]
    public void WhileTheIntroductionLiftsAButtonOutTheColumnsKeepTheirSizeAndItComesBackToItsSlot()
    {
        Open(everything: true, introductionsSeen: false);
        var root = BuildScreen().Transform;
        var right = root.Find("RightButtons")!;
        var side = right.GameObject.GetComponent<SideColumn>()!;
        var scale = side.Scale;
        var button = (RectTransform)right.Find("BtnEventHalloween")!;
        var below = (RectTransform)right.Find("BtnLimitedOffer")!;
        var (slot, next) = (button.PictureRect, below.PictureRect);

        Host.Advance(2f);
        Assert.NotSame(right, button.Parent); // lifted over the introduction's dim
        Assert.Equal(scale, side.Scale);
        Assert.Equal(next, below.PictureRect);

        MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.EventHalloween);
        Host.Step();
        Assert.Same(right, button.Parent);
        Assert.Equal(slot, button.PictureRect);
        Assert.Equal(scale, side.Scale);
    }
}
