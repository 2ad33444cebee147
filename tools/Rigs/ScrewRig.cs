using Pinwood.Tools.Art;

namespace Pinwood.Tools.Rigs;

/// <summary>
/// The screw's rig: a head over its shadow. Skins "-1", "-2", … give the heads of screw skins 0, 1, …;
/// clips "screw" (turned in when it appears), "up" (turned out when picked) and "down" (turned back in when released).
/// </summary>
public static class ScrewRig
{
    public static string HeadSprite(int skin) => $"Skins/Screw/screw_{skin}_head";

    public const string ShadowSprite = "Skins/Screw/screw_shadow";

    public static RigData Build(int skinCount)
    {
        const float restShadowX = 0.02f, restShadowY = -0.035f, restShadowAlpha = 0.55f;
        var rig = new RigData
        {
            name = "Screw",
            pixelsPerUnit = ScrewArt.PixelsPerUnit,
            bones =
            [
                new() { name = "root" },
                new() { name = "shadow", parent = "root", x = restShadowX, y = restShadowY },
                new() { name = "head", parent = "root" },
            ],
            slots =
            [
                new() { name = "shadow", bone = "shadow", sprite = ShadowSprite, alpha = restShadowAlpha },
                new() { name = "head", bone = "head", sprite = HeadSprite(0) },
            ],
            skins = Enumerable.Range(0, skinCount).Select(i => new RigData.Skin
            {
                name = $"-{i + 1}",
                attachments = [new() { slot = "head", sprite = HeadSprite(i) }],
            }).ToList(),
        };
        rig.clips.Add(Clip("screw", 0.4f,
            T("head", "rotation", (0, 540, "outQuad"), (0.4f, 0, "linear")),
            T("head", "scale", (0, 1.15f, "outQuad"), (0.4f, 1, "linear")),
            T("shadow", "x", (0, 0.06f, "outQuad"), (0.4f, restShadowX, "linear")),
            T("shadow", "y", (0, -0.1f, "outQuad"), (0.4f, restShadowY, "linear")),
            T("shadow", "alpha", (0, 0.25f, "outQuad"), (0.4f, restShadowAlpha, "linear"))));
        rig.clips.Add(Clip("up", 0.18f,
            T("head", "rotation", (0, 0, "outQuad"), (0.18f, 180, "linear")),
            T("head", "y", (0, 0, "outQuad"), (0.18f, 0.1f, "linear")),
            T("head", "scale", (0, 1, "outQuad"), (0.18f, 1.15f, "linear")),
            T("shadow", "x", (0, restShadowX, "outQuad"), (0.18f, 0.07f, "linear")),
            T("shadow", "y", (0, restShadowY, "outQuad"), (0.18f, -0.15f, "linear")),
            T("shadow", "alpha", (0, restShadowAlpha, "outQuad"), (0.18f, 0.3f, "linear"))));
        rig.clips.Add(Clip("down", 0.2f,
            T("head", "rotation", (0, 180, "inQuad"), (0.2f, 0, "linear")),
            T("head", "y", (0, 0.1f, "inQuad"), (0.2f, 0, "linear")),
            T("head", "scale", (0, 1.15f, "inQuad"), (0.2f, 1, "linear")),
            T("shadow", "x", (0, 0.07f, "inQuad"), (0.2f, restShadowX, "linear")),
            T("shadow", "y", (0, -0.15f, "inQuad"), (0.2f, restShadowY, "linear")),
            T("shadow", "alpha", (0, 0.3f, "inQuad"), (0.2f, restShadowAlpha, "linear"))));
        return rig;
    }

    private static RigData.Clip Clip(string name, float duration, params RigData.Timeline[] timelines) =>
        new() { name = name, duration = duration, timelines = [.. timelines] };

    private static RigData.Timeline T(string target, string property, params (float time, float value, string ease)[] keys) =>
        new() { target = target, property = property, keys = keys.Select(k => new RigData.Key { time = k.time, value = k.value, ease = k.ease }).ToList() };
}
