using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Home;

namespace Pinwood.Tests.Screens.Intro;

/// <summary>The unlock panel on the whole home screen, with a feature's button in a group of its own.</summary>
public sealed class FeatureIntroTests : HomeTest
{
    /// <summary>
    /// These are filled by Home, so a test that builds only the screen must not use them.
    /// </summary>
    private RectTransform group = null!;
    private RectTransform button = null!;
    private int taps;

    /// <summary>
    /// Can be read only once the home screen has been built.
    /// </summary>
    private static UnlockNewFeaturePanel Panel => UnlockNewFeaturePanel.instance!;

    /// <summary>The home, and a feature's button as the second of three in a group; its tap sends the hide key as a feature's does.</summary>
    private void Home(HomeFeature feature)
    {
        var home = BuildScreen();
        group = UiBuild.Rect(home.Transform, "Group", new Vector2(200, 600), new Vector2(1, 1), new Vector2(-120, -500));
        UiBuild.Rect(group, "Before", new Vector2(150, 150));
        // Added between two siblings, so its index in the group is 1; a button put back at the end
        // of the group would be noticed.
        button = UiBuild.Rect(group, "FeatureButton", new Vector2(150, 150), position: new Vector2(0, 40));
        UiBuild.Flat(button, Color.White, takesTouches: true);
        // Tapping counts first and then sends the hide message, so one tap both proves that the
        // touch arrived and closes the introduction.
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            taps++;
            MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, feature);
        });
        UiBuild.Rect(group, "After", new Vector2(150, 150));
        // Gives the panel this button for the feature, so the lift is checked on a known group and
        // not on the screen's own columns.
        Panel.SetButton(feature, button);
    }

    /// <summary>
    /// Clicks the screen position at the centre of rt, so whatever lies on top there gets the
    /// touch, and the step lets it be handled.
    /// </summary>
    private void Tap(RectTransform rt)
    {
        Input.InjectClick(rt.PictureRect.Center);
        Host.Step();
    }

    /// <summary>
    /// Reads the panel's own parent object, which is active just while the dim is up.
    /// </summary>
    private bool Dimmed => Panel.parent!.ActiveSelf;

    [Theory]
    [InlineData(HomeFeature.BattlePass, null)]
    [InlineData(HomeFeature.DailyChallenge, KeyUtils.ShowUnlockDailyChallengeFeature)]
    [InlineData(HomeFeature.EventHalloween, KeyUtils.ShowEventHalloweenUnlockFearture)]
    public void The_button_is_lifted_over_the_dim_and_its_tap_puts_everything_back(HomeFeature feature, string? seenKey)
    {
        Home(feature);
        // Taken before the lift, because the button must stay at the same place on screen although
        // its parent changes.
        var where = button.PictureRect.Center;
        MessageSystem.TriggerEvent(MessageKey.Panel.ShowNewFeatureUnlock, feature);
        // Waits out the delay and the pop animation, with a tenth of a second to spare.
        Host.Advance(UnlockNewFeaturePanel.ShowDelay + Popup.ShowSeconds + 0.1f);

        Assert.True(Dimmed);
        Assert.Equal(Placement.Popup_Unlock_New_Feature, Game.GetCurrentPlacement());
        Assert.NotSame(group, button.Parent); // on the overlay, where it was on screen
        Assert.Equal(where, button.PictureRect.Center);
        Assert.True(Panel.hand!.GameObject.ActiveSelf);
        Assert.Equal(FeatureIntroViews.Texts[feature], Panel.txtContent!.Text);

        var plays = 0;
        Listen<SceneName>(MessageKey.SceneManager.ChangeScene, _ => plays++);
        Tap((RectTransform)HomeUIHandle.instance!.homePlayButton!.btnPlay!.Transform); // the dim takes the taps meant for the home
        Assert.Equal(0, plays);
        Assert.Equal(0, taps);
        Tap(button);
        Assert.Equal(1, taps);
        Assert.False(Dimmed);
        Assert.Same(group, button.Parent);
        Assert.Equal(1, button.SiblingIndex);
        Assert.DoesNotContain(Placement.Popup_Unlock_New_Feature, Game.placementList);
        // With a key, it must now be 1. With null, both sides are false, so the battle pass row
        // asks nothing about a key.
        Assert.Equal(seenKey is not null, seenKey is not null && Prefs.GetInt(seenKey) == 1);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hide_during_the_show_delay_leaves_no_panel_and_no_dim()
    {
        Home(HomeFeature.BattlePass);
        // A copy is needed, since the game's list itself may change during the test.
        var before = Game.placementList.ToArray();
        MessageSystem.TriggerEvent(MessageKey.Panel.ShowNewFeatureUnlock, HomeFeature.BattlePass);
        Host.Step();
        Tap(button); // the player taps the feature's button before the panel is up
        // One second is enough for a panel to come up, as the other tests here show, so a show
        // that was still pending would be seen.
        Host.Advance(1f);

        Assert.False(Dimmed);
        Assert.Equal(HomeFeature.None, Panel.Feature);
        Assert.Same(group, button.Parent);
        Assert.Equal(before, Game.placementList);
        Assert.False(Panel.hand!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// In the second row the event's hide must leave the battle pass panel up: its entry stays
    /// between Home and Popup_Settings.
    /// </summary>
    public static TheoryData<string, HomeFeature, HomeFeature, Placement[]> Hides => new()
    {
        // what is introduced, which feature's button is tapped, and the open windows after (another window is on top)
        { "the introduced feature", HomeFeature.BattlePass, HomeFeature.BattlePass, [Placement.Home, Placement.Popup_Settings] },
        { "the event while another is introduced", HomeFeature.BattlePass, HomeFeature.EventHalloween, [Placement.Home, Placement.Popup_Unlock_New_Feature, Placement.Popup_Settings] },
        { "the event with nothing introduced", HomeFeature.None, HomeFeature.EventHalloween, [Placement.Home, Placement.Popup_Settings] },
    };

    [Theory]
    [MemberData(nameof(Hides))]
    public void A_hide_takes_off_only_the_panels_own_entry(string what, HomeFeature shown, HomeFeature hidden, Placement[] after)
    {
        Home(HomeFeature.BattlePass);
        if (shown != HomeFeature.None) MessageSystem.TriggerEvent(MessageKey.Panel.ShowNewFeatureUnlock, shown);
        Host.Advance(1f);
        // Put on top so that the hide has to remove an entry from the middle of the list; simply
        // dropping the last one would take this window off.
        Game.AddPlacement(Placement.Popup_Settings); // a window that opened over the panel

        MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, hidden);
        Host.Step();

        Assert.True(after.SequenceEqual(Game.placementList), $"{what}: {string.Join(" ", Game.placementList)}");
        // The dim stays only if something was introduced and another feature was hidden: true for
        // the second row, false for the first and third.
        Assert.Equal(shown != HomeFeature.None && shown != hidden, Dimmed);
        // Hiding the event marks it as seen even when it was not the feature being introduced.
        if (hidden == HomeFeature.EventHalloween) Assert.Equal(1, Prefs.GetInt(KeyUtils.ShowEventHalloweenUnlockFearture));
    }

    [Fact]
    public void The_home_greets_with_the_introduction_of_a_feature_that_is_due()
    {
        // The hooks and the level are set before the home is built, because here the home picks
        // the introduction itself and the test sends no show message.
        HomeSeams.IsFeatureInGame = f => f == HomeFeature.BattlePass;
        HomeSeams.BattlePassUnlock = () => (true, 0);
        SavedLevel(3);
        Home(HomeFeature.BattlePass);
        Host.Advance(1f);
        Assert.Equal(HomeGreetingKind.Introduction, HomeUIHandle.instance!.LastGreeting.Kind);
        Assert.True(Dimmed);
        Assert.Equal(HomeFeature.BattlePass, Panel.Feature);
    }

    [Fact]
    public void A_feature_without_a_button_is_not_introduced()
    {
        // No button is handed to the panel here, so the show request must leave no dim, no window
        // entry and no current feature.
        BuildScreen();
        MessageSystem.TriggerEvent(MessageKey.Panel.ShowNewFeatureUnlock, HomeFeature.EventHalloween);
        Host.Advance(1f);
        Assert.False(Dimmed);
        Assert.DoesNotContain(Placement.Popup_Unlock_New_Feature, Game.placementList);
        Assert.Equal(HomeFeature.None, Panel.Feature);
    }
}
