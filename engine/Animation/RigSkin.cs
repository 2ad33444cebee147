namespace Pinwood.Engine;

/// <summary>A named set of attachments, found by slot index and attachment name.</summary>
public sealed class RigSkin
{
    private readonly Dictionary<(int slot, string name), RigAttachment> attachments = new();

    public string Name { get; }

    public RigSkin(string name) => Name = name;

    public IEnumerable<RigAttachment> Attachments => attachments.Values;

    internal bool Add(int slot, RigAttachment attachment) => attachments.TryAdd((slot, attachment.Name), attachment);

    public RigAttachment? Find(int slot, string name) => attachments.GetValueOrDefault((slot, name));
}
