/*
 * Boots the game, moves time along the loading bar and checks which scene is asked for when it is
 * full, a little before 4.8 s. The saved GameCount decides: missing or 0 leads to Gameplay and is
 * stored as 1, a higher number leads Home and stays as it is. Scene requests are gathered in a
 * list by a listener that has to be added before the bar ends.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class LoadingScreenTests : FrameTest
{
    private readonly List<SceneName> asked = new();

    [Theory]
    [InlineData(null, SceneName.Gameplay, true)] // the very first run
    [InlineData(0, SceneName.Gameplay, false)]
    [InlineData(1, SceneName.Home, true)]
    [InlineData(7, SceneName.Home, false)]
    public void TheBarFillsThenTheFirstRunGoesIntoTheLevelAndLaterRunsGoHome(int? gameCount, SceneName expected, bool music)
    {
        // Null leaves the key unset, which keeps a first run apart from a stored 0.
        if (gameCount is { } g) Prefs.SetInt(KeyUtils.GameCount, g);
        // Saved before the boot, so the music that starts with the game can follow it.
        DataPlayer.GetModule<PlayerSettingData>().SetMusic(music);
        PinwoodGame.Boot(Runtime);
        Listen<SceneName>(MessageKey.SceneManager.ChangeScene, asked.Add);
        LoadingHandle? handle = null;
        Assert.True(Host.StepUntil(() => (handle = GameObject.FindObjectOfType<LoadingHandle>()) is not null, 30));
        Assert.Equal(GameState.Loading, Manager().gameState);

        Host.Advance(2.6f);
        Assert.Equal("Loading...", handle!.txtLoading!.Text); // twelve steps of 0.2 s end on three dots
        // The range leaves out both ends, so a bar that has not moved or has jumped to full fails.
        Assert.InRange(handle.fill!.FillAmount, 0.05f, 0.999f);

        Host.Advance(1.9f); // 4.5 s: the bar is still filling
        Assert.Empty(asked);
        Assert.False(Manager().isLoadingCompleted);

        Host.Advance(0.3f); // past 4.65 s
        // Comparing the whole list also catches a second request for the same scene.
        Assert.Equal([expected], asked);
        Assert.True(Manager().isLoadingCompleted);
        Assert.Equal(music, AudioManager.instance!.bgmPlayer!.IsPlaying); // the music follows the saved switch
        Assert.Equal(1f, handle.fill.FillAmount);
        Assert.Equal(gameCount is null or 0 ? 1 : gameCount, Prefs.GetInt(KeyUtils.GameCount, 0));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheNextRunAfterTheFirstGoesHome()
    {
        PinwoodGame.Boot(Runtime);
        Listen<SceneName>(MessageKey.SceneManager.ChangeScene, asked.Add);
        Host.Advance(5f);
        Assert.Equal([SceneName.Gameplay], asked);
        var scenes = CustomSceneManager.Existing!;
        // The first scene change has to finish before another loading screen is built, or the two
        // would overlap.
        Assert.True(Host.StepUntil(() => !scenes.IsChanging && scenes.CurrentScene == SceneName.Gameplay, 300));

        // a second loading screen in the same store, as the next start of the game makes it
        asked.Clear();
        // Built without a new boot, so it reads the count of 1 that the first run left in the
        // store.
        var again = LoadingScreen.Build();
        Host.Advance(5f);
        Assert.True(again.IsDone);
        Assert.Equal([SceneName.Home], asked);
    }
}
