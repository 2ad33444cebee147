/*
 * Checks that --window accepts only exact placement names and that each named window is open, or
 * stays shut, once the game has run. RunHome and Run build the command line, play 200 headless
 * frames in this process and then call the test's check. The checks search the live objects that
 * the finished run leaves behind, so they depend on the static state of the engine and on the run
 * having just ended.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Tests;

/// <summary>--window: a placement's window opened after the scene has started, as a tap opens it.</summary>
public class WindowOptionTests
{
    /// <summary>
    /// "8" is refused although .NET's enum parsing takes numbers, "shop" shows that case counts,
    /// and null stands for the option with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("8")]
    [InlineData("shop")]
    [InlineData(null)]
    public void ANameThatIsNoPlacementIsRefusedWithTheNames(string? name)
    {
        string[] args = name is null ? ["--window"] : ["--window", name];
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.Contains("--window needs a placement", error);
        Assert.Contains("Popup_IAP_Reward", error);
        // The exact spelling passes, so the refusals above are not a parser that turns everything
        // down.
        Assert.Equal(Placement.Shop, GameOptions.Parse(["--window", "Shop"], out _)!.Window);
    }

    /// <summary>
    /// Two things must agree: the shop's own open flag and the state the home screen believes it is
    /// in.
    /// </summary>
    [Fact]
    public void TheShopOpensOverTheHomeAfterItHasStarted() => RunHome("Shop", () =>
    {
        var shop = GameObject.FindObjectOfType<ShopHomeUI>();
        Assert.NotNull(shop);
        Assert.True(shop!.isOpen);
        Assert.Equal(HomeState.Shop, HomeUIHandle.instance?.homeState);
    });

    // the usage names it as an example
    [Fact]
    public void TheSettingsOpenOverTheHome() => RunHome("Popup_Settings", () =>
    {
        var settings = GameObject.FindObjectOfType<SettingsPopup>();
        Assert.NotNull(settings);
        Assert.True(settings!.parent!.ActiveSelf);
    });

    /// <summary>
    /// The popup's exact type must match, and its parent object must be active: finding the popup
    /// alone does not prove that it is open.
    /// </summary>
    [Theory]
    [InlineData("Daily_Quest", typeof(Pinwood.Features.Quests.DailyQuestPanel))]
    [InlineData("Daily_Gift", typeof(Pinwood.Features.Daily.DailyRewardPopup))]
    [InlineData("Lucky_Spin", typeof(Pinwood.Features.Spin.LuckySpinPopup))]
    public void TheHomesLiveWindowsOpenAsTheirButtonsOpenThem(string window, Type popup) => RunHome(window, () =>
        Assert.Contains(GameObject.FindObjectsOfType<Popup>(), p => p.GetType() == popup && p.parent!.ActiveSelf));

    [Theory]
    [InlineData("Popup_Morelives", typeof(MoreLivesPopup))]
    [InlineData("Skin", typeof(SkinPanel))]
    [InlineData("Popup_Rate", typeof(RateUsPopup))]
    [InlineData("Popup_Message", typeof(MessagePopup))]
    [InlineData("Popup_Message_No_Internet_Connection", typeof(NoInternetConnectionPopup))]
    [InlineData("Introduction_Event_Theme_HLW", typeof(IntroductionEventTheme))]
    public void TheHomesOtherWindowsOpenAsTheirTapsOpenThem(string window, Type popup) => RunHome(window, () => AssertOpen(popup));

    // the two ends of the replay button: the failed window in its replay form (lives to spare), the give-up (the last life)
    [Theory]
    [InlineData("Popup_Level_Failed", typeof(LevelFailedPopup))]
    [InlineData("Popup_Replay", typeof(LevelFailedPopup))]
    [InlineData("Popup_Give_Up", typeof(GiveupPopup))]
    [InlineData("Popup_Lose", typeof(LosePopup))]
    [InlineData("Win", typeof(WinPopup))]
    public void TheLevelsEndWindowsOpenOverTheLevel(string window, Type popup) =>
        Run(["--scene", "Gameplay", "--level", "8", "--window", window], () => AssertOpen(popup));

    // a level's end windows need a level in play, and the stage-won banner a level of two boards
    [Theory]
    [InlineData("Home", "Popup_Give_Up", typeof(GiveupPopup))]
    [InlineData("Home", "Popup_Lose", typeof(LosePopup))]
    [InlineData("Home", "Win", typeof(WinPopup))]
    [InlineData("Gameplay", "Win_Stage", typeof(Pinwood.Puzzle.WinStagePanel))]
    public void WithoutTheirLevelTheEndWindowsStayShut(string scene, string window, Type popup) =>
        Run(["--scene", scene, "--level", "8", "--window", window], () =>
            Assert.DoesNotContain(GameObject.FindObjectsOfType<Popup>(), p => p.GetType() == popup && p.parent!.ActiveSelf));

    /// <summary>
    /// Compares with GetType, so a window of a derived type does not pass for its base; the
    /// parent's active flag tells open from shut.
    /// </summary>
    private static void AssertOpen(Type popup) =>
        Assert.Contains(GameObject.FindObjectsOfType<Popup>(), p => p.GetType() == popup && p.parent!.ActiveSelf);

    /// <summary>
    /// Fixes the scene to Home; tests that need a level call Run with their own scene and level.
    /// </summary>
    private static void RunHome(string window, Action check) => Run(["--scene", "Home", "--window", window], check);

    /// <summary>
    /// The check runs after the game has returned but before the data folder is deleted. The
    /// folder's name is new for each run, so no saved data carries over from one case to the next.
    /// </summary>
    private static void Run(string[] args, Action check)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinwood-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            // enough frames for the win, whose window waits for the board to clear away
            var options = GameOptions.Parse(["--headless", "--frames", "200", "--data-dir", dir, .. args], out _)!;
            // The exit code is asserted first, so a failed start is reported as such and not as a
            // missing window.
            Assert.Equal(0, PinwoodGame.Run(new HeadlessHost(new HostOptions { Frames = 200 }), options));
            check();
        }
        finally
        {
            // A missing folder or a file still in use raises an IOException, which must not hide
            // the result of the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
