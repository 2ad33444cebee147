using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Cuts sprites by the opaque area of its own sprite (alpha above <see cref="AlphaCutoff"/>). It acts on the
/// sprites of its sorting layer whose order lies above <see cref="BackSortingOrder"/> and up to and including
/// <see cref="FrontSortingOrder"/>, and whose <see cref="SpriteRenderer.MaskInteraction"/> asks for it.
/// A mask draws nothing itself.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly List<SpriteMask> EnabledMasks = new();
    private string sortingLayerName = "Default";
    private int layerIndex;

    public Sprite? Sprite { get; set; }

    /// <summary>Size in world units; when null, the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set { sortingLayerName = value; layerIndex = SortingLayers.IndexOf(value); }
    }

    public int SortingLayerIndex => layerIndex;

    /// <summary>The highest sorting order the mask acts on.</summary>
    public int FrontSortingOrder { get; set; }

    /// <summary>The mask acts on orders above this one.</summary>
    public int BackSortingOrder { get; set; } = -1;

    /// <summary>Pixels of the mask sprite with an alpha (0 to 1) at or below this do not mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>The masks that are enabled now, in the order they were enabled.</summary>
    public static IReadOnlyList<SpriteMask> All => EnabledMasks;

    /// <summary>True when the mask acts on a sprite of this layer rank and order.</summary>
    public bool Covers(int sortingLayerIndex, int sortingOrder) =>
        sortingLayerIndex == layerIndex && sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder;

    public bool IsMasking => Sprite is not null && IsActiveAndEnabled;

    public void WorldCorners(Span<Vector2> corners) => SpriteGeometry.WorldCorners(Transform, Sprite, Size, corners);

    protected internal override void OnEnable()
    {
        layerIndex = SortingLayers.IndexOf(sortingLayerName);
        EnabledMasks.Add(this);
    }

    protected internal override void OnDisable() => EnabledMasks.Remove(this);

    internal static void Reset() => EnabledMasks.Clear();
}
