using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Features;

/// <summary>
/// Hands quest events to the daily quests. The quest subscribers are registered once the quest manager has
/// started (after the remote settings); an event published before that (the win-streak reset of the first
/// new-day test, minutes counted early) is held in order and delivered at registration, so no event is lost.
/// Watchers added with <see cref="RegisterListener"/> see every event at once, registered or not.
/// </summary>
public static class PublisherService
{
    /// <summary>Events held before registration at most; a run that never registers does not grow without end.</summary>
    public const int EarlyLimit = 512;

    private static readonly Dictionary<SubjectType, List<IListener>> ResgisteredModules = new();
    private static readonly Dictionary<SubjectType, List<Action<BaseListenerData>>> Watchers = new();
    private static readonly Queue<BaseListenerData> Early = new();
    private static bool registered;

    /// <summary>True once the quest subscribers are in.</summary>
    public static bool IsRegistered => registered;

    /// <summary>Events waiting for the registration.</summary>
    public static int PendingCount => Early.Count;

    /// <summary>One subscriber per subject (a second call gives the same), then the events held so far, in order.</summary>
    public static void Register()
    {
        ResgisteredModules.Clear();
        foreach (var subject in Enum.GetValues<SubjectType>()) ResgisteredModules[subject] = [];
        foreach (var subject in Enum.GetValues<SubjectType>())
        {
            if (subject != SubjectType.None) ResgisterModule(subject, new BaseListenerData(subject, 0));
        }
        registered = true;
        while (Early.TryDequeue(out var held)) Deliver(held);
    }

    /// <summary>Adds a subscriber to a subject that has a list.</summary>
    public static void ResgisterModule(SubjectType sub, IListener listener)
    {
        if (ResgisteredModules.TryGetValue(sub, out var list)) list.Add(listener);
    }

    public static void NotifyListener(BaseListenerData data)
    {
        if (Watchers.TryGetValue(data.subjectType, out var watchers))
        {
            foreach (var watcher in watchers.ToArray()) watcher(data);
        }
        if (registered)
        {
            Deliver(data);
            return;
        }
        if (Early.Count < EarlyLimit) Early.Enqueue(data);
        else if (OncePerRun.First("quest events held")) Logger.LogError($"More than {EarlyLimit} quest events came before the daily quests started; later ones are not counted");
    }

    private static void Deliver(BaseListenerData data)
    {
        if (!ResgisteredModules.TryGetValue(data.subjectType, out var list)) return;
        foreach (var listener in list.ToArray()) listener.Execute(data);
    }

    /// <summary>Adds a watcher of a subject's events.</summary>
    public static void RegisterListener(SubjectType subject, Action<BaseListenerData> listener)
    {
        if (!Watchers.TryGetValue(subject, out var list)) Watchers[subject] = list = [];
        list.Add(listener);
    }

    /// <summary>Removes a watcher.</summary>
    public static void UnregisterListener(SubjectType subject, Action<BaseListenerData> listener)
    {
        if (Watchers.TryGetValue(subject, out var list)) list.Remove(listener);
    }

    /// <summary>Back to the start of a run: no subscribers, nothing held (tests).</summary>
    public static void Reset()
    {
        ResgisteredModules.Clear();
        Early.Clear();
        registered = false;
    }
}
