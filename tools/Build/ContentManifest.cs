namespace Pinwood.Tools.Build;

/// <summary>
/// The index of the generated content ("Datas/ContentManifest"): the scale of each picture family and the
/// paths the game wires into its scenes (effect clips in index order, the tune, icons, effect sprites).
/// </summary>
public sealed class ContentManifest
{
    public int shapePixelsPerUnit;
    public int holePixelsPerUnit;
    public int screwPixelsPerUnit;
    public int boardPixelsPerUnit;
    public float boardWidth;
    public float boardHeight;
    public float holeRadius;
    public float screwHeadRadius;
    public string spriteData = "";
    public string shapePolygonData = "";
    public string shapeKinds = "";
    public string screwRig = "";
    public string screwGlow = "";
    public List<string> sfx = [];
    public string music = "";
    public List<string> icons = [];
    public List<string> effects = [];
}
