/*
 * Checks how RichText.Parse splits tagged text into styled runs and how Strip reduces it to plain
 * text. Text outside any color tag has a null colour, and a size in percent is taken from
 * baseSize. A tag that is unknown, malformed or closes nothing stays as written, while a valid tag
 * left open still disappears.
 */
namespace Pinwood.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void TagsBecomeStyledRuns()
    {
        var runs = RichText.Parse("Win <b>10 <color=#FF8800>coins</color></b> <size=60>now</size>!", baseSize: 40);
        // A change of style starts a new run, so the single space between the bold and the sized
        // text stands alone. "coins" carries both its colour and the bold around it.
        Assert.Equal(
        [
            new TextRun("Win "),
            new TextRun("10 ", Bold: true),
            new TextRun("coins", Color.FromHex("#FF8800"), Bold: true),
            new TextRun(" "),
            new TextRun("now", Size: 60),
            new TextRun("!"),
        ], runs);
    }

    /// <summary>
    /// When an opening tag is refused, as with a bad colour or a negative size, its closing tag
    /// stays in the text too.
    /// </summary>
    [Theory]
    [InlineData("FPS: <color=red>60</color>", "FPS: 60")]
    [InlineData("<size=50%>half</size>", "half")]
    [InlineData("<i>kept</i> and <u>kept</u>", "<i>kept</i> and <u>kept</u>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("</b>stray</color> closers", "</b>stray</color> closers")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x</color>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("open <b>never closed", "open never closed")]
    [InlineData("<", "<")]
    public void UnknownOrBrokenTagsStayAsText(string input, string plain) => Assert.Equal(plain, RichText.Strip(input));

    [Fact]
    public void NestedStylesRestoreTheOuterOneWhenClosed()
    {
        var runs = RichText.Parse("<color=#112233>a<color=#445566>b</color>c</color>d<size=50%>e</size>", baseSize: 40);
        Assert.Equal(Color.FromHex("#112233"), runs[0].Color);
        Assert.Equal(Color.FromHex("#445566"), runs[1].Color);
        Assert.Equal(Color.FromHex("#112233"), runs[2].Color);
        // No colour is left open by "d", so it falls back to null, and "e" gets 50% of 40, which
        // is 20.
        Assert.Null(runs[3].Color);
        Assert.Equal(20f, runs[4].Size);
    }
}
