using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// Reminders that bring the player back. Each time the game goes to the background every notification is
/// cancelled and one is scheduled per configured entry, its countdown in hours from that moment; coming
/// back changes nothing. While the game runs, the notifications that fall due are posted on the desktop.
/// </summary>
public sealed class LocalNotificationManager : Component, ILifeCycleHandler
{
    public const string _ANDROID_DEFAULT_CHANNEL_ID = "default_channel_id";
    public const string _ANDROID_ICON_SMALL = "icon_notification_small";
    public const string _ANDROID_ICON_LARGE = "icon_notification_big";

    /// <summary>The permission asked for at start.</summary>
    public const string PostPermission = "android.permission.POST_NOTIFICATIONS";

    /// <summary>Real seconds between two looks for due notifications.</summary>
    public const float PostCheckSeconds = 1f;

    /// <summary>The configured reminders, in scheduling order.</summary>
    public List<NotificationData> notificationDatas = new();

    /// <summary>The notification facility; the run's own unless a test set another.</summary>
    public NotificationCenter? center;

    private double nextPostCheck;

    int ILifeCycleHandler.LifeCycleOrder => LifeCycle.Notifications;

    private NotificationCenter Center => center ??= ServicesPlatform.Current.Notifications;

    protected override void Awake() => LifeCycle.Register(this);

    protected override void OnDestroy() => LifeCycle.Unregister(this);

    protected override void Start()
    {
        RequestAuthorization();
        RegisterNotificationChannel();
    }

    /// <summary>Asks for the permission to post when it is not granted yet; nothing waits for the answer.</summary>
    public void RequestAuthorization()
    {
        try
        {
            if (!Center.PermissionGranted) Center.RequestPermission(PostPermission);
        }
        catch (Exception e)
        {
            Log.Warning($"The notification permission could not be asked for: {e.Message}");
        }
    }

    public void RegisterNotificationChannel() =>
        Center.RegisterChannel(new NotificationChannel(_ANDROID_DEFAULT_CHANNEL_ID, "Default Channel", "Generic Notifications", 3));

    /// <summary>Schedules one notification per entry, in list order, timed from now; an error stops the rest and reaches the caller.</summary>
    public void SendNotification()
    {
        var now = DeviceClock.Now;
        foreach (var entry in notificationDatas)
        {
            Center.Schedule(entry.TitleKey, entry.ContentKey, _ANDROID_ICON_SMALL, _ANDROID_ICON_LARGE,
                now.AddHours((double)entry.Countdown), _ANDROID_DEFAULT_CHANNEL_ID);
        }
    }

    protected override void Update()
    {
        if (Time.RealTimeSinceStart < nextPostCheck) return;
        nextPostCheck = Time.RealTimeSinceStart + PostCheckSeconds;
        try { Center.PostDue(DeviceClock.Now); }
        catch (Exception e) { Log.Warning($"Due notifications were not posted: {e.Message}"); }
    }

    void ILifeCycleHandler.OnGamePause()
    {
        Center.CancelAll();
        SendNotification();
    }

    void ILifeCycleHandler.OnGameResume() { }
}
