/*
 * Checks how a child's world pose is made from its parent's scale, rotation and position, and how
 * that pose or the local values survive a change of parent. The second test covers lookup by path
 * or by name and the order of siblings. Expected positions are worked out by hand and compared
 * within a small tolerance, because rotation leaves rounding errors.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesFollowTheParentChainAndReparentingKeepsTheWorldPose()
    {
        using var e = new EngineFixture();
        var board = GameObject.Create("board").Transform;
        board.LocalPosition = new Vector3(100, 50, 1);
        board.LocalRotation = 90;
        board.LocalScale = new Vector3(2, 2, 1);
        var plank = GameObject.Create("plank", board).Transform;
        plank.LocalPosition = new Vector3(10, 0, 2);
        plank.LocalRotation = 15;

        // Scale comes first, then rotation, then the shift: (10, 0) doubles to (20, 0), turns by
        // 90 degrees to (0, 20) and moves to (100, 70); z is 1 + 2.
        Near(new Vector3(100, 70, 3), plank.Position);
        Assert.Equal(105, plank.Rotation, 3);
        Assert.Equal(new Vector3(2, 2, 1), plank.LossyScale);
        var back = plank.InverseTransformPoint(plank.TransformPoint(new Vector2(3, -4)));
        Assert.True(Vector2.Distance(new Vector2(3, -4), back) < 1e-3f);

        plank.SetParent(null);
        Near(new Vector3(100, 70, 3), plank.Position);
        Assert.Equal(105, plank.Rotation, 3);
        // With no parent left to scale it, the plank must take the factor of 2 into its own local
        // scale to look the same.
        Assert.Equal(new Vector3(2, 2, 1), plank.LocalScale);
        Assert.Contains(plank.GameObject, SceneManager.Root.RootObjects);

        plank.SetParent(board, worldPositionStays: false);
        Near(new Vector3(100, 70, 3), plank.LocalPosition);
        Assert.Equal(105, plank.LocalRotation, 3);
        // The local values are kept this time, so the pose moves: (100, 70) doubles to (200, 140),
        // turns to (-140, 200) and is added to (100, 50).
        Near(new Vector3(100 - 140, 50 + 200, 4), plank.Position);

        plank.Position = new Vector3(0, 0, 0);
        Near(Vector3.Zero, plank.Position);
        // The plank is a child of the board, so this would close a loop in the parent chain.
        Assert.Throws<InvalidOperationException>(() => board.SetParent(plank));
    }

    [Fact]
    public void FindWalksNamesAndSiblingOrderCanChange()
    {
        using var e = new EngineFixture();
        var root = GameObject.Create("ui").Transform;
        var a = GameObject.Create("a", root).Transform;
        var b = GameObject.Create("b", root).Transform;
        GameObject.Create("label", b);
        Assert.Equal("label", root.Find("b/label")?.GameObject.Name);
        // Find follows the path one name at a time, and the label sits under b; FindDeep needs
        // only the name, at any depth.
        Assert.Null(root.Find("a/label"));
        Assert.Equal("label", root.FindDeep("label")?.GameObject.Name);
        b.SetAsFirstSibling();
        Assert.Equal([b, a], root.Children);
        Assert.Equal(1, a.SiblingIndex);
    }
}
