namespace Pinwood.Engine;

/// <summary>Lays out layout groups and size fitters.</summary>
public static class LayoutRebuilder
{
    internal static void RebuildPending() { }
}
