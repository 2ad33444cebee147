namespace Pinwood.Engine;

/// <summary>
/// Registers the image types with the resource loader: textures from PNG files, and sprites (the whole
/// image, pivot in the centre, 100 pixels per unit) unless the game sets other defaults.
/// A picture that fails to load is replaced by the placeholder check, with an error line.
/// </summary>
public static class SpriteLoader
{
    public static float DefaultPixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    public static void Register()
    {
        Resources.Register<Texture>([".png"], file =>
        {
            var tex = Texture.FromFile(file);
            if (tex is null) Log.Error($"Image '{file}' could not be decoded; showing the placeholder");
            return tex ?? Texture.Placeholder;
        });
        Resources.Register<Sprite>([".png"], file =>
        {
            var rel = Path.ChangeExtension(Path.GetRelativePath(Resources.Root, file), null);
            var tex = Resources.Load<Texture>(rel) ?? Texture.Placeholder;
            return Sprite.Create(tex, DefaultPixelsPerUnit);
        });
    }

    private static Sprite? placeholder;

    /// <summary>
    /// The sprite at a content path, or the placeholder check (with an error line) when it is missing or
    /// cannot be decoded, so a broken picture shows as a visible stand-in instead of nothing.
    /// </summary>
    public static Sprite LoadOrPlaceholder(string path)
    {
        var sprite = Resources.Load<Sprite>(path); // a missing file is logged by the resource loader
        if (sprite is not null) return sprite;
        return placeholder ??= Sprite.Create(Texture.Placeholder, 32f);
    }
}
