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
            var mutator = new JsonMutator(Seed + key.Length);
            for (var i = 0; i < RoundsPerModule; i++)
            {
                var text = i % 10 == 9 ? mutator.Noise() : mutator.Mutate(sample);
                Prefs.DeleteAll();
                Prefs.SetString(key, text);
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
}
