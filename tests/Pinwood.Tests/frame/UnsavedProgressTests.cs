/*
 * Plays a short session against a read-only save file and checks that the player gets one message
 * and the file stays as it was. The database is seeded first, then locked for the whole session
 * from Start to Quit, and reopened once it is writable again.
 */
using Pinwood.Engine;
using Pinwood.Engine.Tests.PreferenceStore;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Frame;

/// <summary>A returning player whose save file has become read-only.</summary>
public sealed class UnsavedProgressTests : LoopFixture
{
    [Fact]
    public void TheGamePlaysAndThePlayerIsToldOnceThatProgressCannotBeSaved()
    {
        Directory.CreateDirectory(Folder);
        // The seeded game count makes this a returning player. The store is disposed at once, so
        // the file is closed before it becomes read-only.
        using (var earlier = new SqlitePreferenceStore(Path.Combine(Folder, "prefs.db"))) earlier.SetInt(KeyUtils.GameCount, 1);
        var shown = new List<string>();
        void Count(string text, bool _) => shown.Add(text);
        MessageSystem.StartListening<string, bool>(MessageKey.Popup.ShowMessage, Count);
        try
        {
            using (new ReadOnlyFile(Path.Combine(Folder, "prefs.db")))
            {
                Start();
                var note = Opened<MessagePopup>(20);
                Assert.Equal("Your progress cannot be saved: the save file is read-only.", note.txtMessage!.Text);
                Assert.Equal(SceneName.Home, CustomSceneManager.Instance!.CurrentScene);
                TapClose(note);

                Wait(1);
                Tap(HomeUIHandle.instance!.homePlayButton!.btnPlay!);
                WaitPlaying(1);
                Assert.Single(shown);
                // Quits while the file is still read-only, so a save made on the way out is
                // covered as well.
                Quit();
            }
        }
        finally
        {
            MessageSystem.StopListening<string, bool>(MessageKey.Popup.ShowMessage, Count);
        }
        Reopen();
        // The seeded key is the only one left, so nothing from the session reached the file.
        Assert.Equal([KeyUtils.GameCount], Prefs.Store.Keys);
    }
}
