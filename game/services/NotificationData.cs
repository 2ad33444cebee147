namespace Pinwood.Services;

/// <summary>One configured reminder: its title and text, and how many hours after the game goes to the background it fires.</summary>
public sealed class NotificationData
{
    public int Id;
    public int Type;
    public int SpecificTime;

    /// <summary>Hours from the moment the game goes to the background until the notification fires.</summary>
    public int Countdown;

    /// <summary>The title, shown as it stands.</summary>
    public string TitleKey = "";

    /// <summary>The text, shown as it stands.</summary>
    public string ContentKey = "";
}
