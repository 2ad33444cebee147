/*
 * Renders each window-kit picture to a PNG, lists its slice border in a JSON table, then paints a
 * contact sheet. Write must keep that order, because the sheet decodes the saved pictures through
 * Load instead of reusing the rendered surfaces. Sliced stretches a picture by its border, Whole
 * scales it evenly across the target, and Text letters on top. The content writer ties the stages
 * together: it takes the output and gives the root that Load reads from.
 */
using Pinwood.Screens;
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// Writes the window kit ("UI/NAME"), its table of nine-slice borders ("UI/Kit") and the contact sheet
/// "preview/windows.png", which shows every piece and a message window and a loading bar put together from them.
/// </summary>
public static class WindowKitStep
{
    public const string Folder = "UI";

    public static void Write(ContentWriter w)
    {
        // UI is not in the list of folders that ContentBuilder clears, so it is cleared here,
        // before the first picture goes in.
        w.Clear(Folder);
        var table = new UiKitTable();
        foreach (var piece in WindowKitArt.All)
        {
            using var s = WindowKitArt.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s, piece.Name == "loading_bg" ? 6 : 8));
            table.sprites.Add(new UiKitEntry { name = piece.Name, border = [.. piece.Border] });
        }
        w.WriteJson($"{Folder}/Kit.json", table);
        WriteSheet(w);
    }

    private static SKImage Load(ContentWriter w, string name)
    {
        // A null from Decode becomes an exception naming the picture. The caller owns the returned
        // image and must dispose it.
        using var bmp = SKBitmap.Decode(Path.Combine(w.Root, Folder, name + ".png")) ?? throw new InvalidOperationException($"kit picture {name} was not written");
        return SKImage.FromBitmap(bmp);
    }

    /// <summary>Draws a kit picture sliced by its border into a rectangle, as the game does.</summary>
    private static void Sliced(SKCanvas c, ContentWriter w, string name, SKRect dst)
    {
        var piece = WindowKitArt.All.First(p => p.Name == name);
        using var img = Load(w, name);
        var b = piece.Border; // left, bottom, right, top
        // Turns border widths into the stretchable middle, in pixels from the top left. A 100 by
        // 80 picture with border 20, 30, 20, 10 gives x 20 to 80 and y 10 to 50.
        var centre = new SKRectI((int)b[0], (int)b[3], img.Width - (int)b[2], img.Height - (int)b[1]);
        // Borders that meet or overlap leave no middle to stretch, so a one-pixel column at the
        // centre takes its place: width 100 with borders 50 and 50 gives 50 to 51. Rows are
        // treated the same way next.
        if (centre.Width <= 0) centre = new SKRectI(img.Width / 2, centre.Top, img.Width / 2 + 1, centre.Bottom);
        if (centre.Height <= 0) centre = new SKRectI(centre.Left, img.Height / 2, centre.Right, img.Height / 2 + 1);
        c.DrawImageNinePatch(img, centre, dst, SKFilterMode.Linear);
    }

    private static void Whole(SKCanvas c, ContentWriter w, string name, SKRect dst)
    {
        using var img = Load(w, name);
        c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void Text(SKCanvas c, string text, float x, float y, float size, SKColor colour, SKColor? outline = null)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(RepoRoot.Find(), "content", "fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        // The outline goes under the fill, which hides its inner half: at size 30 the stroke is 5
        // wide and about 2.5 shows outside the letters.
        if (outline is { } o)
            using (var p = new SKPaint { IsAntialias = true, Color = o, Style = SKPaintStyle.Stroke, StrokeWidth = size / 6, StrokeJoin = SKStrokeJoin.Round })
                c.DrawText(text, x, y, SKTextAlign.Center, font, p);
        using var f = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawText(text, x, y, SKTextAlign.Center, font, f);
    }

    private static void WriteSheet(ContentWriter w)
    {
        const int width = 1820, height = 1500;
        using var surface = Surface(width, height);
        var c = surface.Canvas;
        c.Clear(Hex(0xF3ECE1));

        // every piece at its own size in a row-wrapped grid on the left
        float x = 20, y = 20, rowH = 0;
        foreach (var piece in WindowKitArt.All.Where(p => p.Name is not ("loading_bg" or "logo_shine")))
        {
            var scale = piece.Width > 600 ? 0.5f : 0.75f;
            float pw = piece.Width * scale, ph = piece.Height * scale;
            // Wraps before drawing if the piece would pass x 900, moving down by the row's tallest
            // piece. Drawn widths 400, 300 and 300 start at 20, 440 and, as 760 + 300 is too far,
            // 20 on the next row.
            if (x + pw > 900) { x = 20; y += rowH + 20; rowH = 0; }
            Whole(c, w, piece.Name, new SKRect(x, y, x + pw, y + ph));
            x += pw + 20;
            rowH = Math.Max(rowH, ph);
        }

        // a message window over the loading backdrop, as the game lays it out (half size)
        var screen = new SKRect(940, 20, 940 + 540, 20 + 960);
        Whole(c, w, "loading_bg", screen);
        using (var dim = Fill(WithAlpha(SKColors.Black, 0.55f))) c.DrawRect(screen, dim);
        var panel = new SKRect(screen.Left + 40, screen.Top + 300, screen.Right - 40, screen.Top + 640);
        Sliced(c, w, "panel", panel);
        Sliced(c, w, "ribbon", new SKRect(panel.Left + 40, panel.Top - 44, panel.Right - 40, panel.Top + 40));
        Text(c, "Message", panel.MidX, panel.Top + 8, 34, SKColors.White, WindowKitArt.Ink);
        Sliced(c, w, "card", new SKRect(panel.Left + 36, panel.Top + 60, panel.Right - 36, panel.Top + 200));
        Text(c, "Not Enough Coin", panel.MidX, panel.Top + 142, 32, WindowKitArt.Ink);
        Sliced(c, w, "button_green", new SKRect(panel.MidX - 110, panel.Bottom - 110, panel.MidX + 110, panel.Bottom - 42));
        Text(c, "OK", panel.MidX, panel.Bottom - 66, 30, SKColors.White, WindowKitArt.Ink);
        Whole(c, w, "button_close", new SKRect(panel.Right - 58, panel.Top - 22, panel.Right + 8, panel.Top + 44));

        // the loading screen halfway, beside it
        var load = new SKRect(1500, 20, 1500 + 300, 20 + 533);
        Whole(c, w, "loading_bg", load);
        Whole(c, w, "logo", new SKRect(load.Left + 10, load.Top + 120, load.Right - 10, load.Top + 120 + 117));
        var bar = new SKRect(load.Left + 30, load.Top + 400, load.Right - 30, load.Top + 400 + 29);
        Whole(c, w, "loading_frame", bar);
        var fill = new SKRect(bar.Left + 5, bar.Top + 4, bar.Right - 5, bar.Bottom - 6);
        c.Save();
        // Clipping instead of narrowing the rectangle keeps the fill picture unsquashed: 126.5 of
        // its 230 units show. Without the Restore below, the clip would also cut everything drawn
        // later.
        c.ClipRect(new SKRect(fill.Left, fill.Top, fill.Left + fill.Width * 0.55f, fill.Bottom));
        Whole(c, w, "loading_fill", fill);
        c.Restore();

        // the buttons sliced to other sizes
        float bx = 20, by = 1040;
        // Each colour name must have a matching button_ piece, or the lookup in Sliced throws. The
        // sheet has room for six across, the sixth ending at 1800.
        foreach (var (name, _, _) in WindowKitArt.ButtonColours)
        {
            Sliced(c, w, $"button_{name}", new SKRect(bx, by, bx + 280, by + 110));
            Text(c, name, bx + 140, by + 64, 40, SKColors.White, WindowKitArt.Ink);
            bx += 300;
        }
        Sliced(c, w, "panel", new SKRect(20, 1180, 620, 1480));
        Sliced(c, w, "tooltip", new SKRect(680, 1200, 1000, 1300));
        // The tail is centred on the tooltip at x 840 and starts 10 above its lower edge, so it
        // covers the border there and the two shapes join.
        Whole(c, w, "tooltip_tail", new SKRect(812, 1290, 868, 1326));
        Text(c, "Collect rewards!", 840, 1262, 32, WindowKitArt.Ink);
        Sliced(c, w, "badge_pill", new SKRect(1060, 1200, 1200, 1260));
        Text(c, "NEW", 1130, 1241, 30, SKColors.White);
        Sliced(c, w, "ribbon", new SKRect(1240, 1190, 1800, 1300));
        w.Write("preview/windows.png", Png(surface, 6));
    }
}
