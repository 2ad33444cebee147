namespace Pinwood.Frame.Data;

/// <summary>The music, sound and vibration switches.</summary>
public sealed class SettingsData
{
    public bool isMusic;
    public bool isSound;
    public bool isVibration;
}
