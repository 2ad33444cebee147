using Tmds.DBus.Protocol;

namespace Pinwood.Services.Platform;

/// <summary>
/// Posts notifications through the desktop's notification service on the session bus. The texts travel
/// as message arguments, never through a shell. Without a session bus it answers false.
/// </summary>
public sealed class DBusNotifier : IDesktopNotifier, IDisposable
{
    private DBusConnection? connection;
    private bool unavailable;

    public async Task<bool> ShowAsync(string title, string text, string icon)
    {
        if (unavailable) return false;
        try
        {
            if (connection is null)
            {
                var address = DBusAddress.Session;
                if (string.IsNullOrEmpty(address)) { unavailable = true; return false; }
                var conn = new DBusConnection(address);
                await conn.ConnectAsync().ConfigureAwait(false);
                connection = conn;
            }
            MessageBuffer message;
            using (var writer = connection.GetMessageWriter())
            {
                writer.WriteMethodCallHeader("org.freedesktop.Notifications", "/org/freedesktop/Notifications",
                    "org.freedesktop.Notifications", "Notify", "susssasa{sv}i", MessageFlags.None);
                writer.WriteString("Pinwood");
                writer.WriteUInt32(0);
                writer.WriteString(icon);
                writer.WriteString(title);
                writer.WriteString(text);
                writer.WriteArray(Array.Empty<string>());
                var dict = writer.WriteDictionaryStart();
                writer.WriteDictionaryEnd(dict);
                writer.WriteInt32(-1);
                message = writer.CreateMessage();
            }
            await connection.CallMethodAsync(message).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) // any failure of the bus only means: no desktop notifications
        {
            Pinwood.Engine.Log.Warning($"Desktop notifications are not available: {e.Message}");
            unavailable = true;
            return false;
        }
    }

    public void Dispose() => connection?.Dispose();
}
