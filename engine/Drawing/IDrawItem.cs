namespace Pinwood.Engine;

/// <summary>
/// Something the render system sorts and draws: a renderer in the world, or a whole canvas of UI.
/// Items draw by sorting layer rank, then order, then the order they were enabled in.
/// </summary>
public interface IDrawItem
{
    /// <summary>Rank of the item's sorting layer (see <see cref="SortingLayers"/>).</summary>
    int SortingLayerIndex { get; }

    int SortingOrder { get; }

    /// <summary>The sorting group the item is drawn within, if any; its members draw together.</summary>
    SortingGroup? Group { get; }

    bool IsVisible { get; }

    /// <summary>How the item reacts to the sprite masks acting on its layer and order.</summary>
    SpriteMaskInteraction MaskInteraction => SpriteMaskInteraction.None;

    void Draw(RenderContext context);
}
