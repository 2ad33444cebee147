using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>The daily challenge as a player reaches it: from the home's daily tab, today's level won, then a past day for a ticket.</summary>
public sealed class DailyChallengeLoopTests : LoopFixture
{
    private static Button? Named(string name) => GameObject.FindObjectsOfType<Button>().SingleOrDefault(b => b.Name == name && b.GameObject.ActiveInHierarchy);

    private void AtHome() =>
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 20, "the home screen never came");

    private void PlayingDaily() =>
        Until(() => CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Gameplay_Daily } && State == GameState.Playing, 30, "the daily level never started");

    // 29 December 2026 is a Tuesday: day d sits in cell d + 1
    private static string CellPicture(DailyChallengePanel panel, int day) => panel.cells[day + 1].View.Sprite!.Name;

    // the home's currency bars show over the calendar: its title and close button stay below them, its bottom on the screen
    private static void AssertClearOfTheBars(DailyChallengePanel panel)
    {
        var group = GameObject.FindObjectsOfType<Pinwood.Economy.CurrencyGroup>().Single(g => g.GameObject.ActiveInHierarchy);
        var barsBottom = group.currencies.Where(c => c is { ActiveInHierarchy: true }).Max(c => ((RectTransform)c!.Transform).PictureRect.YMax);
        var parts = panel.GameObject.GetComponentsInChildren<RectTransform>();
        var title = parts.Single(t => t.GameObject.Name == "Title" && t.Parent?.GameObject.Name == "Ribbon").PictureRect;
        var close = parts.Single(t => t.GameObject.Name == "Close").PictureRect;
        Assert.True(title.Y >= barsBottom, $"the title {title} is under the bars, which end at {barsBottom}");
        Assert.True(close.Y >= barsBottom, $"the close button {close} is under the bars, which end at {barsBottom}");
        Assert.True(((RectTransform)panel.root!).PictureRect.YMax <= Screen.Height, "the window runs off the bottom of the screen");
    }

    [Fact]
    public void Todays_level_is_won_through_the_daily_win_window_and_a_past_day_is_played_for_a_ticket()
    {
        Start(DevelopementState.Unlock);
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 30); // the daily challenge's unlock level
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        AtHome();
        Wait(1);
        CloseOffers();

        // the features unlocked by level 30 are introduced first; each introduction is put away
        for (var i = 0; i < 5 && Pinwood.Screens.UnlockNewFeaturePanel.instance is { IsShown: true } intro; i++)
        {
            intro.Hide();
            Wait(1);
            CloseOffers();
        }
        Tap(Named("TabDaily")!);
        var panel = Opened<DailyChallengePanel>();
        AssertClearOfTheBars(panel);
        Assert.Equal("cell_selected", CellPicture(panel, 29));
        Assert.False(panel.btnPlayTicket!.GameObject.ActiveSelf); // today is free
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var coins = inventory.GetCoin();
        Tap(panel.btnPlay!);
        PlayingDaily();
        Assert.NotNull(GameObject.FindObjectOfType<Pinwood.Features.Quests.DailyQuestTaskCompletedPanel>()); // a quest done here shows its toast

        Tap(Named("DEV")!);
        Tap(Named("Win")!);
        Assert.Equal(0, GameObject.FindObjectOfType<DailyChallengeWinPopup>()?.confettiDropEffect?.Falling ?? 0); // fireworks first
        var win = Opened<DailyChallengeWinPopup>();
        Assert.InRange(win.confettiDropEffect!.Falling, 1, Confetti.RainPieces); // confetti rains as the window shows
        var record = DataPlayer.GetModule<PlayerDailyChallengeData>();
        Assert.True(record.GetDayCompleted(2026, 12, 29));
        Assert.Equal(coins + DailyChallengeWin.CoinGet, inventory.GetCoin()); // paid with the day, before any tap
        var audio = AudioManager.instance!;
        var landing = audio.sfxClips![(int)SoundSfx.CoinUpdate];
        bool? soundAtCount = null;
        void Counted(Action? _) => soundAtCount ??= audio.sfxPlayers.Any(p => p.IsPlaying && p.Clip == landing);
        MessageSystem.StartListening<Action?>(MessageKey.Player.UpdateCoinText, Counted);
        Tap(win.btnContinue!);
        Until(() => soundAtCount is not null, 5, "the coin bar was never asked to count up");
        MessageSystem.StopListening<Action?>(MessageKey.Player.UpdateCoinText, Counted);
        Assert.True(soundAtCount); // the coins land with their sound, then the bar counts up to them
        AtHome();

        panel = Opened<DailyChallengePanel>(); // the home opens the daily window again after a daily game
        Assert.Equal("cell_won", CellPicture(panel, 29));
        Assert.Equal("1/27", panel.txtProgress!.Text);
        Assert.Equal(coins + DailyChallengeWin.CoinGet, inventory.GetCoin());

        // a chest still locked lists what it holds in its bubble, over the chest, and grants nothing
        var chest = panel.chests[1];
        Tap(chest.Button);
        Wait(0.4f);
        var bubble = panel.toolTipDisplay!;
        Assert.True(bubble.isShowing && bubble.GameObject.ActiveInHierarchy);
        Assert.Equal(chest.Chest.Rewards.Select(l => DayRewardView.GetStringValue(l.rewardType, l.value)),
            bubble.rewardDisplays.Where(c => c.GameObject.ActiveSelf).Select(c => c.dayRewardView.txtValue!.Text));
        var place = ((RectTransform)bubble.Transform).PictureRect;
        Assert.True(place.YMax <= ((RectTransform)chest.Button.Transform).PictureRect.Y, $"the bubble at {place} does not stand over its chest");
        Assert.Equal(coins + DailyChallengeWin.CoinGet, inventory.GetCoin());
        Wait(RewardToolTip.HideDelay + RewardToolTip.HideSeconds + 0.1f);
        Assert.False(bubble.GameObject.ActiveSelf);

        inventory.AddTicket(1 - inventory.GetTicket());
        Tap(panel.cells[28 + 1].Button);
        Assert.Equal("cell_selected", CellPicture(panel, 28));
        Assert.True(panel.btnPlayTicket!.GameObject.ActiveSelf);
        Tap(panel.btnPlayTicket);
        PlayingDaily();
        Assert.Equal(0, inventory.GetTicket());
        Assert.Equal(28, DailyChallengeManager.Instance!.timeChallange.day);
    }
}
