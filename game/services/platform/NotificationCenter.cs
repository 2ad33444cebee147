using Pinwood.Engine;

namespace Pinwood.Services.Platform;

/// <summary>
/// The game's local notifications: channels, a schedule kept in the preference store, and the posting of
/// due notifications through the desktop while the game runs (logged when the desktop has no service).
/// </summary>
public sealed class NotificationCenter(IPreferenceStore store, IDesktopNotifier notifier)
{
    /// <summary>The preference key of the saved schedule.</summary>
    public const string ScheduleKey = "Notifications.Schedule";

    private readonly Dictionary<string, NotificationChannel> channels = new();
    private int nextId;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    /// <summary>Desktop notifications need no permission; the request is only recorded.</summary>
    public bool PermissionGranted { get; private set; }

    /// <summary>The desktop needs no permission to post notifications: any request is granted.</summary>
    public void RequestPermission(string permission) => PermissionGranted = true;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public List<ScheduledNotification> Scheduled => Load();

    public void CancelAll() => Save([]);

    public int Schedule(string title, string text, string smallIcon, string largeIcon, DateTime fireTime, string channel)
    {
        var list = Load();
        var id = ++nextId + list.Count;
        list.Add(new ScheduledNotification
        {
            id = id, title = title, text = text, smallIcon = smallIcon, largeIcon = largeIcon, fireTime = fireTime, channel = channel,
        });
        Save(list);
        return id;
    }

    /// <summary>Posts and removes every notification whose time has come.</summary>
    public int PostDue(DateTime now)
    {
        var list = Load();
        var due = list.Where(n => n.fireTime <= now).ToList();
        if (due.Count == 0) return 0;
        Save(list.Except(due).ToList());
        foreach (var n in due)
        {
            var title = n.title;
            var text = n.text;
            _ = notifier.ShowAsync(title, text, n.largeIcon).ContinueWith(t =>
            {
                if (t.IsFaulted || !t.Result) Log.Info($"Notification (no desktop service): {title} - {text}");
            }, TaskScheduler.Default);
        }
        return due.Count;
    }

    /// <summary>
    /// The saved schedule. A damaged one heals once, with one log line: empty entries are dropped, and a
    /// schedule that does not parse is kept under a backup key and started again.
    /// </summary>
    private List<ScheduledNotification> Load()
    {
        var text = store.GetString(ScheduleKey, "");
        if (text.Length == 0) return [];
        if (!JsonFormat.TryDeserialize<List<ScheduledNotification>>(text, out var list, out var error))
        {
            store.SetString(ScheduleKey + ".Backup", text);
            Save([]);
            Log.Error($"Saved notification schedule does not parse ({error}); it was kept under '{ScheduleKey}.Backup' and an empty one started");
            return [];
        }
        var kept = list!.Where(n => n is not null).ToList();
        foreach (var n in kept)
        {
            n.title ??= "";
            n.text ??= "";
            n.largeIcon ??= "";
            n.smallIcon ??= "";
            n.channel ??= "";
        }
        if (kept.Count < list!.Count)
        {
            Save(kept);
            Log.Error($"Saved notification schedule has {list.Count - kept.Count} empty entries; they were dropped");
        }
        return kept;
    }

    private void Save(List<ScheduledNotification> list) => store.SetString(ScheduleKey, JsonFormat.Serialize(list));
}
