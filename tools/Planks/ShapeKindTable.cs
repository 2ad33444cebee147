using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Planks;

/// <summary>The designer's table of plank kinds ("Datas/ShapeKinds"): size, area and pin spots of each kind, in board units.</summary>
public sealed class ShapeKindTable
{
    public int pixelsPerUnit;

    /// <summary>How far every pin spot lies inside the wood at least.</summary>
    public float pinMargin;

    public List<Kind> kinds = [];

    public sealed class Kind
    {
        public Shape.Type type;
        public string name = "";
        public float width;
        public float height;
        public float area;
        public List<Vector2> pins = [];
    }
}
