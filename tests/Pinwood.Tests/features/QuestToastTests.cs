/*
 * Follows the toast for completed quests through its slides, in a game booted without a start
 * scene. Published events advance the quests, whose completions reach the panel, and the test
 * moves the host's time by hand to look at each stage.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Quests;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

public class QuestToastTests : FrameTest
{
    public QuestToastTests()
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20);
        PinwoodGame.Boot(Runtime);
        GameManager.StartScene = SceneName.None;
        Host.Step();
        PublisherService.Register();
    }

    private static void Win() => PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));

    [Fact]
    public void QuestsCompletedInOneLevelShareOneSlideAndExtraOnesWaitForTheNext()
    {
        // With a single row, the second completion finds no place and has to wait.
        var toast = DailyQuestTaskCompletedPanel.Build(rows: 1);
        Host.Step();
        var group = toast.taskGroup!;
        Win();
        Win();
        Win(); // completes "Complete 3 normal levels"
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.Login, 1)); // completes the check-in: no free row
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.Login, 1)); // a done quest takes no more
        Assert.True(group.GameObject.ActiveSelf);
        Assert.Equal("Complete 3 normal levels", toast.tasksCompleted[0].content.Text);
        // The extra tenth of a second carries time just past the end of the slide in.
        Host.Advance(DailyQuestTaskCompletedPanel.SlideSeconds + 0.1f);
        Assert.Equal(DailyQuestTaskCompletedPanel.ShownY, group.AnchoredPosition.Y, 1);
        Assert.Equal("3/3", toast.tasksCompleted[0].progress.Text);

        // Covers the stay and the slide out, ending just after the next slide has begun.
        Host.Advance(DailyQuestTaskCompletedPanel.StaySeconds + DailyQuestTaskCompletedPanel.SlideSeconds + 0.2f);
        Assert.True(group.GameObject.ActiveSelf); // the waiting completion rides the next slide
        Assert.Equal("Check in", toast.tasksCompleted[0].content.Text);
        // Slide in, stay and slide out once more; with nothing left waiting, the group is hidden.
        Host.Advance(2 * DailyQuestTaskCompletedPanel.SlideSeconds + DailyQuestTaskCompletedPanel.StaySeconds + 0.3f);
        Assert.False(group.GameObject.ActiveSelf);
    }
}
