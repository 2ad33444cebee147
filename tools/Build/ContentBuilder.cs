/*
 * Runs the whole content build: compile the planks, clear the owned folders, run the art and audio
 * steps, then write the manifest. Results flow forward, as the compiled shapes feed two steps and
 * the returned layers, holes and sound paths go into the data files. Each step writes through the
 * one content writer passed in.
 */
using Pinwood.Puzzle;
using Pinwood.Tools.Art;
using Pinwood.Tools.Audio;
using Pinwood.Tools.Planks;
using Pinwood.Tools.Rigs;
using Pinwood.Tools.Skins;

namespace Pinwood.Tools.Build;

/// <summary>Runs every content step in a fixed order.</summary>
public static class ContentBuilder
{
    /// <summary>Folders that the build owns and rewrites completely.</summary>
    public static readonly string[] OwnedFolders = ["Shapes", "Holes", "Skins", "Icons", "Effects", "Sounds", "Rigs", "SkinsData", "preview"];

    /// <summary>Files in the owned folders that other commands write ("levels report"): a build leaves them be.</summary>
    public static readonly string[] KeptFiles = ["preview/difficulty.png"];

    /// <summary>
    /// Has no extension: the build adds ".json" when writing, while the manifest stores the bare
    /// path.
    /// </summary>
    public const string SpriteDataPath = "Datas/SpriteData";
    public const string ShapePolygonDataPath = "Datas/ShapePolygonData";

    /// <summary>Builds everything; the plank definitions are checked before anything is written.</summary>
    public static void BuildAll(ContentWriter w, IReadOnlyList<PlankKind>? kinds = null)
    {
        // Compiling comes before clearing, so a definition that makes it throw leaves the previous
        // output in place.
        var shapes = PlankCompiler.CompileAll(kinds ?? PlankCatalog.All);
        foreach (var folder in OwnedFolders) w.Clear(folder);
        var layers = PlankStep.Write(w, shapes);
        var holes = SkinsStep.Write(w);
        w.WriteJson(SpriteDataPath + ".json", new SpriteData { layers = layers, holes = holes });
        IconStep.Write(w);
        var sfx = AudioStep.Write(w);
        UiSheet.Write(w, shapes);
        // This step clears the UI folder itself, so a step that writes there has to run after it.
        WindowKitStep.Write(w);
        HomeStep.Write(w);
        LossStep.Write(w);
        OfferStep.Write(w);
        SaleStep.Write(w);
        HudStep.Write(w);
        BoosterKitStep.Write(w);
        WinStep.Write(w);
        SettingsArt.Write(w);
        ShopArt.Write(w);
        SkinShopArt.Write(w);
        LiveStep.Write(w);
        PassArt.Write(w);
        DailyArt.Write(w);
        LeaderboardArt.Write(w);
        AutumnArt.Write(w);
        // Sizes, radii and names come from the same constants and lists the art code exposes, and
        // the sound paths from what AudioStep returned, so the manifest follows changes made
        // there.
        w.WriteJson("Datas/ContentManifest.json", new ContentManifest
        {
            shapePixelsPerUnit = PlankPainter.PixelsPerUnit,
            holePixelsPerUnit = BoardArt.HolePixelsPerUnit,
            screwPixelsPerUnit = ScrewArt.PixelsPerUnit,
            boardPixelsPerUnit = BoardArt.BoardPixelsPerUnit,
            boardWidth = BoardArt.BoardWidth,
            boardHeight = BoardArt.BoardHeight,
            holeRadius = BoardArt.HoleRadius,
            screwHeadRadius = ScrewArt.HeadRadius,
            spriteData = SpriteDataPath,
            shapePolygonData = ShapePolygonDataPath,
            shapeKinds = "Datas/ShapeKinds",
            screwRig = "Rigs/Screw",
            screwGlow = SkinsStep.GlowSprite,
            sfx = sfx,
            music = AudioStep.MusicPath,
            icons = IconArt.All.Select(i => $"Icons/{i.name}").ToList(),
            effects = EffectArt.All.Select(e => $"Effects/{e.name}").ToList(),
        });
    }
}
