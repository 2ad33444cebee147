using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// An image of the content folder. Its pixels are read at load (no window needed), and it is sent to the
/// graphics card the first time it is drawn; the decoded pixels are let go once they are on the card.
/// </summary>
public sealed class Texture : IDisposable
{
    private Raylib_cs.Image image;
    private bool hasImage;
    private Texture2D gpu;
    private bool uploaded;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True for the stand-in drawn when an image failed to load.</summary>
    public bool IsPlaceholder { get; }

    private Texture(string name, Raylib_cs.Image image, bool placeholder)
    {
        Name = name;
        this.image = image;
        hasImage = true;
        Width = image.Width;
        Height = image.Height;
        IsPlaceholder = placeholder;
    }

    /// <summary>Wraps a texture already on the graphics card (render targets, generated pictures).</summary>
    public Texture(string name, Texture2D texture)
    {
        Name = name;
        gpu = texture;
        uploaded = true;
        Width = texture.Width;
        Height = texture.Height;
    }

    /// <summary>Reads a PNG file; null when it is not an image.</summary>
    public static Texture? FromFile(string path)
    {
        var img = Raylib.LoadImage(path);
        if (img.Width <= 0 || img.Height <= 0)
        {
            Raylib.UnloadImage(img);
            return null;
        }
        return new Texture(Path.GetFileNameWithoutExtension(path), img, placeholder: false);
    }

    /// <summary>Wraps an image made in code; the texture owns it from now on.</summary>
    public static Texture FromImage(string name, Raylib_cs.Image image) => new(name, image, placeholder: false);

    /// <summary>One white pixel, for flat fills.</summary>
    public static Texture White { get; } = new("white", Raylib.GenImageColor(1, 1, new Raylib_cs.Color(255, 255, 255, 255)), placeholder: false);

    /// <summary>A magenta and black check, shown where an image failed to load.</summary>
    public static Texture Placeholder { get; } = MakePlaceholder();

    private static Texture MakePlaceholder()
    {
        var img = Raylib.GenImageChecked(32, 32, 8, 8, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(0, 0, 0, 255));
        return new Texture("placeholder", img, placeholder: true);
    }

    /// <summary>The texture on the graphics card; uploads it on first use. Needs a window (or GL context).</summary>
    public Texture2D Gpu
    {
        get
        {
            if (!uploaded && hasImage)
            {
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                uploaded = true;
                // the card has the pixels now: a decoded copy in memory would only double what the picture costs
                Raylib.UnloadImage(image);
                image = default;
                hasImage = false;
            }
            return gpu;
        }
    }

    /// <summary>The alpha of a pixel (0 to 255), from the loaded image; 0 outside or once the image is on the card.</summary>
    public byte AlphaAt(int x, int y)
    {
        if (!hasImage || x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        return Raylib.GetImageColor(image, x, y).A;
    }

    /// <summary>True once the texture is let go: it draws nothing any more.</summary>
    public bool IsReleased { get; private set; }

    public void Dispose()
    {
        IsReleased = true;
        if (hasImage) Raylib.UnloadImage(image);
        hasImage = false;
        if (uploaded && Raylib.IsWindowReady()) Raylib.UnloadTexture(gpu);
        uploaded = false;
    }
}
