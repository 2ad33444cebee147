/*
 * Checks that SharedWork.Run blocks until its items are done: the asserts read the shared results
 * straight after it, with no wait of their own.
 */
namespace Pinwood.Engine.Tests.Physics;

public class SharedWorkTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(200)]
    public void EveryItemRunsOnceAndIsDoneOnReturn(int count)
    {
        var runs = new int[count];
        SharedWork.Run(count, i =>
        {
            // Uneven work, from none to 6000 spins, makes items finish out of step, so a return
            // before the last one would show as a zero in runs.
            Thread.SpinWait(1000 * (i % 7));
            Interlocked.Increment(ref runs[i]);
        });
        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void AFaultingItemIsThrownHereOnceTheOthersAreDone()
    {
        var done = 0;
        var fault = Assert.Throws<InvalidOperationException>(() => SharedWork.Run(40, i =>
        {
            if (i == 5) throw new InvalidOperationException("item 5");
            Interlocked.Increment(ref done);
        }));
        Assert.Equal("item 5", fault.Message);
        Assert.Equal(39, done);
    }
}
