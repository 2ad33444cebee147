namespace Pinwood.Tools.Rigs;

/// <summary>
/// A skeletal rig as the content ships it ("Rigs/Screw"): bones in parent-first order, slots carrying sprites in
/// draw order, named skins that swap the slots' sprites, and clips of keyframes. Positions are board units (y up),
/// rotations degrees counter-clockwise, keys linear unless eased; a slot's sprite is a content path.
/// </summary>
public sealed class RigData
{
    public string name = "";
    public int pixelsPerUnit;
    public List<Bone> bones = [];
    public List<Slot> slots = [];
    public List<Skin> skins = [];
    public List<Clip> clips = [];

    public sealed class Bone
    {
        public string name = "";
        /// <summary>Empty for the root.</summary>
        public string parent = "";
        public float x, y, rotation;
        public float scaleX = 1, scaleY = 1;
    }

    public sealed class Slot
    {
        public string name = "";
        public string bone = "";
        /// <summary>The sprite shown when the skin in use does not name one for this slot.</summary>
        public string sprite = "";
        public float alpha = 1;
    }

    public sealed class Skin
    {
        public string name = "";
        public List<Attachment> attachments = [];
    }

    public sealed class Attachment
    {
        public string slot = "";
        public string sprite = "";
    }

    public sealed class Clip
    {
        public string name = "";
        public float duration;
        public bool loop;
        public List<Timeline> timelines = [];
    }

    /// <summary>Keys of one property: "x", "y", "rotation", "scale" (both axes) of a bone, or "alpha" of a slot.</summary>
    public sealed class Timeline
    {
        public string target = "";
        public string property = "";
        public List<Key> keys = [];
    }

    public sealed class Key
    {
        public float time;
        public float value;
        /// <summary>How the value moves towards the next key: "linear", "outQuad", "inQuad", "inOutSine" or "step".</summary>
        public string ease = "linear";
    }
}
