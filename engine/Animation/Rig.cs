using System.Collections.Concurrent;

namespace Pinwood.Engine;

/// <summary>
/// A rig built from its <see cref="RigData"/>: bones (parents first), slots in drawing order, skins and clips,
/// shared by every <see cref="RigPose"/> of it. Building never fails: faults of the document (unknown bones
/// or slots, keys out of order, bad colours) are logged as warnings and the faulty part is left out.
/// </summary>
public sealed class Rig
{
    private static readonly ConcurrentDictionary<string, Rig?> Loaded = new();
    private readonly Dictionary<string, RigClip> clips = new();
    private readonly Dictionary<string, RigSkin> skins = new();

    public string Name { get; }
    public IReadOnlyList<RigBone> Bones { get; }
    public IReadOnlyList<RigSlot> Slots { get; }
    public IReadOnlyDictionary<string, RigClip> Clips => clips;
    public IReadOnlyDictionary<string, RigSkin> Skins => skins;

    /// <summary>The skin named "default", or else the first skin; null when the rig has none.</summary>
    public RigSkin? DefaultSkin { get; }

    private Rig(string name, List<RigBone> bones, List<RigSlot> slots)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
    }

    private Rig(RigData data, Func<string, Sprite?> resolve) : this(data.Name, new List<RigBone>(), new List<RigSlot>())
    {
        var bones = (List<RigBone>)Bones;
        var slots = (List<RigSlot>)Slots;
        foreach (var b in data.Bones)
        {
            if (string.IsNullOrEmpty(b.Name) || FindBone(b.Name) >= 0) { Warn($"bone '{b.Name}' is unnamed or named twice; left out"); continue; }
            var parent = b.Parent is null ? -1 : FindBone(b.Parent);
            if (b.Parent is not null && parent < 0) Warn($"bone '{b.Name}': parent '{b.Parent}' is not listed before it; the bone is made a root");
            bones.Add(new RigBone(b.Name, bones.Count, parent, b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY));
        }
        if (bones.Count == 0) bones.Add(new RigBone("root", 0, -1, 0, 0, 0, 1, 1));

        foreach (var s in data.Slots)
        {
            if (string.IsNullOrEmpty(s.Name) || FindSlot(s.Name) >= 0) { Warn($"slot '{s.Name}' is unnamed or named twice; left out"); continue; }
            var bone = FindBone(s.Bone);
            if (bone < 0) { Warn($"slot '{s.Name}': no bone '{s.Bone}'; it rides on the root"); bone = 0; }
            slots.Add(new RigSlot(s.Name, slots.Count, bone, s.Attachment, ParseColor(s.Color, $"slot '{s.Name}'")));
        }

        foreach (var sk in data.Skins)
        {
            if (skins.ContainsKey(sk.Name)) { Warn($"skin '{sk.Name}' is listed twice; the first is kept"); continue; }
            var skin = new RigSkin(sk.Name);
            foreach (var a in sk.Attachments)
            {
                var slot = FindSlot(a.Slot);
                if (slot < 0) { Warn($"skin '{sk.Name}': attachment '{a.Name}' names no slot '{a.Slot}'; left out"); continue; }
                if (!skin.Add(slot, new RigAttachment(a, resolve))) Warn($"skin '{sk.Name}': attachment '{a.Name}' of slot '{a.Slot}' is listed twice");
            }
            skins[sk.Name] = skin;
        }
        DefaultSkin = skins.GetValueOrDefault("default") ?? (data.Skins.Count > 0 ? skins.GetValueOrDefault(data.Skins[0].Name) : null);

        foreach (var c in data.Clips)
        {
            if (clips.ContainsKey(c.Name)) { Warn($"clip '{c.Name}' is listed twice; the first is kept"); continue; }
            clips[c.Name] = RigClipBuilder.Build(this, c);
        }
    }

    /// <summary>
    /// Builds a rig. Sprites are found by <paramref name="resolveSprite"/> from the attachments' paths; by default
    /// content sprites through <see cref="Resources"/>, with the placeholder where one is missing.
    /// </summary>
    public static Rig FromData(RigData data, Func<string, Sprite?>? resolveSprite = null) =>
        new(data, resolveSprite ?? ContentSprite);

    /// <summary>The rig of a content JSON file, built once per path; null (logged) when it is missing or not a rig.</summary>
    public static Rig? Load(string path) =>
        Loaded.GetOrAdd(path, p => Resources.LoadJson<RigData>(p) is { } data ? FromData(data) : null);

    /// <summary>Forgets the rigs built by <see cref="Load"/> (content reloads, tests).</summary>
    public static void ClearLoaded() => Loaded.Clear();

    public int FindBone(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name) return i;
        return -1;
    }

    public int FindSlot(string name)
    {
        for (var i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == name) return i;
        return -1;
    }

    public RigClip? FindClip(string name) => clips.GetValueOrDefault(name);

    public RigSkin? FindSkin(string name) => skins.GetValueOrDefault(name);

    internal void Warn(string message) => Log.Warning($"Rig '{Name}': {message}");

    internal Color ParseColor(string? hex, string where)
    {
        if (hex is null) return Color.White;
        if (Color.FromHex(hex) is { } c) return c;
        Warn($"{where}: '{hex}' is not a colour; using white");
        return Color.White;
    }

    private static Sprite? ContentSprite(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        return Resources.Load<Sprite>(path) ?? Sprite.Create(Texture.Placeholder);
    }
}
