using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// One look of the gift box, by worth: its number (the rig's skin name), the colours of its crate and bands,
/// and its trims. Look 0 is the win's blue box; 1 to 4 are the chests, from a plain wooden crate to a royal one.
/// </summary>
public sealed record GiftLook(int Id, SKColor BodyTop, SKColor BodyBottom, SKColor BandTop, SKColor BandBottom, SKColor BandEdge,
    bool Grain = false, bool Rim = false, bool Gem = false)
{
    public string BoxName => Id == 0 ? "gift_box" : $"gift_box_{Id}";
    public string LidName => Id == 0 ? "gift_lid" : $"gift_lid_{Id}";

    public static IReadOnlyList<GiftLook> All { get; } =
    [
        new(0, Hex(0x8FD3F4), Hex(0x2F6FB8), Hex(0xFFE27A), Hex(0xE09A1F), Hex(0x8A5A10)),
        // a plain crate: light pine with darker pine straps and the grain showing
        new(1, Hex(0xE2B273), Hex(0xA8692F), Hex(0xB87A3C), Hex(0x7A4A1E), Hex(0x5A3414), Grain: true),
        // walnut with polished silver bands
        new(2, Hex(0xB0744A), Hex(0x5E331C), Hex(0xF4F7FA), Hex(0x9AA6B4), Hex(0x4E5866), Grain: true),
        // red lacquer with gold bands and a gold rim
        new(3, Hex(0xF0645A), Hex(0xA8232E), Hex(0xFFE27A), Hex(0xE09A1F), Hex(0x8A5A10), Rim: true),
        // royal purple with gold bands, a gold rim and a ruby on the bow
        new(4, Hex(0xB07CF0), Hex(0x4E2390), Hex(0xFFE9A0), Hex(0xE0A21F), Hex(0x8A5A10), Rim: true, Gem: true),
    ];
}
