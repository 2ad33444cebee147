/*
 * Checks that player data survives from one run to the next as JSON documents in Prefs, and that
 * damaged, old or missing documents are handled. DataPlayer creates each module at its first
 * request, loading its document or writing the defaults, and then returns the same instance. A
 * test therefore prepares Prefs before the first GetModule, makes its changes, and calls NextRun
 * to force a fresh load from the stored text. The later tests cover timed windows, whose state
 * depends on the clock at the moment of the question.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Frame;

public class SavedDataTests : FrameTest
{
    /// <summary>Starts a new run of the program on the same store: the modules load again from it.</summary>
    private static void NextRun() => DataPlayer.Reset();

    [Fact]
    public void OneInstancePerModuleWithItsDefaultsWrittenAtOnce()
    {
        Assert.False(Prefs.HasKey(KeyUtils.PlayerInventoryData));
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        Assert.Same(inventory, DataPlayer.GetModule<PlayerInventoryData>());
        var document = Prefs.GetString(KeyUtils.PlayerInventoryData);
        // The whole text is compared, so the names, the order of the fields and the starting
        // amounts are all part of the stored format.
        Assert.Equal("""{"coin":0,"ticket":0,"boosterDictionary":{"MoreTime":1,"Unscrew":1,"Undo":1,"Skip":0}}""", document);

        NextRun();
        Assert.NotSame(inventory, DataPlayer.GetModule<PlayerInventoryData>());
        // Loading an intact document must leave its text as it was.
        Assert.Equal(document, Prefs.GetString(KeyUtils.PlayerInventoryData));
    }

    /// <summary>
    /// The list gives the amounts in the order time, unscrew, undo, skip. With no list stored the
    /// defaults are 1,1,1 and a skip that follows the hammer switch; a usable list overrides that
    /// switch, as "2,0,3,1" gives one skip either way. A bad entry or a short list brings back the
    /// defaults, while a readable number out of range is only moved to the nearest limit: -1 to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1, 1, 1, 0)]
    [InlineData(null, 1, 1, 1, 1, 1)]
    [InlineData("2,0,3,1", 1, 2, 0, 3, 1)]
    [InlineData("2,0,3,1", 0, 2, 0, 3, 1)]
    [InlineData("2,x,3,1", 0, 1, 1, 1, 0)]
    [InlineData("4,4", 0, 1, 1, 1, 0)]
    [InlineData("2,1,-1,2147483647", 0, 2, 1, 0, 1_000_000_000)] // outside input: brought into range
    public void FirstRunBoostersComeFromTheRemoteList(string? list, int hammer, int moreTime, int unscrew, int undo, int skip)
    {
        if (list is not null) Prefs.SetString(KeyUtils.RemoteAvailableBooster, list);
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, hammer);
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        Assert.Equal([moreTime, unscrew, undo, skip],
            new[] { BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip }.Select(inventory.GetBoosterInInventory));
        Assert.Equal(0, inventory.GetBoosterInInventory(BoosterType.MoreHole));
    }

    [Fact]
    public void ABoosterMissingFromAnOldDocumentIsAddedWhenGranted()
    {
        // The document knows only MoreTime. Granting Skip adds the missing entry, MoreHole is not
        // taken into the inventory at all, and removing the absent Undo leaves it at 0.
        Prefs.SetString(KeyUtils.PlayerInventoryData, """{"coin":5,"ticket":1,"boosterDictionary":{"MoreTime":2}}""");
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        inventory.AddBooster(BoosterType.Skip, 2);
        inventory.AddBooster(BoosterType.MoreHole, 5);
        inventory.RemoveBooster(BoosterType.Undo);
        inventory.ReduceTicket(3);

        NextRun();
        var reloaded = DataPlayer.GetModule<PlayerInventoryData>();
        Assert.Equal(2, reloaded.GetBoosterInInventory(BoosterType.Skip));
        Assert.Equal(0, reloaded.GetBoosterInInventory(BoosterType.MoreHole));
        Assert.Equal(0, reloaded.GetBoosterInInventory(BoosterType.Undo));
        Assert.Equal(0, reloaded.GetTicket()); // the run's -2 is out of range, and heals at the next load
        Assert.Contains(Errors, e => e.Contains("ticket -2 is outside 0 to"));
        // The price must be compared as a long: cut down to an int this value would be -1, and 5
        // coins would seem enough.
        Assert.False(reloaded.IsEnoughCoin(long.MaxValue));
        Assert.DoesNotContain("MoreHole", Prefs.GetString(KeyUtils.PlayerInventoryData));
    }

    [Fact]
    public void DatesAndEnumKeyedMapsRoundTrip()
    {
        ContentFolder();
        // 1234567 ticks are 0.1234567 seconds, so the time uses all seven decimals and a format
        // that rounds would be noticed.
        Clock.Now = Start.AddTicks(1234567);
        var offer = DataPlayer.GetModule<PlayerLiveOfferData>();
        offer.AddMoreTimeUnlimitLive(75);
        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        skins.GetSkin(SkinType.Screw, 0);
        // Enum keys are written by name and number keys as text, which keeps the map readable if
        // enum values are renumbered.
        Assert.Contains("\"skinsData\":{\"Background\":{\"skins\":{\"0\":true}}", Prefs.GetString(KeyUtils.PlayerSkinData));
        // Parsing the document undoes JSON escaping, such as that of the plus sign in the offset,
        // before the pattern is applied.
        var stamp = System.Text.Json.JsonDocument.Parse(Prefs.GetString(KeyUtils.LiveOfferData)).RootElement.GetProperty("timeRemainingUsing").GetString();
        Assert.Matches(@"^2026-03-14T10:45:00\.1234567[+-]\d\d:\d\d$", stamp);

        NextRun();
        Assert.Equal(Start.AddTicks(1234567).AddMinutes(75), DataPlayer.GetModule<PlayerLiveOfferData>().GetTimeRemaining());
        Assert.True(DataPlayer.GetModule<PlayerSkinsData>().IsOwned(SkinType.Board, 0));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, a value of the wrong type, and valid JSON that
    /// holds no object.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"liveCurrent":"three"}""")]
    [InlineData("null")]
    public void ACorruptDocumentIsKeptAsideAndReplacedByTheDefaults(string broken)
    {
        Prefs.SetString(KeyUtils.LiveData, broken);
        // The first backup name is already taken, so the broken text has to go to ".Backup2" and
        // the older backup must stay untouched.
        Prefs.SetString(KeyUtils.LiveData + ".Backup", "an older backup");

        var lives = DataPlayer.GetModule<PlayerLiveData>();
        Assert.Equal(5, lives.GetLiveCurrent());
        Assert.Equal(broken, Prefs.GetString(KeyUtils.LiveData + ".Backup2"));
        Assert.Equal("an older backup", Prefs.GetString(KeyUtils.LiveData + ".Backup"));
        var error = Assert.Single(Errors);
        Assert.Contains(KeyUtils.LiveData, error);
        Assert.Contains(KeyUtils.LiveData + ".Backup2", error);

        Assert.Same(lives, DataPlayer.GetModule<PlayerLiveData>());
        // Spending a life and loading again shows that the defaults have really replaced the
        // broken document: 5 becomes 4.
        lives.ReduceLive();
        NextRun();
        Assert.Equal(4, DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent());
    }

    [Fact]
    public void ADeletedKeyIsWrittenBackByTheNextChange()
    {
        var level = DataPlayer.GetModule<PlayerLevelData>();
        level.AddLevelCompleted();
        // The module still holds its data in memory, and a change writes the whole document. The
        // level gained before the deletion is therefore back along with the new progress.
        Prefs.DeleteKey(KeyUtils.PlayerLevelData);
        level.AddLevelPassProgress(110);
        // The question has an effect: a full bar answers true once and is emptied, so the second
        // call is false. The 10 points above 100 are not carried over.
        Assert.True(level.IsFullLevelPassProgress());
        Assert.False(level.IsFullLevelPassProgress());
        NextRun();
        Assert.Equal(2, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(0, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());
    }

    [Fact]
    public void TheTimedWindowsOpenExtendAndExpire()
    {
        var windows = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>();
        windows.AddTimeUnlimitUndo(30);
        Clock.Advance(TimeSpan.FromMinutes(1));
        windows.UsingShowUndo();
        windows.AddTimeUnlimitUndo(30);
        // The second half hour is added to the end of the open window: 30 + 30 = 60 minutes from
        // Start, not 61.
        Assert.Equal(Start.AddMinutes(60), windows.GetUnLimitUndoTime());
        Assert.False(windows.IsFirstTimeTakeUndo());
        Clock.Now = Start.AddMinutes(60).AddSeconds(-3);
        Assert.True(windows.IsHasTimeUnlimitUndo());
        // Three seconds before the end the window still counts as open, but the action is already
        // refused.
        Assert.False(windows.IsCanDoShowUnlimitUndoAction());

        var shown = new List<string>();
        var noAds = DataPlayer.GetModule<PlayerNoadsTimeData>();
        noAds.AddMoreNoAdsTime(60);
        Assert.True(noAds.IsHaveNoAdsTime());
        // This listener only notes the request and does not run its action, so no window opens.
        Listen<Pinwood.Screens.Placement, Action>(MessageKey.Windows.ShowWindows, (p, show) => shown.Add(p.ToString()));
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.False(noAds.IsHaveNoAdsTime());
        // The first question after the end closes the window and asks for the offer; the repeated
        // one must not ask again.
        Assert.False(noAds.IsHaveNoAdsTime());
        Assert.Equal(["Popup_IAP_RemoveAds"], shown);
    }

    [Fact]
    public void ANoAdsWindowThatRanOutWhileTheGameWasClosedOffersRemoveAdsOnceTheHomeIsUp()
    {
        Prefs.SetInt(KeyUtils.GameCount, 1); // a returning player: the loading screen goes home
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        // A flag still set beside an end that has passed is what remains when the window runs out
        // with the game closed.
        SavedDocument.Save(KeyUtils.PlayerNoAdsTimeData, new NoadsTimeData { isHaveTimeNoads = true, remainingNoads = Start.AddHours(-1) });
        PinwoodGame.Boot(Runtime, GameOptions.Parse(["--build-state", "Lock"], out _)); // a build that shows ads
        var scenes = CustomSceneManager.Existing!;
        // Waiting for the scene change to finish as well makes sure that the home screen is up
        // before the offer is looked for.
        Assert.True(Host.StepUntil(() => scenes.CurrentScene == SceneName.Home && !scenes.IsChanging, 2000));
        Host.Advance(2f);

        Assert.Single(Manager().placementList, p => p == Pinwood.Screens.Placement.Popup_IAP_RemoveAds);
        // The question could itself bring up the offer, so the list is checked once more after it.
        Assert.False(DataPlayer.GetModule<PlayerNoadsTimeData>().IsHaveNoAdsTime());
        Host.Advance(1f);
        Assert.Single(Manager().placementList, p => p == Pinwood.Screens.Placement.Popup_IAP_RemoveAds); // offered once
    }
}
