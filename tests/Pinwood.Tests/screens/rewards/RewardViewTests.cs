/*
 * Checks how rewards are put on screen: the text of a single cell, the filling of a row of cells,
 * the reward popup, the chest bubble and the gift reveal. Each test builds its own objects on a
 * headless host booted by the constructor, and those with animations step the host's clock by
 * hand, so their order of advances is part of the check. Errors written to the log gather in a
 * shared list, which the cell-filling tests read. Preferences live in memory, and one popup test
 * sets a switch there before building its window.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Rewards;

public sealed class RewardViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = new();
    private readonly Action<LogLevel, string> onLine;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own store and host.
    /// The store is set before boot so that whatever boot reads or writes goes to memory. The log
    /// handler is attached last, so errors written during boot are not collected.
    /// </summary>
    public RewardViewTests()
    {
        Prefs.Store = new MemoryPreferenceStore();
        host.Start(r => PinwoodGame.Boot(r, new GameOptions()));
        onLine = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Log.Line += onLine;
    }

    /// <summary>
    /// Log.Line outlives the test, so the handler has to be removed through the same delegate that
    /// was added, which is why it is kept in a field.
    /// </summary>
    public void Dispose()
    {
        Log.Line -= onLine;
        host.Runtime?.Shutdown();
    }

    /// <summary>
    /// Unlimited lives are given in minutes: from 60 up the text is in whole hours, rounded down,
    /// so 90 reads "1h", while 59 stays in minutes. The other types tested put an "x" before the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(RewardType.LiveUnlimit, 60, "1h")]
    [InlineData(RewardType.LiveUnlimit, 90, "1h")]
    [InlineData(RewardType.LiveUnlimit, 59, "59m")]
    [InlineData(RewardType.Coin, 100, "x100")]
    [InlineData(RewardType.Booster, 3, "x3")]
    public void A_cell_reads_its_value(RewardType type, int value, string text) => Assert.Equal(text, DayRewardView.GetStringValue(type, value));

    /// <summary>
    /// The index of the chosen entry becomes the cell's ID and the entry its amount. In the second
    /// row index 1 holds 2, giving ID 1 and "x2", and the 5 after it is ignored. Index 6 is read as
    /// minutes, so 90 gives "1h". A table of zeros must leave both the -1 and the "old" set below.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, -1, "old")]
    [InlineData(new[] { 0, 2, 5, 0, 0, 0, 0 }, 1, "x2")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 90 }, 6, "1h")]
    public void A_table_cell_shows_its_first_positive_entry_or_stays_as_it_was(int[] table, int id, string text)
    {
        var cell = new GameObject("cell").AddComponent<DefaultRewardDisplay>();
        cell.txtValue = new GameObject("text", new RectTransform()).AddComponent<Label>();
        cell.txtValue.Text = "old";
        cell.ID = -1;
        cell.LoadData(table);
        Assert.Equal((id, text), (cell.ID, cell.txtValue.Text));
    }

    private static List<RewardDisplay> MakeCells(RectTransform grid, int n) => Enumerable.Range(0, n).Select(i => RewardWindows.Cell(grid, i)).ToList();

    [Fact]
    public void More_lines_than_cells_get_more_cells_and_a_line_with_nothing_to_show_is_left_out_with_an_error()
    {
        var grid = (RectTransform)new GameObject("grid", new RectTransform()).Transform;
        var cells = MakeCells(grid, 2);
        var lines = new List<ResourcesData>
        {
            new() { rewardType = RewardType.Coin, value = 100 },
            new() { rewardType = RewardType.None, value = 1 },
            new() { rewardType = RewardType.Ticket, value = 2 },
            new() { rewardType = RewardType.Booster, boosterType = BoosterType.Undo, value = 1 },
        };
        // The factory reads cells.Count when it is called, so the first extra cell gets index 2.
        // Fill has to add what it makes to this same list, which the count of 3 below confirms:
        // four lines, less the None line, need one cell more than the two given.
        var shown = RewardCells.Fill(cells, lines, () => RewardWindows.Cell(grid, cells.Count));
        Assert.Equal([RewardType.Coin, RewardType.Ticket, RewardType.Booster], shown.Select(l => l.rewardType));
        Assert.Equal(3, cells.Count);
        Assert.All(cells, c => Assert.True(c.GameObject.ActiveSelf));
        // The skipped line leaves no gap: Ticket moves up into the second cell.
        Assert.Equal(["x100", "x2", "x1"], cells.Select(c => c.dayRewardView.txtValue!.Text));
        Assert.Single(errors, e => e.Contains("None"));
    }

    [Theory]
    [InlineData(2, "-135 135")]              // two rewards either side of the middle, not to the left
    [InlineData(4, "-270 0 270 0")]          // a second row centred under the first
    public void The_reward_popup_centres_each_row_and_is_as_tall_as_its_rows(int count, string xs)
    {
        var layer = new GameObject("layer", new RectTransform()).Transform;
        var popup = (RewardPopup)RewardWindows.BuildRewardPopup(layer);
        var lines = Enumerable.Range(0, count).Select(i => new ResourcesData { rewardType = RewardType.Coin, value = 10 + i }).ToList();
        popup.Show(lines, false);
        var shown = popup.rewardDisplays.Where(c => c.GameObject.ActiveSelf).Select(c => ((RectTransform)c.Transform).AnchoredPosition.X);
        Assert.Equal(xs, string.Join(" ", shown));
        // Rows hold three cells, and (count + 2) / 3 in integers rounds up: 2 rewards give 1 row,
        // 4 give 2.
        Assert.Equal(RewardWindows.RewardPopupHeight((count + 2) / 3), ((RectTransform)popup.root!).SizeDelta.Y);
    }

    // The daily reward's and the lucky spin's tables name the skip booster's own picture.
    [Theory]
    [InlineData(false, "Icons/booster_skip")]
    [InlineData(true, "Icons/booster_hammer")]
    public void The_reward_popup_shows_a_skip_booster_as_the_hammer_while_the_hammer_stands_in_for_it(bool hammer, string icon)
    {
        // Set before the popup is built and shown, so the switch is in place whichever of the two
        // steps reads it.
        Prefs.SetInt(Pinwood.Frame.Data.KeyUtils.RemoteBoosterHammer, hammer ? 1 : 0);
        var layer = new GameObject("layer", new RectTransform()).Transform;
        var popup = (RewardPopup)RewardWindows.BuildRewardPopup(layer);
        popup.Show([new ResourcesData { rewardType = RewardType.Booster, boosterType = BoosterType.Skip, value = 1, iconReward = "Icons/booster_skip" }], true);
        // Compared by reference, so this relies on ScreenPictures.Get returning the same object
        // each time for one name.
        Assert.Same(ScreenPictures.Get(icon), popup.rewardDisplays[0].dayRewardView.icon!.Sprite);
    }

    /// <summary>
    /// With one cell, two lines and a null factory, the first line is shown and the second is
    /// dropped with a single error.
    /// </summary>
    [Fact]
    public void Without_a_way_to_make_cells_the_extra_lines_are_logged_not_an_index_error()
    {
        var grid = (RectTransform)new GameObject("grid", new RectTransform()).Transform;
        var cells = MakeCells(grid, 1);
        var shown = RewardCells.Fill(cells, [new() { rewardType = RewardType.Coin, value = 5 }, new() { rewardType = RewardType.Ticket, value = 1 }], null);
        Assert.Single(shown);
        Assert.Single(errors, e => e.Contains("more rewards"));
    }

    // A second chest tapped while the bubble is up moves it there within 0.1 + 0.35 s and restarts the 1.5 s wait.
    [Fact]
    public void The_bubble_moves_to_a_second_chest_and_hides_itself_after_its_wait()
    {
        var canvas = new GameObject("canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var bubble = UiBuild.Rect(canvas.Transform, "bubble", new System.Numerics.Vector2(600, 300));
        var grid = UiBuild.Rect(bubble, "grid", new System.Numerics.Vector2(600, 300));
        var tip = bubble.GameObject.AddComponent(new RewardToolTip { rewardDisplays = MakeCells(grid, 3) });
        List<ResourcesData> lines = [new() { rewardType = RewardType.Coin, value = 50 }, new() { rewardType = RewardType.Booster, boosterType = BoosterType.Undo, value = 2 }];

        tip.Show(3, lines, new System.Numerics.Vector3(100, 0, 0));
        host.Advance(0.4f);
        Assert.True(tip.isShowing);
        Assert.Equal(1f, bubble.LocalScale.X, 3);
        // Two lines in three cells: the spare cell is switched off.
        Assert.Equal([true, true, false], tip.rewardDisplays.Select(c => c.GameObject.ActiveSelf));

        // Brings the clock to 1.4 s, before the first wait can end, so the second Show meets a
        // bubble that is still up.
        host.Advance(1.0f);
        tip.Show(3, lines, new System.Numerics.Vector3(300, 0, 0));
        host.Advance(0.5f);
        Assert.Equal(300f, bubble.Position.X, 3);
        Assert.Equal(1f, bubble.LocalScale.X, 3);
        host.Advance(1.2f); // the wait started again: 1.5 s from the second pop-up
        // This is 3.1 s after the first Show, when a wait left from the first chest would be long
        // over, but only 1.7 s after the second. The new wait ends at about 0.45 + 1.5 = 1.95 s,
        // and the next 0.6 s passes that with time to hide.
        Assert.True(tip.GameObject.ActiveSelf);
        host.Advance(0.6f);
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.False(tip.isShowing);
    }

    /// <summary>
    /// Adds nothing to its base; it gives the tests a chest they can create without building a
    /// whole window.
    /// </summary>
    private sealed class Chest : GiftRewardBase;

    // The box flies from the chest to the middle (across with a swing, straight down), opens, the rewards grow,
    // and only then does the close button come: on 2.95 s after the show key, fully grown 0.25 s later.
    [Fact]
    public void The_gift_reveal_flies_the_box_down_straight_and_brings_the_close_button_after_the_rewards()
    {
        var layer = new GameObject("layer", new RectTransform());
        layer.AddComponent<Canvas>();
        var panel = (GiftRewardPanel)RewardWindows.BuildGiftRewardPanel(layer.Transform);
        var chest = UiBuild.Rect(layer.Transform, "chest", new System.Numerics.Vector2(100, 100), position: new System.Numerics.Vector2(-300, -600))
            .GameObject.AddComponent<Chest>();
        chest.LoadData([new ResourcesData { rewardType = RewardType.Coin, value = 40 }]);
        chest.AddRewardToInventory("chest", "");
        // The flight is measured on the parent of the box animation, as that is the object whose
        // position is sampled below.
        var holder = panel.giftBoxAnimation!.Transform.Parent!;
        var close = panel.btnCloseObject!;

        panel.Show(chest);
        var from = chest.Transform.Position.Y;
        var to = panel.Transform.Position.Y;
        // Makes the height check meaningful: the chest starts at a smaller Y than the middle, so
        // overshooting would show as a sample greater than the target.
        Assert.True(from < to);
        var heights = new List<float>();
        host.Advance(0.35f);
        // Samples run from 0.40 s to 1.40 s in steps of 0.05 s, so a brief overshoot between start
        // and landing is likely to be caught, and the last one must be at the middle.
        for (var i = 0; i < 21; i++)
        {
            host.Advance(0.05f);
            heights.Add(holder.Position.Y);
        }
        Assert.All(heights, y => Assert.True(y <= to + 1f, $"the box rose to {y}, past the middle at {to}"));
        Assert.Equal(to, heights[^1], 1f);
        host.Advance(2.8f - 1.4f); // 2.8 s: open, the rewards growing
        Assert.True(panel.reward!.ActiveSelf);
        Assert.True(panel.rewardGroups!.GameObject.ActiveSelf);
        Assert.False(close.ActiveSelf);
        // The clock goes from 2.8 s to 3.0 s, either side of the button's start at 2.95 s. The
        // next 0.3 s reaches 3.3 s, past the end of its growth at 3.2 s.
        host.Advance(0.2f);
        Assert.True(close.ActiveSelf);
        host.Advance(0.3f);
        Assert.Equal(1f, close.Transform.LocalScale.X, 3);
        // the one reward stands in the middle of the window
        var cell = ((RectTransform)panel.rewardDisplays[0].Transform).PictureRect;
        var window = ((RectTransform)panel.Transform).PictureRect;
        Assert.Equal(window.X + window.Width / 2, cell.X + cell.Width / 2, 1f);
    }

    // Every chest is revealed in the look of its worth, the win's box in its own; a number the rig lacks shows
    // "default" with one warning, not the look of the box revealed before it.
    [Theory]
    [InlineData("quests", new[] { "1", "2", "3" })]
    [InlineData("daily gift", new[] { "1", "2", "3", "4" })]
    [InlineData("daily challenge", new[] { "1", "2", "3", "4" })]
    [InlineData("win", new[] { "0" })]
    [InlineData("unknown number", new[] { "4", "default" })]
    public void Each_gift_box_is_revealed_in_the_skin_of_its_worth(string boxes, string[] skins)
    {
        var layer = new GameObject("layer", new RectTransform());
        layer.AddComponent<Canvas>();
        var panel = (GiftRewardPanel)RewardWindows.BuildGiftRewardPanel(layer.Transform);
        var warnings = new List<string>();
        // A handler of its own is needed because the class's shared one keeps only errors.
        void OnWarning(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Line += OnWarning;
        try
        {
            // The win's skin is read straight from its built window. The other chests are shown
            // one after another on the same panel, so a skin left over from the previous box would
            // be seen. ToArray forces the shows to run here, while the warning handler is
            // attached.
            var shown = boxes switch
            {
                "win" => [WinWindows.BuildWin(layer.Transform).GameObject.GetComponentsInChildren<RigGraphic>(true)[0].Player!.Pose.Skin!.Name],
                _ => Chests(boxes, layer.Transform).Select(chest =>
                {
                    panel.Show(chest);
                    return panel.giftBoxAnimation!.Player!.Pose.Skin!.Name;
                }).ToArray(),
            };
            Assert.Equal(skins, shown);
            Assert.Equal(boxes == "unknown number" ? 1 : 0, warnings.Count(w => w.Contains("skin")));
        }
        finally
        {
            Log.Line -= OnWarning;
        }
    }

    /// <summary>
    /// Passing true includes inactive objects, so chests are found even in windows that have not
    /// been opened. The last case puts a valid skin before number 7, which the rig lacks: if the
    /// panel kept the old look, the second result would be "4" instead of "default".
    /// </summary>
    private static GiftRewardBase[] Chests(string boxes, Transform layer) => boxes switch
    {
        "quests" => Pinwood.Features.Quests.DailyQuestWindows.Build(layer).GameObject.GetComponentsInChildren<GiftRewardBase>(true).ToArray(),
        "daily gift" => Pinwood.Features.Daily.DailyRewardWindows.Build(layer).GameObject.GetComponentsInChildren<GiftRewardBase>(true).ToArray(),
        "daily challenge" => Pinwood.Events.Daily.DailyChallengeWindows.Build(layer).GameObject.GetComponentsInChildren<GiftRewardBase>(true).ToArray(),
        _ => [Box(layer, GiftRewardBase.LastChestSkin), Box(layer, 7)],
    };

    private static Chest Box(Transform layer, int skin)
    {
        // The skin number is set in the initialiser, so it is already there when the component
        // joins its object.
        var chest = new GameObject("chest", new RectTransform()).AddComponent(new Chest { boxSkinID = skin });
        chest.Transform.SetParent(layer);
        return chest;
    }
}
