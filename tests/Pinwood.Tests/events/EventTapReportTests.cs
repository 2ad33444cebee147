/*
 * Taps the home button of each event on a bare game object and checks that exactly one analytics
 * event, with the expected name, goes out.
 */
using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Events.Seasonal;
using Pinwood.Frame.Data;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Events;

/// <summary>The taps on the events' home buttons that analytics counts.</summary>
public sealed class EventTapReportTests : ServicesTest
{
    [Theory]
    [InlineData("event", "HLW_Click")]
    [InlineData("daily", "Daily_Challenge_Click")]
    public void ATapOnAnEventsHomeButtonIsReported(string button, string name)
    {
        ReadyServices();
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 200);
        var go = new GameObject("Button");
        SceneManager.MoveToRoot(go);
        if (button == "event") go.AddComponent<Halloween>().OnClick();
        else
        {
            var daily = go.AddComponent<DailyChallengeButton>();
            // The daily button is brought up to date before its tap, as the test builds it by
            // hand.
            daily.UpdateView();
            daily.OnClick();
        }
        // Frames run for 1.1 seconds before the sent names are read.
        Host.Advance(1.1f);
        Assert.Equal([name], SentNames());
    }
}
