/*
 * Checks that a component added after the headless host has started gets 60 Update calls in one
 * second of advanced time.
 */
using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Objects;

public class LifeCycleSmokeTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void HeadlessHostRunsUpdates()
    {
        var host = new HeadlessHost();
        host.Start();
        var go = new GameObject("counter");
        var c = go.AddComponent<Counter>();
        host.Advance(1f);
        Assert.Equal(60, c.Updates);
    }
}
