namespace Pinwood.Engine.Tests.Hosts;

public class WindowPlacementTests
{
    [Theory]
    // a 900-pixel screen: the whole window fits under its title bar
    [InlineData(1440, 900, 0, 0, 479, 852)]
    // a full-HD desktop less its panel
    [InlineData(1920, 1040, 0, 0, 558, 992)]
    // a tall monitor: never larger than the picture itself
    [InlineData(2160, 3840, 0, 0, 1080, 1920)]
    // a narrow work area: the width decides
    [InlineData(400, 1000, 0, 0, 400, 711)]
    // the remembered size when it still fits, even when wider than the picture's shape
    [InlineData(1920, 1040, 700, 900, 700, 900)]
    // a remembered size that no longer fits (a smaller monitor) or is too small to play in: fitted again
    [InlineData(1440, 900, 600, 1066, 479, 852)]
    [InlineData(1440, 900, 100, 900, 479, 852)]
    public void OpensRememberedOrLargestPortraitThatFits(int workW, int workH, int rememberedW, int rememberedH, int w, int h)
    {
        var size = WindowPlacement.OpeningSize(new WindowPlacement.Area(0, 0, workW, workH), rememberedW, rememberedH);
        Assert.Equal((w, h), size);
        Assert.True(size.Height + WindowPlacement.TitleBar <= workH || size.Height == WindowPlacement.MinHeight);
    }

    [Fact]
    public void CentresTheWindowInTheWorkAreaBelowItsTitleBar()
    {
        var work = new WindowPlacement.Area(0, 40, 1920, 1000);
        var (x, y) = WindowPlacement.Centred(work, 520, 920);
        Assert.Equal((700, 40 + WindowPlacement.TitleBar + 16), (x, y));
    }

    [Fact]
    public void RemembersOnlyAPlayableSize()
    {
        var before = Prefs.Store;
        Prefs.Store = new MemoryPreferenceStore();
        try
        {
            WindowPlacement.Remember(600, 1000);
            WindowPlacement.Remember(0, 0); // minimised
            Assert.Equal((600, 1000), WindowPlacement.Remembered());
        }
        finally { Prefs.Store = before; }
    }
}
