/*
 * Renders the drawings of two art tables one at a time, encodes each as PNG and hands it to the
 * content writer, releasing each surface before the next is made.
 */
using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>Writes the icons ("Icons/NAME") and the board effects' sprites ("Effects/NAME").</summary>
public static class IconStep
{
    public static void Write(ContentWriter w)
    {
        foreach (var (name, draw) in IconArt.All)
        {
            using var s = IconArt.Render(draw);
            w.Write($"Icons/{name}.png", Paint.Png(s));
        }
        foreach (var (name, draw) in EffectArt.All)
        {
            using var s = EffectArt.Render(draw);
            w.Write($"Effects/{name}.png", Paint.Png(s));
        }
    }
}
