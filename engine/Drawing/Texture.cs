using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// An image of the content folder. A PNG's size is read from its header at load (no window needed); its pixels
/// are decoded the first time it is drawn and sent to the graphics card, and the decoded copy is let go once
/// they are there. So a picture loaded for a window that never opens costs only its header.
/// </summary>
public sealed class Texture : IDisposable
{
    private Raylib_cs.Image image;
    private bool hasImage;
    private string? undecoded; // the PNG file whose pixels are not read yet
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

    private Texture(string name, string file, int width, int height)
    {
        Name = name;
        undecoded = file;
        Width = width;
        Height = height;
    }

    /// <summary>
    /// A picture file: a PNG by its header, its pixels read when first drawn; any other image decoded now. Null when
    /// it is not an image.
    /// </summary>
    public static Texture? FromFile(string path)
    {
        if (PngSize(path) is var (width, height)) return new Texture(Path.GetFileNameWithoutExtension(path), path, width, height);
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
    public static Texture Placeholder { get; } = new("placeholder", CheckImage(), placeholder: true);

    private static Raylib_cs.Image CheckImage() =>
        Raylib.GenImageChecked(32, 32, 8, 8, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(0, 0, 0, 255));

    /// <summary>The width and height in a PNG file's header; null when the file does not start as a PNG does.</summary>
    internal static (int Width, int Height)? PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        if (!head[..16].SequenceEqual(signature)) return null;
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        const int largest = 16384;
        return width is > 0 and <= largest && height is > 0 and <= largest ? (width, height) : null;
    }

    /// <summary>
    /// Decodes a PNG read so far by its header. One that does not decode after all is logged once and shows the
    /// placeholder check over its place.
    /// </summary>
    private void Decode()
    {
        if (undecoded is not { } file) return;
        undecoded = null;
        var img = Raylib.LoadImage(file);
        if (img.Width <= 0 || img.Height <= 0)
        {
            Raylib.UnloadImage(img);
            Log.Error($"Image '{file}' could not be decoded; showing the placeholder");
            img = CheckImage();
        }
        image = img;
        hasImage = true;
    }

    /// <summary>
    /// The texture on the graphics card; uploads it on first use. Without a window there is no card: the texture
    /// stays in memory and gives an empty handle (a headless run, or a test message that reads every property).
    /// </summary>
    public Texture2D Gpu
    {
        get
        {
            if (!uploaded && !IsReleased) Decode();
            if (!uploaded && hasImage && Raylib.IsWindowReady())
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

    /// <summary>The alpha of a pixel (0 to 255), from the decoded image; 0 outside or once the image is on the card.</summary>
    public byte AlphaAt(int x, int y)
    {
        if (!uploaded && !IsReleased) Decode();
        if (!hasImage || x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        return Raylib.GetImageColor(image, x, y).A;
    }

    public override string ToString() => $"texture '{Name}' {Width}x{Height}";

    /// <summary>True once the texture is let go: it draws nothing any more.</summary>
    public bool IsReleased { get; private set; }

    public void Dispose()
    {
        IsReleased = true;
        undecoded = null;
        if (hasImage) Raylib.UnloadImage(image);
        hasImage = false;
        if (uploaded && Raylib.IsWindowReady()) Raylib.UnloadTexture(gpu);
        uploaded = false;
    }
}
