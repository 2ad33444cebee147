/*
 * Runs the content build into temporary folders and compares the files byte for byte, once with
 * the committed content and once between two builds. The paths a ContentWriter lists in Written
 * drive the comparison, so AssertSameFiles sees only those files; each test adds its own check for
 * files on the other side. The temporary folders are deleted even when an assertion fails.
 */
using Pinwood.Tools.Build;

namespace Pinwood.Tools.Tests;

public class DeterminismTests
{
    /// <summary>
    /// Only makes up a name; the folder may not exist yet, which is why the clean-up checks before
    /// deleting.
    /// </summary>
    private static string Temp() => Path.Combine(Path.GetTempPath(), "pinwood-content-" + Guid.NewGuid().ToString("N"));

    private static void AssertSameFiles(string expectedRoot, string actualRoot, IEnumerable<string> relativeFiles)
    {
        foreach (var rel in relativeFiles)
        {
            var a = File.ReadAllBytes(Path.Combine(expectedRoot, rel));
            var b = File.ReadAllBytes(Path.Combine(actualRoot, rel));
            Assert.True(a.AsSpan().SequenceEqual(b), $"{rel} differs");
        }
    }

    /// <summary>A fresh build gives the committed content byte for byte: the build is repeatable and the content is up to date.</summary>
    [Fact]
    public void A_fresh_build_matches_the_committed_content()
    {
        var dir = Temp();
        try
        {
            var w = new ContentWriter(dir);
            ContentBuilder.BuildAll(w);
            var content = Path.Combine(RepoRoot.Find(), "content");
            AssertSameFiles(content, dir, w.Written.Select(x => x.path));
            // The comparison above cannot see a committed file that the build no longer writes.
            // Here each file in an owned folder must be either written by this build or listed in
            // KeptFiles.
            foreach (var folder in ContentBuilder.OwnedFolders)
            {
                // Separators become forward slashes so that the paths match those in Written on
                // Windows too.
                var committed = Directory.Exists(Path.Combine(content, folder))
                    ? Directory.EnumerateFiles(Path.Combine(content, folder), "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(content, f).Replace('\\', '/'))
                    : [];
                Assert.Empty(committed.Except(w.Written.Select(x => x.path)).Except(ContentBuilder.KeptFiles));
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Two_builds_of_the_skins_icons_and_sounds_are_identical()
    {
        string a = Temp(), b = Temp();
        try
        {
            var wa = new ContentWriter(a);
            var wb = new ContentWriter(b);
            foreach (var w in new[] { wa, wb })
            {
                Skins.SkinsStep.Write(w);
                Art.IconStep.Write(w);
                Audio.AudioStep.Write(w, includeMusic: false);
            }
            // The lists must agree first, since the byte comparison walks only the first build's
            // paths and would miss an extra file in the second.
            Assert.Equal(wa.Written.Select(x => x.path), wb.Written.Select(x => x.path));
            AssertSameFiles(a, b, wa.Written.Select(x => x.path));
        }
        finally
        {
            foreach (var d in new[] { a, b }) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }
}
