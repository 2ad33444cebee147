using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The shared content of every board, loaded once per content folder: plank sprites and outlines, hole and board
/// pictures, the screw rig. A missing table gives an empty one and a logged error, so a board still builds.
/// </summary>
public static class BoardAssets
{
    /// <summary>Radius of the circle cut into planks under a hole or screw, board units (the hole picture's radius).</summary>
    public const float HoleRadius = 0.25f;

    /// <summary>Points of the cut circle.</summary>
    public const int HoleCirclePoint = 16;

    /// <summary>Radius of the solid pin that stands in a screw's hole; it must fit inside the cut with room to
    /// spare, so a plank that rests on it leaves more than the free-hole test's 0.2 clear around its other cuts.</summary>
    public const float ScrewPinRadius = 0.215f;

    /// <summary>Radius of the screw's tap area.</summary>
    public const float ScrewTapRadius = 0.38f;

    /// <summary>Radius of a board hole's tap area.</summary>
    public const float HoleTapRadius = 0.3f;

    public const float BoardWidth = 10f;
    public const float BoardHeight = 14f;

    private static string? root;
    private static SpriteData? spriteData;
    private static ShapePolygonData? polygonData;
    private static readonly Dictionary<(string, float), Sprite?> sprites = new();

    /// <summary>
    /// Plank pictures held beyond those of the board in play and the one before it: 12 pictures is about 2.5 MB. Boards
    /// share many kinds and colours, but a run of boards meets ever more of them, and every one held beyond the few
    /// the next board may want again only adds to the run's memory; one let go is read again in a millisecond or two.
    /// </summary>
    public const int PlankPictureLimit = 12;

    /// <summary>The folder of the plank pictures, one per kind and colour: far more than a run plays, so they are let go.</summary>
    private const string PlankFolder = "Shapes/";

    private static readonly Dictionary<(string, float), int> plankPictureBoard = new();
    private static int board;

    /// <summary>The plank pictures loaded now (tests).</summary>
    internal static int PlankPicturesHeld => plankPictureBoard.Count;

    /// <summary>
    /// A new board is being laid out: beyond <see cref="PlankPictureLimit"/>, the plank pictures that neither this board
    /// nor the last one used are let go, the longest unused first. The last board's pieces may still be drawn this frame.
    /// </summary>
    public static void BeginBoard()
    {
        board++;
        if (plankPictureBoard.Count <= PlankPictureLimit) return;
        foreach (var (key, used) in plankPictureBoard.OrderBy(kv => kv.Value).ToList())
        {
            if (plankPictureBoard.Count <= PlankPictureLimit || used >= board - 1) break;
            plankPictureBoard.Remove(key);
            sprites.Remove(key);
            Resources.Unload<Texture>(key.Item1);
        }
    }

    public static SpriteData SpriteData { get { Check(); return spriteData ??= LoadTable<SpriteData>("Datas/SpriteData"); } }

    public static ShapePolygonData ShapePolygonData { get { Check(); return polygonData ??= LoadTable<ShapePolygonData>("Datas/ShapePolygonData"); } }

    /// <summary>A picture of the content folder at the given pixels per unit, or null (logged once) when it is missing.</summary>
    public static Sprite? GetSprite(string? path, float pixelsPerUnit = 100f)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Check();
        if (path.StartsWith(PlankFolder, StringComparison.Ordinal)) plankPictureBoard[(path, pixelsPerUnit)] = board;
        if (sprites.TryGetValue((path, pixelsPerUnit), out var known)) return known;
        Sprite? sprite = null;
        if (Resources.Exists<Texture>(path) && Resources.Load<Texture>(path) is { } texture)
            sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name: Path.GetFileName(path));
        else Logger.LogError($"The picture '{path}' is missing");
        sprites[(path, pixelsPerUnit)] = sprite;
        return sprite;
    }

    /// <summary>Pixels per board unit of the board skins' pictures.</summary>
    public const float BoardPixelsPerUnit = 50f;

    public static Sprite? BoardSprite(int skin) => GetSprite($"Skins/Board/board_{skin}", BoardPixelsPerUnit) ?? GetSprite("Skins/Board/board_0", BoardPixelsPerUnit);

    public static Sprite? HoleSprite(string path) => GetSprite(path);

    private static T LoadTable<T>(string path) where T : class, new()
    {
        var table = LoadResourceController.LoadFromResource<T>(path, " ");
        if (table is not null) return table;
        Logger.LogError($"The table '{path}' is missing; the board is drawn and shaped without it");
        return new T();
    }

    private static void Check()
    {
        if (root == Resources.Root) return;
        root = Resources.Root;
        spriteData = null;
        polygonData = null;
        sprites.Clear();
        plankPictureBoard.Clear();
    }
}
