/*
 * Lays out the daily gift window in code and returns it as a DailyRewardPopup. Build reads the
 * reward table, makes the frame, the bar with its chests, the cards and the buttons, and adds the
 * popup component near the end because its fields take those parts. BuildCard makes one card and
 * the objects that DayRewardDisplay later switches on and off. The player's record is not read
 * here: texts and states are starting values that DailyRewardPopup.Load sets from the record.
 * LiveWindows registers Build as the maker for Placement.Daily_Gift.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features.Daily;

/// <summary>Builds the daily reward window: the 30-day bar with its chests, the seven day cards and the two claim buttons.</summary>
public static class DailyRewardWindows
{
    private const float BarWidth = 640;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static Popup Build(Transform layer)
    {
        var table = DailyRewardDatasSO.Load();
        var frame = WindowFrame.Make(layer, "DailyRewardPopup", "Daily Gift", new Vector2(1000, 1640), WindowsManager.IsWindownLayer2(Placement.Daily_Gift));
        var body = frame.Body;

        var fill = LiveUi.Bar(body, "DaysBar", new Vector2(BarWidth, 52), new Vector2(40, -110), Color.FromBytes(120, 210, 90), Top);
        var days = UiBuild.Text(UiBuild.Rect(body, "Days", new Vector2(150, 60), Top, new Vector2(-BarWidth / 2 - 50, -110)), "0/30", 40);
        var chests = new List<(DayRewardData, Image, ChestBox)>();
        foreach (var chest in table.dailyProgressDatas)
        {
            // The bar is centred at 40 and spans -280 to 360, so a chest sits at its day's share
            // of the width: day 15 gives 40 - 320 + 320 = 40. Day 30 would land on 360, and the
            // Math.Min below pulls it in to 340.
            var x = 40 - BarWidth / 2 + BarWidth * chest.day / PlayerDailyRewardDatas.DaysInCycle;
            var view = LiveUi.Picture(body, "chest", new Vector2(104, 94), Top, new Vector2(Math.Min(x, BarWidth / 2 + 20), -62));
            UiBuild.Title(UiBuild.Rect(view.Transform, "Day", new Vector2(90, 36), Top, new Vector2(0, 14)),
                chest.day.ToString(CultureInfo.InvariantCulture), 28);
            // The count is read before this chest is added, so the skin follows the chest's place
            // in the table, starting at 0.
            chests.Add((chest, view, view.GameObject.AddComponent(new ChestBox { boxSkinID = Economy.GiftRewardBase.ChestSkin(chests.Count) })));
            view.RaycastTarget = true;
            // The popup component does not exist yet while the chests are made, so the handler
            // looks it up on the window at the tap.
            var day = chest.day;
            view.GameObject.AddComponent<Button>().OnClick.AddListener(() => ((DailyRewardPopup)frame.Window.GetComponent<Popup>()!).OnClickChest(day));
        }

        var cards = new List<DayRewardDisplay>();
        for (var k = 0; k < 7; k++)
        {
            // Cards 1 to 6 fill two rows of three, 279 apart: k = 4 is row 1, middle column, at
            // (0, -675). The seventh takes a third row alone, 820 wide, which equals three cards
            // with their gaps (2 * 279 + 262).
            var row = k / 3;
            var wide = k == 6;
            var size = wide ? new Vector2(820, 300) : new Vector2(262, 300);
            var at = wide ? new Vector2(0, -1010) : new Vector2((k % 3 - 1) * 279, -340 - row * 335);
            cards.Add(BuildCard(body, table.GetDailyRewardData(k + 1), size, at));
        }

        var claim = UiBuild.Button(body, "BtnClaim", "green", "Claim", new Vector2(340, 130), new Vector2(0.5f, 0), new Vector2(-190, 90));
        var ad = UiBuild.Button(body, "BtnAds", "orange", "", new Vector2(340, 130), new Vector2(0.5f, 0), new Vector2(190, 90));
        ScreenPictures.Place(ad.Transform, "Loss/ad_mark", new Vector2(64, 64), position: new Vector2(-118, 4));
        var adIcon = ScreenPictures.Place(ad.Transform, "Icons/coin", new Vector2(58, 58), position: new Vector2(-56, 4));
        var bonus = UiBuild.Title(UiBuild.Rect(ad.Transform, "Bonus", new Vector2(190, 60), position: new Vector2(60, 4)), "Bonus x0", 36);
        bonus.WordWrap = false;

        // Awake adds the click handlers through btnClaim and btnADS and skips a null one, so both
        // are set in the initializer. The tooltip is sized for the chest with the most reward
        // lines; DefaultIfEmpty keeps Max from throwing on a table without chests.
        var popup = frame.Window.AddComponent(new DailyRewardPopup
        {
            btnClaim = claim,
            btnADS = ad,
            txtValueBonus = bonus,
            txtDays = days,
            iconRewardADS = adIcon,
            fill = fill,
            dayRewardDisplays = cards,
            giftBoxRewards = chests,
            dailyRewardToolTip = RewardToolTip.Build(body, table.dailyProgressDatas.Select(c => c.resourcesDatas.Length).DefaultIfEmpty(1).Max(), withText: true),
        });
        frame.Attach(popup);
        return popup;
    }

    private static DayRewardDisplay BuildCard(RectTransform body, DayRewardData day, Vector2 size, Vector2 at)
    {
        var card = UiBuild.Rect(body, "Day" + day.day, size, Top, at);
        var glow = LiveUi.Picture(card, "card_glow", size + new Vector2(60, 60));
        UiBuild.Picture(UiBuild.Fill(card, "Card"), UiKit.Card);
        var selected = UiBuild.Fill(card, "Selected");
        UiBuild.Picture(selected, UiKit.Card).Color = new Color(1f, 0.82f, 0.3f, 0.55f);
        var title = UiBuild.Rect(card, "Title", new Vector2(size.X - 30, 56), Top, new Vector2(0, -42));
        UiBuild.Text(title, "Day " + day.day.ToString(CultureInfo.InvariantCulture), 40);
        // Several rewards on a narrow card get smaller cells: two at 78 with the 24 gap take 180
        // of the 262 width, where 104 would take 232.
        var cellSize = day.resourcesDatas.Length > 1 && size.X < 400 ? 78f : 104f;
        LiveUi.RewardRow(card, day.resourcesDatas, cellSize, 24, new Vector2(0, -18));
        GameObject? decoration = null;
        // Only card 7 gets the ribbon; the others pass null, which DayRewardDisplay.Load skips. It
        // shows while PlayerTakeFirstReward7Day is 0.
        if (day.day == 7)
        {
            var ribbon = UiBuild.Rect(card, "FirstTime", new Vector2(300, 70), new Vector2(1, 1), new Vector2(-130, -40));
            UiBuild.Picture(ribbon, UiKit.BadgePill);
            UiBuild.Title(UiBuild.Rect(ribbon, "Text", new Vector2(260, 50)), "Big gift!", 32);
            decoration = ribbon.GameObject;
        }
        // The tick is a child of the shade, so switching dayCollected shows or hides both.
        var shade = UiBuild.Fill(card, "Collected");
        UiBuild.Flat(shade, new Color(0.2f, 0.12f, 0.05f, 0.45f), takesTouches: false);
        LiveUi.Picture(shade, "tick", new Vector2(110, 110));
        return card.GameObject.AddComponent(new DayRewardDisplay
        {
            day = day.day,
            daySelecting = selected.GameObject,
            glow = glow.GameObject,
            dayCollected = shade.GameObject,
            rewardDay7 = decoration,
        });
    }
}
