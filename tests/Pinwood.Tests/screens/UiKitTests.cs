/*
 * Checks the kit that gives windows their sprites: the JSON table of names and borders, the
 * pictures behind it, and the fallbacks when either is broken. It also checks that boot fills the
 * table of window builders. UiKit.Get is the entry point throughout, and the broken-content test
 * points the resources at a temporary folder before its first call.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class UiKitTests : FrameTest
{
    public UiKitTests() => PinwoodGame.Boot(Runtime);

    [Fact]
    public void TheKitsSlicedPicturesCarryTheirBordersAndEveryPieceOfTheTableExists()
    {
        var table = Resources.LoadJson<UiKitTable>(UiKit.TablePath);
        Assert.NotNull(table);
        foreach (var entry in table!.sprites)
        {
            var sprite = UiKit.Get(entry.name);
            Assert.False(sprite.Texture.IsPlaceholder);
            // X and Z are the borders across the width, Y and W those across the height, as the
            // two sums below use them.
            Assert.Equal(new Vector4(entry.border[0], entry.border[1], entry.border[2], entry.border[3]), sprite.Border);
            // a border never eats the whole picture, so the middle can stretch
            Assert.True(sprite.Border.X + sprite.Border.Z < sprite.Texture.Width, entry.name);
            Assert.True(sprite.Border.Y + sprite.Border.W < sprite.Texture.Height || sprite.Border.Y + sprite.Border.W == 0, entry.name);
        }
        Assert.True(UiKit.Get(UiKit.Panel).HasBorder);
        Assert.True(UiKit.Get(UiKit.Button("green")).HasBorder);
        Assert.False(UiKit.Get(UiKit.Logo).HasBorder);
        Assert.All(UiKit.ButtonColours, c => Assert.Contains(table.sprites, e => e.name == UiKit.Button(c)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABrokenTableOrAMissingPictureIsLoggedAndTheWindowsStillGetSprites()
    {
        // The JSON is cut off before its closing brackets, so no border can be read, yet the panel
        // picture is copied in and must still load. The ribbon picture is left out and falls back
        // to the white texture.
        var root = ContentFolder(("UI/Kit.json", "{ \"sprites\": [ { \"name\": \"panel\", \"border\": [1, 2] } "));
        File.Copy(Path.Combine(previousContent, "UI", "panel.png"), Path.Combine(root, "UI", "panel.png"));

        var panel = UiKit.Get(UiKit.Panel);
        Assert.False(panel.HasBorder);
        Assert.False(panel.Texture.IsPlaceholder);
        var missing = UiKit.Get(UiKit.Ribbon);
        Assert.Same(Texture.White, missing.Texture);
        Assert.Contains(Errors, e => e.Contains("UI/Kit"));
        Assert.Contains(Errors, e => e.Contains("UI/ribbon"));

        var before = Errors.Count();
        UiKit.Get(UiKit.Ribbon);
        Assert.Equal(before, Errors.Count()); // reported once
    }

    /// <summary>
    /// A field initializer runs before any constructor body, so this holds the content root as it
    /// was before the test swaps the folder.
    /// </summary>
    private readonly string previousContent = Resources.Root;

    [Fact]
    public void AFailedCheckOnPicturesNamesThemAndAHeadlessRunNeverSendsThemToTheCard()
    {
        // a failing check prints every property of what it compares: reading the card's handle used to upload
        // the picture without a window and end the whole test run
        var (panel, ribbon) = (UiKit.Get(UiKit.Panel), UiKit.Get(UiKit.Ribbon));
        var failed = Assert.Throws<Xunit.Sdk.SameException>(() => Assert.Same(panel, ribbon));
        Assert.Contains("'panel'", failed.Message);
        Assert.Contains("'ribbon'", failed.Message);
        // Read after the failed check has printed the sprites' properties, so a zero handle shows
        // that printing did not upload the picture.
        Assert.Equal(0u, panel.Texture.Gpu.Id);
        Assert.Equal(255, panel.Texture.AlphaAt(panel.Texture.Width / 2, panel.Texture.Height / 2)); // still in memory
    }

    [Fact]
    public void TheBuiltInWindowsAreInTheTableAfterBoot()
    {
        Assert.True(WindowBuilders.Has(Placement.Popup_Message));
        Assert.True(WindowBuilders.Has(Placement.Popup_Message_No_Internet_Connection));
    }
}
