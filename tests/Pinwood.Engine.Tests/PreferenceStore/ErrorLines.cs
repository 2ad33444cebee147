namespace Pinwood.Engine.Tests.PreferenceStore;

/// <summary>The error lines logged while it lives, with the console kept quiet.</summary>
public sealed class ErrorLines : List<string>, IDisposable
{
    public ErrorLines()
    {
        Log.Line += Sink;
        Log.Silenced = true;
    }

    private void Sink(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Add(line);
    }

    public void Dispose()
    {
        Log.Line -= Sink;
        Log.Silenced = false;
    }
}
