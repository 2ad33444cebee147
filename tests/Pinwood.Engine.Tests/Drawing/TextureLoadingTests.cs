using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Engine.Tests.Drawing;

/// <summary>A PNG is read by its header at load and decoded when first drawn; one broken past its header shows the check.</summary>
public class TextureLoadingTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("pinwood-textures-");
    private readonly List<string> errors = new();

    public TextureLoadingTests() => Log.Line += Collect;

    private void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) errors.Add(line);
    }

    public void Dispose()
    {
        Log.Line -= Collect;
        dir.Delete(true);
    }

    /// <summary>A 40x20 PNG: red on the left half, blue on the right.</summary>
    private string WritePng(string name)
    {
        var img = Raylib.GenImageColor(40, 20, new RColor(0, 0, 255, 255));
        Raylib.ImageDrawRectangle(ref img, 0, 0, 20, 20, new RColor(255, 0, 0, 255));
        var path = Path.Combine(dir.FullName, name + ".png");
        Assert.True(Raylib.ExportImage(img, path));
        Raylib.UnloadImage(img);
        return path;
    }

    /// <summary>The picture drawn over the middle of the view, 4 by 2 units; the colours an eighth in from its top corners.</summary>
    private static (string left, string right) Draw(Texture texture)
    {
        var host = new HeadlessHost();
        host.Start().AddSystem(new RenderSystem());
        var cam = DrawingFixtures.Camera();
        DrawingFixtures.Quad("picture", Sprite.Create(texture), Vector2.Zero, new Vector2(4, 2), Color.White, 0);
        using var picture = Picture.Render(host.Runtime!);
        return (picture.Hex(cam.WorldToScreen(new Vector2(-1.5f, 0.75f))), picture.Hex(cam.WorldToScreen(new Vector2(1.5f, 0.75f))));
    }

    [Fact]
    public void PngKnowsItsSizeAtLoadAndShowsItsPixelsWhenDrawn()
    {
        var texture = Texture.FromFile(WritePng("halves"))!;

        Assert.Equal((40, 20), (texture.Width, texture.Height));
        Assert.False(texture.IsPlaceholder);
        Assert.Equal(255, texture.AlphaAt(5, 5)); // read from the file on demand
        Assert.Equal(("#FF0000", "#0000FF"), Draw(texture));
        Assert.Empty(errors);
    }

    [Fact]
    public void PngBrokenPastItsHeaderShowsTheCheckWithOneError()
    {
        var path = WritePng("cut");
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..40]); // the header and its size, none of the pixels

        var texture = Texture.FromFile(path)!;
        Assert.Equal((40, 20), (texture.Width, texture.Height));
        var (left, right) = Draw(texture);
        _ = texture.Gpu; // drawn again: no second line

        // the check's corner squares across one row: one magenta, one black
        Assert.Equal(["#000000", "#FF00FF"], new[] { left, right }.Order());
        Assert.Single(errors, e => e.Contains("cut.png", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })] // shorter than a header
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 9 })] // no width
    public void FileThatIsNoPngHasNoSize(byte[] content)
    {
        var path = Path.Combine(dir.FullName, "odd.png");
        File.WriteAllBytes(path, content);
        Assert.Null(Texture.PngSize(path));
        Assert.Null(Texture.FromFile(path));
    }
}
