namespace Pinwood.Tools.Levels;

/// <summary>How far down a hole reaches through the planks at its place.</summary>
public enum CutKind
{
    /// <summary>Cuts only the planks of exactly its own layer.</summary>
    Shallow,

    /// <summary>Cuts every plank of its own layer or lower.</summary>
    Depth,

    /// <summary>A screw's starting place: cuts every plank under it, whatever the layer.</summary>
    Screw,
}
