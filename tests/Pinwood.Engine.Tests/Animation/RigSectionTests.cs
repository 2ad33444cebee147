/*
 * Builds the gallery's rig section under an empty object and advances the clock to see its skin
 * change while the clip keeps looping. After 1.1 seconds it wears gold, and after 3.1 default.
 */
namespace Pinwood.Engine.Tests.Animation;

public class RigSectionTests
{
    [Fact]
    public void GalleryScrewLoopsAndSwapsItsSkinOnEachPass()
    {
        var host = new HeadlessHost();
        host.Start();
        var root = new GameObject("gallery");

        RigSection.Build(root.Transform);
        var rig = root.GetComponentInChildren<RigRenderer>()!;
        host.Advance(1.1f);
        Assert.Equal("gold", rig.Pose!.Skin!.Name);
        Assert.Equal("glint", rig.Pose.GetAttachment(2)!.Name);
        host.Advance(2f);

        Assert.Equal("turn", rig.CurrentClip);
        Assert.False(rig.IsComplete);
        Assert.Equal("default", rig.Pose.Skin!.Name);
    }
}
