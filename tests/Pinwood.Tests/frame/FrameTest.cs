using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

/// <summary>A fresh engine run on an in-memory store and a set clock, with the log lines captured.</summary>
public abstract class FrameTest : IDisposable
{
    protected static readonly DateTime Start = TestRun.Morning;

    protected readonly HeadlessHost Host = new();
    protected readonly Runtime Runtime;
    protected readonly ManualClock Clock = new(Start);
    protected readonly List<(LogLevel Level, string Text)> Lines = new();
    private readonly IClock previousClock;
    private readonly string previousRoot;

    protected FrameTest()
    {
        TestRun.FreshDraws();
        Runtime = Host.Start();
        Prefs.Store = new MemoryPreferenceStore();
        previousClock = DeviceClock.Current;
        DeviceClock.Current = Clock;
        previousRoot = Resources.Root;
        DevelopementManager.ConfiguredState = DevelopementState.Unlock;
        Log.Line += OnLine;
        Pinwood.Features.PublisherService.Reset();
    }

    private readonly List<Action> cleanups = new();

    /// <summary>Listens on the bus for the length of the test.</summary>
    protected void Listen<T1, T2>(string name, Action<T1, T2> listener)
    {
        MessageSystem.StartListening(name, listener);
        cleanups.Add(() => MessageSystem.StopListening(name, listener));
    }

    /// <summary>Listens on the bus for the length of the test.</summary>
    protected void Listen<T1, T2, T3>(string name, Action<T1, T2, T3> listener)
    {
        MessageSystem.StartListening(name, listener);
        cleanups.Add(() => MessageSystem.StopListening(name, listener));
    }

    /// <summary>Listens on the bus for the length of the test.</summary>
    protected void Listen(string name, Action listener)
    {
        MessageSystem.StartListening(name, listener);
        cleanups.Add(() => MessageSystem.StopListening(name, listener));
    }

    /// <summary>Listens on the bus for the length of the test.</summary>
    protected void Listen<T>(string name, Action<T> listener)
    {
        MessageSystem.StartListening(name, listener);
        cleanups.Add(() => MessageSystem.StopListening(name, listener));
    }

    private void OnLine(LogLevel level, string text) => Lines.Add((level, text));

    protected IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>The game manager of this run, with the given lives cap.</summary>
    protected GameManager Manager(int? cap = null)
    {
        var gm = Singleton<GameManager>.Instance!;
        if (cap is { } c) gm.maxLive = c;
        return gm;
    }

    /// <summary>A content folder of its own, with the given files (path relative to it, text).</summary>
    protected string ContentFolder(params (string path, string text)[] files)
    {
        var root = Path.Combine(Path.GetTempPath(), "pinwood-frame-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        Directory.CreateDirectory(root);
        Resources.Root = root;
        return root;
    }

    public void Dispose()
    {
        foreach (var cleanup in cleanups) cleanup();
        Log.Line -= OnLine;
        DeviceClock.Current = previousClock;
        if (Resources.Root != previousRoot)
        {
            var temp = Resources.Root;
            Resources.Root = previousRoot;
            if (temp.Contains("pinwood-frame-")) Directory.Delete(temp, recursive: true);
        }
        DataPlayer.Reset();
        Runtime.Shutdown();
        GC.SuppressFinalize(this);
    }
}
