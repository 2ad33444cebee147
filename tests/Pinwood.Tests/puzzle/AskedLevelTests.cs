/*
 * Sets GameManager.StartLevel to a level that cannot be read, waits for the message popup, then
 * checks that the home scene is current, the player's progress is as before and the request is
 * used up.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Puzzle;

/// <summary>A level asked on the command line (development) that the game cannot read.</summary>
public sealed class AskedLevelTests : LoopFixture
{
    [Fact]
    public void An_unreadable_asked_level_goes_home_with_the_message_and_the_saved_level_stays()
    {
        Start();
        GameManager.StartLevel = 99999;
        // The popup may exist while hidden, so the wait also needs its parent to be active.
        Until(() => GameObject.FindObjectOfType<MessagePopup>() is { parent.ActiveSelf: true }, 30, "the message never showed");
        Assert.Equal(SceneName.Home, CustomSceneManager.Existing!.CurrentScene);
        Assert.Equal(LevelManager.CannotPlayMessage, GameObject.FindObjectOfType<MessagePopup>()!.txtMessage!.Text);
        Assert.Equal(1, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
        Assert.False(Prefs.HasKey("Level_1_Play"));
        Assert.Null(GameManager.StartLevel);
    }
}
