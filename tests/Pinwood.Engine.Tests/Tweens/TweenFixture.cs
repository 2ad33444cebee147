using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Tweening;

/// <summary>A headless run with the tween system, stepped in 1/60 s frames, recording error lines.</summary>
internal sealed class TweenFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Errors = new();

    public TweenFixture()
    {
        Host.Start(r => r.AddSystem(new TweenSystem()));
        Log.Line += Record;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Step();
    }

    private void Record(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
    }

    public void Dispose() => Log.Line -= Record;
}

/// <summary>A fading component, as drawing types will be.</summary>
internal sealed class Fader : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
