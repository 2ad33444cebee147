/*
 * Feeds damaged JSON to two readers of stored text: the saved modules, which read Prefs through
 * DataPlayer, and the notification center, which reads its own memory store. In both tests the
 * real code first writes a valid document, and JsonMutator then damages a copy of that text in
 * every round. Damage does not pile up, because each round starts again from the same sample. The
 * seeds are fixed, so the round and text in a failure message can be reproduced.
 */
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Fuzz;

/// <summary>Seeded mutations of every saved module's document: each loads, heals and runs its date arithmetic without an exception.</summary>
public sealed class SavedDocumentFuzzTests : FrameTest
{
    private const int Seed = 1229, RoundsPerModule = 250;

    [Fact]
    public void MutatedSavedDocumentsAlwaysLoadAndPlay()
    {
        foreach (var (module, key) in SavedModules.Keys)
        {
            // a lived-in document of the module: its first-run record after a little play
            SavedModules.LoadAndUse(module);
            var sample = Prefs.GetString(key);
            Assert.False(string.IsNullOrEmpty(sample), module);
            // Modules whose keys have the same length share one random sequence; their texts still
            // differ through their samples.
            var mutator = new JsonMutator(Seed + key.Length);
            for (var i = 0; i < RoundsPerModule; i++)
            {
                // Rounds 9, 19 and so on to 249 get noise, 25 of the 250; the rest get one to
                // three mutations of the sample.
                var text = i % 10 == 9 ? mutator.Noise() : mutator.Mutate(sample);
                Prefs.DeleteAll();
                Prefs.SetString(key, text);
                // The reset comes after the write and before the load, so the module is read from
                // the damaged text.
                DataPlayer.Reset();
                try { SavedModules.LoadAndUse(module); }
                catch (Exception e) { Assert.Fail($"{module}, round {i}: {text}\n{e}"); }
                Assert.True(Errors.Count(l => l.StartsWith("Saved data", StringComparison.Ordinal)) <= 1, $"{module}, round {i}: more than one line");
                Lines.Clear();
            }
            Prefs.DeleteAll();
            DataPlayer.Reset();
        }
    }

    private sealed class NoDesktop : Pinwood.Services.Platform.IDesktopNotifier
    {
        public Task<bool> ShowAsync(string title, string text, string icon) => Task.FromResult(false);
    }

    [Fact]
    public void AMutatedNotificationScheduleAlwaysLoadsAndPosts()
    {
        var store = new MemoryPreferenceStore();
        var center = new Pinwood.Services.Platform.NotificationCenter(store, new NoDesktop());
        center.Schedule("Lives are full", "Come back and play", "small", "large", Start.AddHours(2), "lives");
        center.Schedule("A gift waits", "Open it", "small", "large", Start.AddDays(1), "gifts");
        var sample = store.GetString(Pinwood.Services.Platform.NotificationCenter.ScheduleKey);
        var mutator = new JsonMutator(Seed);
        for (var i = 0; i < RoundsPerModule; i++)
        {
            var text = mutator.Mutate(sample);
            store.SetString(Pinwood.Services.Platform.NotificationCenter.ScheduleKey, text);
            try
            {
                // Two days after Start lies past both scheduled times, two hours and one day, so
                // entries that survive the damage are due.
                center.PostDue(Start.AddDays(2));
                center.Schedule("t", "x", "", "", Start, "c");
            }
            catch (Exception e) { Assert.Fail($"round {i}: {text}\n{e}"); }
        }
    }
}
