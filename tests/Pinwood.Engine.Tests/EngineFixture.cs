namespace Pinwood.Engine.Tests;

/// <summary>A fresh headless engine for one test, with the log lines it wrote captured.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly Action<LogLevel, string> sink;

    public EngineFixture()
    {
        Host = new HeadlessHost();
        Runtime = Host.Start();
        sink = (level, line) => { lock (Lines) Lines.Add((level, line)); };
        Log.Line += sink;
        Log.Silenced = true;
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime { get; }
    public List<(LogLevel level, string text)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step();
    }

    public void Dispose()
    {
        Log.Line -= sink;
        Log.Silenced = false;
        Runtime.Shutdown();
    }
}

/// <summary>A component that writes every life-cycle call it receives into a shared journal.</summary>
public class Probe : Component
{
    public List<string>? Journal;
    public Action<Probe>? OnAwake, OnStart, OnUpdate;

    private void Note(string call) => Journal?.Add($"{GameObject.Name}.{call}@{Time.FrameCount}");

    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>Adds a probe to a new root object; the journal is set before Awake runs.</summary>
    public static Probe Make(string name, List<string> journal, Action<Probe>? onAwake = null, Transform? parent = null, bool active = true)
    {
        var go = GameObject.Create(name, parent);
        if (!active) go.SetActive(false);
        return go.AddComponent(new Probe { Journal = journal, OnAwake = onAwake });
    }
}
