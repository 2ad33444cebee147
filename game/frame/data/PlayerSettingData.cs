/*
 * Holds the three switches in one record, loaded on construction and written whole by each setter,
 * so callers need no Save of their own after a change.
 */
namespace Pinwood.Frame.Data;

/// <summary>The player's music, sound and vibration switches; all on at first.</summary>
public sealed class PlayerSettingData
{
    private SettingsData settingsData = new();

    public PlayerSettingData() => Load();

    /// <summary>
    /// No repair step is passed, as either value of a bool is valid and there is no range to check.
    /// </summary>
    public void Load() => settingsData = SavedDocument.Load(KeyUtils.SettingData,
        () => new SettingsData { isMusic = true, isSound = true, isVibration = true });

    public void Save() => SavedDocument.Save(KeyUtils.SettingData, settingsData);

    public bool GetIsMusic() => settingsData.isMusic;
    public bool GetIsSound() => settingsData.isSound;
    public bool GetIsVibration() => settingsData.isVibration;

    public void SetMusic(bool on) { settingsData.isMusic = on; Save(); }
    public void SetSound(bool on) { settingsData.isSound = on; Save(); }
    public void SetVibration(bool on) { settingsData.isVibration = on; Save(); }
}
