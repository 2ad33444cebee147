using Pinwood.Engine;

namespace Pinwood.Tools.Rigs;

/// <summary>
/// The medal on the pass's home button. Clip "lock" shows it in pewter and gives it a small rattle now and then,
/// as a tried lock does; clip "unlock" shows it in gold with a short swell now and then. Both loop. One rig unit
/// is 100 picture pixels; the medal is 1.5 units across.
/// </summary>
public static class PassIconRig
{
    public const string Folder = "Pass";
    public const string Path = Folder + "/Icon";
    public const string Lock = "lock", Unlock = "unlock";

    public static RigData Build()
    {
        var rig = new RigData
        {
            Name = "PassIcon",
            Bones = [new() { Name = "root" }, new() { Name = "medal", Parent = "root" }],
            Slots = [new() { Name = "medal", Bone = "medal", Attachment = Unlock }],
        };
        rig.Skins.Add(new RigSkinData
        {
            Name = "default",
            Attachments =
            [
                new() { Slot = "medal", Name = Unlock, Sprite = Folder + "/button", Width = 1.5f, Height = 1.5f },
                new() { Slot = "medal", Name = Lock, Sprite = Folder + "/button_locked", Width = 1.5f, Height = 1.5f },
            ],
        });
        rig.Clips.Add(new RigClipData
        {
            Name = Lock,
            Duration = 3f,
            Bones = [new() { Bone = "medal", Rotate = [Key(0, 0), Key(2.3f, 0), Key(2.42f, -5), Key(2.56f, 4), Key(2.7f, -2), Key(2.84f, 0), Key(3f, 0)] }],
            Slots = [new() { Slot = "medal", Attachment = [new() { Time = 0, Name = Lock }] }],
        });
        rig.Clips.Add(new RigClipData
        {
            Name = Unlock,
            Duration = 2.5f,
            Bones = [new() { Bone = "medal", Scale = [Vec(0, 1, 1), Vec(0.3f, 1.07f, 1.07f), Vec(0.6f, 1, 1), Vec(2.5f, 1, 1)] }],
            Slots = [new() { Slot = "medal", Attachment = [new() { Time = 0, Name = Unlock }] }],
        });
        return rig;
    }

    private static RigFloatKeyData Key(float time, float value) => new() { Time = time, Value = value, Curve = "EaseInOut" };

    private static RigVectorKeyData Vec(float time, float x, float y) => new() { Time = time, X = x, Y = y, Curve = "EaseInOut" };
}
