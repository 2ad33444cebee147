/*
 * Loading a sprite from a corrupt or absent picture must give a placeholder texture and log an
 * error that names the sprite.
 */
namespace Pinwood.Engine.Tests.Drawing;

public class SpriteLoaderTests
{
    [Theory]
    [InlineData("broken")] // a file that is not a picture
    [InlineData("missing")]
    public void BadPicturesShowThePlaceholderWithAnError(string name)
    {
        new HeadlessHost().Start(_ => SpriteLoader.Register());
        var dir = Directory.CreateTempSubdirectory("pinwood-sprites-");
        // Only the corrupt file is written; the other name has nothing on disk.
        File.WriteAllText(Path.Combine(dir.FullName, "broken.png"), "not a picture");
        var errors = new List<string>();
        void Collect(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.Line += Collect;
        // The resource root is static, so it is put back afterwards, or later tests would look in
        // the deleted folder.
        var root = Resources.Root;
        try
        {
            Resources.Root = dir.FullName;
            var sprite = SpriteLoader.LoadOrPlaceholder(name);
            Assert.True(sprite.Texture.IsPlaceholder);
            Assert.Contains(errors, e => e.Contains(name, StringComparison.Ordinal));
        }
        finally
        {
            Log.Line -= Collect;
            Resources.Root = root;
            dir.Delete(true);
        }
    }
}
