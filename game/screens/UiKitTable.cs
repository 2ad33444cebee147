namespace Pinwood.Screens;

/// <summary>
/// The window kit's table ("UI/Kit"): each picture of the kit under "UI/" with its nine-slice border in
/// pixels (left, bottom, right, top; all zero for a picture drawn whole). Written by the content build.
/// </summary>
public sealed class UiKitTable
{
    public List<UiKitEntry> sprites { get; set; } = new();
}

/// <summary>One picture of the kit: its name under "UI/" and its border (left, bottom, right, top).</summary>
public sealed class UiKitEntry
{
    public string name { get; set; } = "";
    public float[] border { get; set; } = [0, 0, 0, 0];
}
