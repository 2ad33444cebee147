namespace Pinwood.Features;

/// <summary>
/// Hands quest events to the quest listeners of their subject, in registration order. Until the daily
/// quests start and register their listeners, events are dropped.
/// </summary>
public static class PublisherService
{
    private static readonly Dictionary<SubjectType, List<Action<BaseListenerData>>> Listeners = new();

    public static void NotifyListener(BaseListenerData data)
    {
        if (!Listeners.TryGetValue(data.subjectType, out var list)) return;
        foreach (var listener in list.ToArray()) listener(data);
    }

    /// <summary>Registers a quest listener for a subject.</summary>
    public static void RegisterListener(SubjectType subject, Action<BaseListenerData> listener)
    {
        if (!Listeners.TryGetValue(subject, out var list)) Listeners[subject] = list = [];
        list.Add(listener);
    }

    /// <summary>Removes a quest listener.</summary>
    public static void UnregisterListener(SubjectType subject, Action<BaseListenerData> listener)
    {
        if (Listeners.TryGetValue(subject, out var list)) list.Remove(listener);
    }
}
