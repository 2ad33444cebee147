/*
 * Plays short scripts of player actions against a lost or left level and checks what they cost in
 * lives. Each row gives the starting lives, the kind of level and a string of steps; the test
 * splits the string at spaces and turns each word into a tap, an ad answer or a settings change,
 * in order. Afterwards it compares the life count, the life spend records, the revive records, the
 * scenes asked for and the error log with what the row expects. Top picks the window that a close
 * step acts on.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Screens.Loss;

/// <summary>What one lost or left level costs in lives, through the real windows and their buttons.</summary>
public sealed class LifeAccountingTests : LossTest
{
    /// <summary>
    /// The records column lists life spends in order, even when a continue gives the life back:
    /// "lose ticket lose ticket" goes 3, 2, 3, 2, 3 and ends where it began, yet expects two
    /// lose_level entries. In the daily rows "livesmode" stands before "lose" because the life is
    /// taken when the lose window comes up, so the switch has to be on by then. An empty scene
    /// means that no scene change is expected.
    /// </summary>
    [Theory]
    //          case                              lives  unlimited daily   steps                          lives after  life spend records     scene
    [InlineData("loss, refuse, try again",         3,    false,    false, "lose close tryagain",          2, "lose_level", "Gameplay")]
    [InlineData("loss, refuse, go home",           3,    false,    false, "lose close close",             2, "lose_level", "Home")]
    [InlineData("continue by ticket",              3,    false,    false, "lose ticket",                  3, "lose_level", "")]
    [InlineData("continue by a watched ad",        3,    false,    false, "lose ad:true",                 3, "lose_level", "")]
    [InlineData("an ad not watched gives nothing", 3,    false,    false, "lose ad:false close tryagain", 2, "lose_level", "Gameplay")]
    [InlineData("two continues in one level",      3,    false,    false, "lose ticket lose ticket",      3, "lose_level,lose_level", "")]
    [InlineData("daily, switch off: no life",      3,    false,    true,  "lose ticket",                  3, "", "")]
    [InlineData("daily, switch off, refuse",       3,    false,    true,  "lose close",                   3, "", "Home")]
    [InlineData("daily, lives mode: a life",       3,    false,    true,  "livesmode lose close tryagain", 2, "lose_level", "Gameplay_Daily2")]
    [InlineData("daily, lives mode, continue",     3,    false,    true,  "livesmode lose ticket",        3, "lose_level", "")]
    [InlineData("daily, lives mode, go home",      3,    false,    true,  "livesmode lose close close",   2, "lose_level", "Home")]
    [InlineData("daily, lives mode, unlimited",    3,    true,     true,  "livesmode lose close tryagain", 3, "", "Gameplay_Daily2")]
    [InlineData("daily, lives mode, replay",       3,    false,    true,  "livesmode replay tryagain",    2, "try_again", "Gameplay_Daily2")]
    [InlineData("unlimited lives: no life",        3,    true,     false, "lose ticket",                  3, "", "")]
    [InlineData("unlimited, refuse, try again",    3,    true,     false, "lose close tryagain",          3, "", "Gameplay")]
    [InlineData("last life lost, no life to take", 0,    false,    false, "lose ticket",                  0, "", "")]
    [InlineData("replay, try again",               3,    false,    false, "replay tryagain",              2, "try_again", "Gameplay")]
    [InlineData("replay, close: play resumes",     3,    false,    false, "replay close",                 3, "", "")]
    [InlineData("replay offline takes nothing",    3,    false,    false, "offline replay tryagain",      3, "", "")]
    [InlineData("give up",                         1,    false,    false, "replay giveup",                0, "give_up", "Home")]
    [InlineData("give up, close: play resumes",    1,    false,    false, "replay close",                 1, "", "")]
    [InlineData("give up with no life",            0,    false,    false, "replay giveup",                0, "", "Home")]
    public void Lives_of_a_lost_level(string _, int lives, bool unlimited, bool daily, string steps, int livesAfter, string records, string scene)
    {
        // Five tickets cover the longest row, which spends two, so no continue fails for want of
        // one.
        Inventory.AddTicket(5);
        SetLives(lives, unlimited);
        Start(daily);
        LosePopup? lose = null;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "livesmode": Prefs.SetInt(KeyUtils.RemoteDailyChallenge, 1); break; // the remote daily switch on
                case "lose": lose = RunOut(); break;
                case "ticket": Tap(lose!.btnTicket!); Host.Advance(0.7f); break;
                case "ad:true" or "ad:false":
                    Tap(lose!.btnAds!);
                    Assert.Single(AdRequests);
                    AdRequests[0](step == "ad:true");
                    // Emptying the list lets the next ad step again expect a single request and
                    // answer it at index 0.
                    AdRequests.Clear();
                    Host.Advance(0.7f);
                    break;
                // Takes both the setting that turns the internet check on and a probe that reports
                // no connection; try again then costs no life and loads no scene.
                case "offline":
                    Prefs.SetInt(KeyUtils.RemoteCheckInternet, 1);
                    Pinwood.Services.MediationAdsController.Reachability = () => false;
                    break;
                // The same button leads to the level-failed window with three lives and to the
                // give-up window with one or none, so the row's next step has to name the matching
                // button.
                case "replay": Tap(GameplayUIHandle.instance!.btnReplay!); break;
                // The target depends on what is open: in "lose close close" the first close
                // refuses the continue, and the second shuts the level-failed window that followed
                // and goes home.
                case "close": TapClose(Top()); Host.Advance(0.7f); break;
                case "tryagain": Tap(Opened<LevelFailedPopup>().btnTryAgain!); break;
                case "giveup": Tap(Opened<GiveupPopup>().btnGiveup!); break;
            }
            Host.Step();
        }
        // The probe is static and would carry over into later tests, so the real one is put back
        // before the checks.
        Pinwood.Services.MediationAdsController.Reachability = static () => NetworkReachability.IsOnline;

        Assert.Equal(livesAfter, Lives.GetLiveCurrent());
        Assert.Equal(Split(records), LifeItems("resource_spend"));
        // Each paid continue must leave one revive record, even with no life to give back: the row
        // that starts at 0 lives still expects one. A refused ad counts for nothing.
        var continues = steps.Split(' ').Count(s => s is "ticket" or "ad:true");
        Assert.Equal(continues, Records("resource_earn").Count(r => r.Contains("resource_currency = revive,", StringComparison.Ordinal)));
        // Comparing the whole list also catches a second scene load, not just a wrong one.
        Assert.Equal(scene.Length == 0 ? [] : [Enum.Parse<SceneName>(scene)], Scenes);
        if (scene.Length == 0 && steps.EndsWith("ticket", StringComparison.Ordinal))
            Assert.Equal(GameState.Playing, State); // the continue resumed the level
        Assert.DoesNotContain(Errors(), e => e.Contains("Exception", StringComparison.Ordinal) || e.Contains("is missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Splitting an empty string would give one empty item rather than none, and a row without
    /// records would then never match.
    /// </summary>
    private static string[] Split(string items) => items.Length == 0 ? [] : items.Split(',');

    private IEnumerable<string> Errors() => Lines.Where(l => l.Level == Pinwood.Engine.LogLevel.Error).Select(l => l.Text);

    /// <summary>The window on top that the next close is meant for.</summary>
    private Popup Top() =>
        (Popup?)Window<GiveupPopup>() ?? (Popup?)Window<LevelFailedPopup>() ?? Opened<LosePopup>();
}
