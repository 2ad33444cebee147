using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>A plain caption for the gallery's sections, centred on its position, in the built-in font.</summary>
internal sealed class GalleryLabel : Renderer
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 40;

    public override void Draw(RenderContext context)
    {
        var p = context.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        var width = Raylib.MeasureText(Text, FontSize);
        Raylib.DrawText(Text, (int)(p.X - width / 2f), (int)(p.Y - FontSize / 2f), FontSize, Color.ToRaylib());
    }
}
