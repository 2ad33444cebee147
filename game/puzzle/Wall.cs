using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>The invisible trigger below the screen that collects every plank falling into it.</summary>
public sealed class Wall : Component, ITriggerEnter2D
{
    /// <summary>The tag of a plank's body.</summary>
    public const string ShapeTag = "Shape";

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, GameplayScene.BottomEdge - 5f, 0);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != ShapeTag) return;
        // The collider sits on the plank's body; the plank is its parent.
        var shape = other.GameObject.GetComponent<Shape>() ?? other.Transform.Parent?.GameObject.GetComponent<Shape>();
        shape?.CollectObject();
    }
}
