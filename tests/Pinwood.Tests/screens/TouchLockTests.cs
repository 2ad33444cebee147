/*
 * Checks that touches stay off as long as one hold on TouchLock remains, and that a forgotten hold
 * ends by itself. Messages records the switch sent to the canvas, so overlapping holds should
 * leave one false and one true.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class TouchLockTests : FrameTest
{
    private readonly List<bool> messages = new();

    public TouchLockTests()
    {
        PinwoodGame.Boot(Runtime);
        Listen<bool>(MessageKey.GameConsole.EnableCanvasRaycast, messages.Add);
    }

    [Fact]
    public void TouchesComeBackOnlyWhenTheLastHoldIsReleased()
    {
        var a = TouchLock.Take("a");
        var b = TouchLock.Take("b");
        a.Release();
        // Releasing the same hold twice must count once, or b's hold would be lost with it.
        a.Release();
        Assert.True(TouchLock.IsLocked);
        Assert.Equal(["b"], TouchLock.Requesters);
        b.Dispose();
        Assert.False(TouchLock.IsLocked);
        Assert.Equal([false, true], messages);
    }

    [Theory]
    [InlineData("time limit")]
    [InlineData("condition")]
    public void AHoldThatIsNeverReleasedLapses(string how)
    {
        var wanted = true;
        // The first hold passes its 1 s limit at 1.1 s; the second has 60 s left and lapses
        // because its condition turns false.
        var hold = how == "time limit" ? TouchLock.Take("stuck", 1f) : TouchLock.Take("stuck", 60f, () => wanted);
        Host.Advance(0.5f);
        Assert.True(TouchLock.IsLocked);
        wanted = false;
        Host.Advance(0.6f);
        Assert.False(hold.IsHeld);
        Assert.Equal([false, true], messages);
        Assert.Contains(Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"stuck\""));
    }

    [Fact]
    public void ANewRunStartsUnlocked()
    {
        TouchLock.Take("old run");
        new HeadlessHost().Start();
        Assert.False(TouchLock.IsLocked);
    }
}
