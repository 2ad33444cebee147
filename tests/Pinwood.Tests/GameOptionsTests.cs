/*
 * Checks how GameOptions.Parse reads a command line: good arguments give an options object, bad
 * ones give null and an error text.
 */
namespace Pinwood.Tests;

public class GameOptionsTests
{
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "5" }, true, 5)]
    [InlineData(new string[0], false, 0)]
    public void ParsesKnownOptions(string[] args, bool headless, int frames)
    {
        var o = GameOptions.Parse(args, out _);
        Assert.NotNull(o);
        Assert.Equal(headless, o!.Headless);
        Assert.Equal(frames, o.Frames);
    }

    /// <summary>
    /// Each flag follows another option with a value, and each row also checks that the other flag
    /// stays off.
    /// </summary>
    [Theory]
    [InlineData("--help", true, false)]
    [InlineData("--verbose", false, true)]
    public void ReadsHelpAndVerbose(string flag, bool help, bool verbose)
    {
        var o = GameOptions.Parse(["--frames", "2", flag], out _);
        Assert.NotNull(o);
        Assert.Equal((help, verbose), (o!.Help, o.Verbose));
    }

    /// <summary>
    /// The rows are an unknown option, a value that is not a number, and an option whose value is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "x")]
    [InlineData("--data-dir")]
    public void RefusesBadOptions(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.NotEmpty(error);
    }
}
