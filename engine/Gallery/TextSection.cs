using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Rich text in the world: colours, sizes and bold inside one label, wrapped in a box.</summary>
public static class TextSection
{
    public static void Build(Transform parent)
    {
        var go = GameObject.Create("Rich text", parent);
        go.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        var text = go.AddComponent<TextRenderer>();
        text.Font = Fonts.Regular;
        text.BoldFont = Fonts.Bold;
        text.FontSize = 0.42f;
        text.BoxWidth = 4.4f;
        text.Color = Color.FromBytes(232, 226, 214);
        text.SortingOrder = 10;
        text.Text = "Tap a <color=#F2B25C>screw</color>, then a <b>free hole</b>.\n" +
                    "<size=0.6>Planks</size> nothing holds <color=#7FD0A0>swing</color> and <color=#E8796B>fall</color>.";
    }
}
