using System.Numerics;
using Pinwood.Engine.Tests.UI;

namespace Pinwood.Engine.Tests.Hosts;

/// <summary>The window's button events as the input system hands them on, and the lookup that hooks them.</summary>
public class MouseButtonTests
{
    // the events of one frame, each at its own place and in order, then where the pointer is now
    public static TheoryData<(bool down, Vector2 at)[], Vector2, int> Frames => new()
    {
        { [(true, new(100, 100)), (false, new(100, 100))], new(100, 100), 1 }, // a quick click inside one frame
        { [(true, new(100, 100)), (false, new(100, 100)), (true, new(150, 150)), (false, new(150, 150))], new(150, 150), 2 }, // a double tap
        { [(true, new(100, 100)), (false, new(900, 900))], new(900, 900), 0 }, // released off the button
        { [(true, new(900, 900)), (false, new(100, 100))], new(100, 100), 0 }, // pressed off the button
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EveryPressAndReleaseOfAFrameReachesTheUiInOrder((bool down, Vector2 at)[] events, Vector2 pointer, int clicks)
    {
        var f = new UiFixture();
        var clicked = 0;
        UiFixture.ButtonAt(f.Root, "b", 0, 0, 300, 300, () => clicked++);
        InputSystem.EnqueueButtons(events, pointer, new Vector2(float.NaN));
        f.Host.Step();
        Assert.Equal(clicks, clicked);
        Assert.False(Input.PointerHeld);
        Assert.Equal(pointer, Input.PointerPosition);
    }

    [Fact]
    public void APressHeldAcrossFramesThenMovedDrags()
    {
        var f = new UiFixture();
        InputSystem.EnqueueButtons([(true, new(100, 100))], new Vector2(140, 100), new Vector2(100, 100));
        f.Host.Step();
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(140, 100), Input.PointerPosition); // the move after the press was kept
    }

    [Fact]
    public void TheDrawingLibraryHoldsTheWindowFunctionsTheHookNeeds()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library);
        string[] names = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow"];
        var found = ElfSymbols.Functions(library, names);
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.Equal(3, found.Values.Distinct().Count());

        var notElf = Path.GetTempFileName();
        try
        {
            File.WriteAllText(notElf, "not a library");
            Assert.Empty(ElfSymbols.Functions(notElf, names));
            File.WriteAllBytes(notElf, File.ReadAllBytes(library)[..4096]); // cut short
            Assert.Empty(ElfSymbols.Functions(notElf, names));
        }
        finally { File.Delete(notElf); }
    }
}
