namespace Pinwood.Services.Platform;

/// <summary>Shows a notification on the desktop.</summary>
public interface IDesktopNotifier
{
    /// <summary>Posts a notification; false when the desktop has no notification service.</summary>
    Task<bool> ShowAsync(string title, string text, string icon);
}
