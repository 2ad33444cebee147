/*
 * Checks two introductory windows by letting time run and closing them. The tutorial test builds a
 * small canvas with three parts and a close button, and follows the active flags of the parts as
 * they are revealed one by one. The theme test opens its window through the windows manager on a
 * built home screen, then checks the saved "seen" key and the list of open windows before and
 * after the close.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Home;

namespace Pinwood.Tests.Screens.Intro;

public sealed class TutorialAndThemeTests : HomeTest
{
    [Fact]
    public void The_tutorial_reveals_its_parts_in_turn_and_a_close_mid_way_leaves_the_rest_hidden()
    {
        var canvas = new GameObject("Window", new RectTransform());
        canvas.AddComponent<Canvas>();
        var rt = UiBuild.Fill(canvas.Transform, "Tutorial");
        var parts = Enumerable.Range(0, 3).Select(i => UiBuild.Rect(rt, "Part" + i, new Vector2(100, 100)).GameObject).ToList();
        var close = UiBuild.Button(rt, "Close", "red", "X", new Vector2(120, 120), position: new Vector2(0, 400));
        // The parts and the close button are set on the component before it is added to the
        // object.
        var tutorial = rt.GameObject.AddComponent(new TutorialFeaturePanel { arrayObjects = parts, btnClose = close });
        // Hidden before the first step, so that Show is what brings it up.
        rt.GameObject.SetActive(false);
        Host.Step();

        tutorial.Show();
        Assert.True(rt.GameObject.ActiveSelf);
        Assert.Equal([true, false, false], parts.Select(p => p.ActiveSelf));
        Host.Advance(TutorialFeaturePanel.StepSeconds + 0.05f);
        Assert.Equal([true, true, false], parts.Select(p => p.ActiveSelf));

        Input.InjectClick(((RectTransform)close.Transform).PictureRect.Center);
        Host.Step();
        // Long enough for the remaining part to have appeared if the reveal were still running.
        Host.Advance(1f);
        Assert.False(rt.GameObject.ActiveSelf);
        // Reads the part's own flag, which hiding the parent does not change.
        Assert.False(parts[2].ActiveSelf);

        tutorial.Show(); // a new showing starts again from nothing
        Assert.Equal([true, false, false], parts.Select(p => p.ActiveSelf));
        Host.Advance(1f);
        // Each part must have ended at full size, also those cut off by the earlier close.
        Assert.All(parts, p => Assert.Equal(new Vector3(1, 1, 1), p.Transform.LocalScale));
    }

    [Fact]
    public void The_theme_window_records_it_was_seen_when_closed_and_takes_off_only_its_own_entry()
    {
        BuildScreen();
        // The manager and the window registrations must exist before the request for the theme
        // window.
        new GameObject("WindowsManager").AddComponent<WindowsManager>();
        ScreenWindows.RegisterAll();
        Host.Step();
        IntroductionEventTheme.Request();
        Host.Advance(0.7f);
        var window = GameObject.FindObjectOfType<IntroductionEventTheme>()!;
        Assert.Equal(Placement.Introduction_Event_Theme_HLW, Game.GetCurrentPlacement());
        // Showing the window must not mark it as seen; the key is written on closing.
        Assert.Equal(0, Prefs.GetInt(KeyUtils.ShowIntroductionEventThemeHLW));
        // Lies above the theme's entry, so the close has to take its own entry from beneath it.
        Game.AddPlacement(Placement.Popup_Message);

        window.OnClickClose();
        Host.Advance(0.7f);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.ShowIntroductionEventThemeHLW));
        Assert.Equal(Placement.Popup_Message, Game.GetCurrentPlacement());
        Assert.DoesNotContain(Placement.Introduction_Event_Theme_HLW, Game.placementList);
    }
}
