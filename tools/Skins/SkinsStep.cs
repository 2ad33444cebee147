/*
 * Exports the skins for boards, screws and backgrounds from the colours in SkinThemes. Write goes
 * through the three kinds in turn; for each skin it renders the art, writes the game sprite,
 * preview and icon, and fills the table row with Row, then writes the tables at the end. The index
 * in a SkinThemes list is the skin's id throughout: it names the files, places the row and picks
 * the price. The private picture methods return surfaces that Write disposes.
 */
using Pinwood.Economy;
using Pinwood.Tools.Art;
using Pinwood.Tools.Build;
using Pinwood.Tools.Rigs;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Skins;

/// <summary>Writes the boards, holes, screws and backgrounds of every skin, the screw rig and the three skins tables.</summary>
public static class SkinsStep
{
    public static string BoardPath(int i) => $"Skins/Board/board_{i}";
    public static string HolePath(int i) => $"Holes/hole_{i}";
    public static string ShallowHolePath(int i) => $"Holes/hole_shallow_{i}";
    public static string BackgroundPath(int i) => $"Skins/Background/bg_{i}";
    public const string ScrewBackdrop = "Skins/Screw/screw_preview_bg";
    public const string GlowSprite = "Skins/Screw/screw_glow";

    /// <summary>Writes everything and gives the hole sprite of each board skin, in skin order.</summary>
    public static List<string> Write(ContentWriter w)
    {
        // The last id marks the seasonal skin. The variable is set again before the screws and
        // backgrounds, since each list has its own length.
        var last = SkinThemes.Boards.Count - 1;
        var boards = new SkinsDataSO { skinDisplayDatas = new SkinDisplayData[SkinThemes.Boards.Count] };
        var holes = new List<string>();
        for (var i = 0; i < SkinThemes.Boards.Count; i++)
        {
            var (face, frame, rim) = SkinThemes.Boards[i];
            // Kept open for the whole pass because both the preview and the icon are drawn from
            // it.
            using var board = BoardArt.Board(face, frame, i);
            w.Write(BoardPath(i) + ".png", Png(board, 5));
            using (var hole = BoardArt.Hole(rim, deep: true)) w.Write(HolePath(i) + ".png", Png(hole));
            using (var shallow = BoardArt.Hole(rim, deep: false)) w.Write(ShallowHolePath(i) + ".png", Png(shallow));
            // Only the deep hole's path goes into the result; the shallow one is written but not
            // listed.
            holes.Add(HolePath(i));
            using (var preview = BoardPreview(board, rim, 240)) w.Write($"Skins/Board/board_preview_{i}.png", Png(preview, 6));
            using (var icon = BoardPreview(board, rim, 128)) w.Write($"Skins/Board/board_icon_{i}.png", Png(icon, 6));
            boards.skinDisplayDatas[i] = Row($"Skins/Board/board_icon_{i}", $"Skins/Board/board_preview_{i}", BoardPath(i), i, last);
        }

        var screws = new SkinsDataSO { skinDisplayDatas = new SkinDisplayData[SkinThemes.Screws.Count] };
        last = SkinThemes.Screws.Count - 1;
        for (var i = 0; i < SkinThemes.Screws.Count; i++)
        {
            var seasonal = i == last;
            using (var head = ScrewArt.Head(SkinThemes.Screws[i], seasonal)) w.Write(ScrewRig.HeadSprite(i) + ".png", Png(head));
            using (var preview = ScrewPicture(SkinThemes.Screws[i], seasonal, 256)) w.Write($"Skins/Screw/screw_preview_{i}.png", Png(preview));
            using (var icon = ScrewPicture(SkinThemes.Screws[i], seasonal, 128)) w.Write($"Skins/Screw/screw_icon_{i}.png", Png(icon));
            // All screws share one backdrop, whereas boards and backgrounds put their own full
            // picture in this place.
            screws.skinDisplayDatas[i] = Row($"Skins/Screw/screw_icon_{i}", $"Skins/Screw/screw_preview_{i}", ScrewBackdrop, i, last);
        }
        using (var shadow = ScrewArt.Shadow()) w.Write(ScrewRig.ShadowSprite + ".png", Png(shadow));
        using (var glow = ScrewArt.Glow()) w.Write(GlowSprite + ".png", Png(glow));
        using (var backdrop = Backdrop()) w.Write(ScrewBackdrop + ".png", Png(backdrop, 5));
        // The count must match the heads written above: the rig names its skins from "-1" up, and
        // skin "-1" uses head 0.
        w.WriteJson("Rigs/Screw.json", ScrewRig.Build(SkinThemes.Screws.Count));

        var backgrounds = new SkinsDataSO { skinDisplayDatas = new SkinDisplayData[SkinThemes.Backgrounds.Count] };
        last = SkinThemes.Backgrounds.Count - 1;
        for (var i = 0; i < SkinThemes.Backgrounds.Count; i++)
        {
            // The stored picture's scale is chosen per background, while the preview is rendered
            // at a fixed 0.5.
            using (var bg = BackgroundArt.Render(i, SkinThemes.Backgrounds[i], BackgroundArt.StoredScale(i))) w.Write(BackgroundPath(i) + ".png", Png(bg, 5));
            using (var preview = BackgroundArt.Render(i, SkinThemes.Backgrounds[i], 0.5f)) w.Write($"Skins/Background/bg_preview_{i}.png", Png(preview, 6));
            using (var icon = BackgroundIcon(i)) w.Write($"Skins/Background/bg_icon_{i}.png", Png(icon, 6));
            backgrounds.skinDisplayDatas[i] = Row($"Skins/Background/bg_icon_{i}", $"Skins/Background/bg_preview_{i}", BackgroundPath(i), i, last);
        }

        w.WriteJson("SkinsData/Background.json", backgrounds);
        w.WriteJson("SkinsData/Screw.json", screws);
        w.WriteJson("SkinsData/Board.json", boards);
        return holes;
    }

    /// <summary>
    /// Builds one table row. The id must lie within SkinThemes.Prices, which has six entries for
    /// all three kinds, so a seventh skin needs a price too or the lookup throws. The paths are
    /// given without an extension. Ordinary skins get an empty event name.
    /// </summary>
    private static SkinDisplayData Row(string icon, string preview, string bg, int id, int eventId) => new()
    {
        icon = icon,
        preview = preview,
        BG = bg,
        isEvent = id == eventId,
        price = SkinThemes.Prices[id],
        nameEvent = id == eventId ? SkinThemes.EventName : "",
    };

    /// <summary>The board scaled into a square, with a few holes, as the shop shows it.</summary>
    private static SKSurface BoardPreview(SKSurface board, SKColor rim, int size)
    {
        var s = Surface(size, size);
        using var img = board.Snapshot();
        var h = size * 0.94f;
        // The height is fixed at 94% of the square and the width follows the board's proportions,
        // so a board wider than about 1.06 times its height would run over the sides.
        var wd = h * img.Width / img.Height;
        var rect = new SKRect((size - wd) / 2, (size - h) / 2, (size + wd) / 2, (size + h) / 2);
        s.Canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var hole = BoardArt.Hole(rim, deep: true);
        using var holeImg = hole.Snapshot();
        // Half the hole's side: 12 pixels in a 240 preview, so each hole is drawn 24 pixels wide.
        var hr = size * 0.05f;
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 2; c++)
            {
                // The two columns sit 22.5% of the board's width left and right of its middle, the
                // three rows at 25, 50 and 75% of its height.
                var cx = rect.MidX + (c - 0.5f) * wd * 0.45f;
                var cy = rect.Top + h * (0.25f + 0.25f * r);
                s.Canvas.DrawImage(holeImg, new SKRect(cx - hr, cy - hr, cx + hr, cy + hr), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        return s;
    }

    private static SKSurface ScrewPicture((SKColor, SKColor, SKColor) skin, bool seasonal, int size)
    {
        var s = Surface(size, size);
        // Drawn before the head so that it lies beneath, and moved right and down: at 256 pixels
        // by about 5 and 13, which leaves a crescent at the lower right.
        using (var shadow = Fill(WithAlpha(SKColors.Black, 0.35f), size / 40f)) s.Canvas.DrawCircle(size * 0.52f, size * 0.55f, size * 0.4f, shadow);
        ScrewArt.DrawHead(s.Canvas, size / 2f, size / 2f, size * 0.4f, skin, seasonal);
        return s;
    }

    private static SKSurface Backdrop()
    {
        var s = Surface(256, 256);
        // Clamp carries the darker colour on beyond the radius of 180; the lower corners are about
        // 194 from the centre, which sits a little above the middle.
        using var p = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(128, 110), 180, [Hex(0xFFF6E6), Hex(0xE9D2B0)], SKShaderTileMode.Clamp) };
        s.Canvas.DrawRoundRect(new SKRect(0, 0, 256, 256), 28, 28, p);
        return s;
    }

    private static SKSurface BackgroundIcon(int i)
    {
        using var full = BackgroundArt.Render(i, SkinThemes.Backgrounds[i], 0.25f);
        using var img = full.Snapshot();
        var s = Surface(128, 128);
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(0, 0, 128, 128), 18, 18);
        // The clip must come before the image, as it affects only later drawing; it rounds the
        // icon's corners.
        s.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Cuts a square as wide as the picture from its vertical middle, so nothing is stretched:
        // a 270 by 480 render gives rows 105 to 375. This relies on the picture being at least as
        // tall as it is wide.
        s.Canvas.DrawImage(img, new SKRect(0, (img.Height - img.Width) / 2f, img.Width, (img.Height + img.Width) / 2f), new SKRect(0, 0, 128, 128), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return s;
    }
}
