using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Skins;

/// <summary>The looks of every skin, by skin id; the last of each kind is the seasonal event's skin.</summary>
public static class SkinThemes
{
    public const string EventName = "Halloween";

    /// <summary>Board skins: the board's face, its frame, and the hole's rim.</summary>
    public static IReadOnlyList<(SKColor face, SKColor frame, SKColor rim)> Boards { get; } =
    [
        (Hex(0xE8C79A), Hex(0xA8794A), Hex(0xC9A272)),
        (Hex(0xB9C6D3), Hex(0x5E7185), Hex(0x8FA0B2)),
        (Hex(0x8C6242), Hex(0x4E3322), Hex(0x6E4A30)),
        (Hex(0xBFE3CF), Hex(0x5E9C7E), Hex(0x93C7AC)),
        (Hex(0xF2C9CF), Hex(0xB9717E), Hex(0xDDA1AA)),
        (Hex(0x4B3A63), Hex(0xE07B2B), Hex(0x6A5488)),
    ];

    /// <summary>Screw skins: the head's metal (light, dark) and the slot's colour.</summary>
    public static IReadOnlyList<(SKColor light, SKColor dark, SKColor slot)> Screws { get; } =
    [
        (Hex(0xE9EDF1), Hex(0x7D8894), Hex(0x4A525B)),
        (Hex(0xFFE08A), Hex(0xB8862B), Hex(0x7A5512)),
        (Hex(0xF3B08A), Hex(0xA5552E), Hex(0x6B3018)),
        (Hex(0x6C7480), Hex(0x23272D), Hex(0x0E1013)),
        (Hex(0x9FD0FF), Hex(0x2F6DB5), Hex(0x173B66)),
        (Hex(0xFFB45C), Hex(0xC4540F), Hex(0x3A1A05)),
    ];

    /// <summary>Backgrounds: top and bottom of the sky gradient, and the pattern's colour.</summary>
    public static IReadOnlyList<(SKColor top, SKColor bottom, SKColor pattern)> Backgrounds { get; } =
    [
        (Hex(0x8FD3F4), Hex(0xCDEFD9), Hex(0xFFFFFF)),
        (Hex(0xFFD3A5), Hex(0xFD9F8B), Hex(0xFFF1E0)),
        (Hex(0xB8A4F0), Hex(0xF3C4E8), Hex(0xFFFFFF)),
        (Hex(0x9BE3C4), Hex(0x4FB3A0), Hex(0xE9FFF6)),
        (Hex(0x243B6B), Hex(0x4E6FAE), Hex(0xFFF6C8)),
        (Hex(0x2B1B45), Hex(0xC2562A), Hex(0xFFB45C)),
    ];

    public static readonly int[] Prices = [0, 600, 900, 1200, 1500, 0];
}
