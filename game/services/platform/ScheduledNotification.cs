namespace Pinwood.Services.Platform;

/// <summary>A notification waiting for its time.</summary>
public sealed class ScheduledNotification
{
    public int id;
    public string title = "";
    public string text = "";
    public string smallIcon = "";
    public string largeIcon = "";
    public DateTime fireTime;
    public string channel = "";
}

/// <summary>A channel notifications are posted on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
