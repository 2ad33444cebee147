namespace Pinwood.Frame;

/// <summary>
/// The game's message bus: listeners by name, for no payload or one to three payload values. A trigger calls
/// the listeners of its arity and payload types at once, in the order they were added. Lists are replaced on
/// every change, so a dispatch that is running keeps the list it started with. An exception thrown by a
/// listener ends the dispatch and reaches the sender. Main thread only.
/// </summary>
public sealed class MessageSystem : Singleton<MessageSystem>
{
    /// <summary>The listeners under one name, with the payload types they take.</summary>
    private sealed record ListenerList(Type[] Signature, Delegate[] Listeners)
    {
        public bool Matches(Type[] signature) => Signature.AsSpan().SequenceEqual(signature);
    }

    private static readonly Dictionary<string, ListenerList> _eventDictionary = new();
    private static readonly Dictionary<string, ListenerList> _eventOneParamDictionary = new();
    private static readonly Dictionary<string, ListenerList> _eventTwoParamDictionary = new();
    private static readonly Dictionary<string, ListenerList> _eventThreeParamDictionary = new();

    public static void StartListening(string eventName, Action listener) => Start(_eventDictionary, eventName, [], listener);
    public static void StartListening<T>(string eventName, Action<T> listener) => Start(_eventOneParamDictionary, eventName, [typeof(T)], listener);
    public static void StartListening<T1, T2>(string eventName, Action<T1, T2> listener) =>
        Start(_eventTwoParamDictionary, eventName, [typeof(T1), typeof(T2)], listener);
    public static void StartListening<T1, T2, T3>(string eventName, Action<T1, T2, T3> listener) =>
        Start(_eventThreeParamDictionary, eventName, [typeof(T1), typeof(T2), typeof(T3)], listener);

    /// <summary>Removes the last listener equal to the given one (same owner and same method).</summary>
    public static void StopListening(string eventName, Action listener) => Stop(_eventDictionary, eventName, [], listener);
    public static void StopListening<T>(string eventName, Action<T> listener) => Stop(_eventOneParamDictionary, eventName, [typeof(T)], listener);
    public static void StopListening<T1, T2>(string eventName, Action<T1, T2> listener) =>
        Stop(_eventTwoParamDictionary, eventName, [typeof(T1), typeof(T2)], listener);
    public static void StopListening<T1, T2, T3>(string eventName, Action<T1, T2, T3> listener) =>
        Stop(_eventThreeParamDictionary, eventName, [typeof(T1), typeof(T2), typeof(T3)], listener);

    public static void TriggerEvent(string eventName)
    {
        var list = Read(_eventDictionary, eventName, []);
        if (list is null) return;
        foreach (var d in list) ((Action)d)();
    }

    public static void TriggerEvent<T>(string eventName, T value)
    {
        var list = Read(_eventOneParamDictionary, eventName, [typeof(T)]);
        if (list is null) return;
        foreach (var d in list) ((Action<T>)d)(value);
    }

    public static void TriggerEvent<T1, T2>(string eventName, T1 value1, T2 value2)
    {
        var list = Read(_eventTwoParamDictionary, eventName, [typeof(T1), typeof(T2)]);
        if (list is null) return;
        foreach (var d in list) ((Action<T1, T2>)d)(value1, value2);
    }

    public static void TriggerEvent<T1, T2, T3>(string eventName, T1 value1, T2 value2, T3 value3)
    {
        var list = Read(_eventThreeParamDictionary, eventName, [typeof(T1), typeof(T2), typeof(T3)]);
        if (list is null) return;
        foreach (var d in list) ((Action<T1, T2, T3>)d)(value1, value2, value3);
    }

    /// <summary>How many listeners of the given payload types a name has (for tools and tests).</summary>
    public static int ListenerCount(string eventName, params Type[] payload)
    {
        var table = TableOf(payload.Length);
        return table.TryGetValue(eventName, out var list) && list.Matches(payload) ? list.Listeners.Length : 0;
    }

    private static Dictionary<string, ListenerList> TableOf(int arity) => arity switch
    {
        0 => _eventDictionary,
        1 => _eventOneParamDictionary,
        2 => _eventTwoParamDictionary,
        3 => _eventThreeParamDictionary,
        _ => throw new ArgumentOutOfRangeException(nameof(arity), "the bus carries at most three payload values"),
    };

    private static void Start(Dictionary<string, ListenerList> table, string name, Type[] signature, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(listener);
        var stored = table.GetValueOrDefault(name) ?? new ListenerList(signature, []);
        if (!stored.Matches(signature))
        {
            // Two payload forms under one name is a programming error; the newer form wins, as it always has.
            if (stored.Listeners.Length > 0)
                Logger.LogError($"MessageSystem: \"{name}\" has {stored.Listeners.Length} listener(s) of ({Describe(stored.Signature)}) " +
                                $"and now gets one of ({Describe(signature)}); the earlier listeners are dropped");
            stored = new ListenerList(signature, []);
        }
        table[name] = stored with { Listeners = [.. stored.Listeners, listener] };
    }

    private static void Stop(Dictionary<string, ListenerList> table, string name, Type[] signature, Delegate listener)
    {
        if (listener is null || !table.TryGetValue(name, out var stored)) return;
        if (!stored.Matches(signature))
        {
            if (stored.Listeners.Length > 0)
                Logger.LogError($"MessageSystem: \"{name}\" has listeners of ({Describe(stored.Signature)}) and a listener of " +
                                $"({Describe(signature)}) was removed from it; the entry is emptied");
            table[name] = new ListenerList(signature, []);
            return;
        }
        var index = Array.FindLastIndex(stored.Listeners, d => d.Equals(listener));
        if (index < 0) return;
        var next = new Delegate[stored.Listeners.Length - 1];
        Array.Copy(stored.Listeners, 0, next, 0, index);
        Array.Copy(stored.Listeners, index + 1, next, index, next.Length - index);
        table[name] = stored with { Listeners = next };
    }

    private static Delegate[]? Read(Dictionary<string, ListenerList> table, string name, Type[] signature)
    {
        if (!table.TryGetValue(name, out var stored) || stored.Listeners.Length == 0) return null;
        if (stored.Matches(signature)) return stored.Listeners;
        Logger.LogError($"MessageSystem: \"{name}\" was sent with ({Describe(signature)}) but its listeners take " +
                        $"({Describe(stored.Signature)}); nobody is called");
        return null;
    }

    private static string Describe(Type[] signature) => string.Join(", ", signature.Select(t => t.Name));
}
