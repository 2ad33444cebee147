using System.Reflection;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services.Platform;

namespace Pinwood.Screens;

/// <summary>
/// The settings window (<see cref="Placement.Popup_Settings"/>, "Popup.ShowSettings"): sound effects, music and
/// vibration switches, each saved at once; the app's version; a contact button that opens a support mail.
/// </summary>
public class SettingsPopup : Popup
{
    public Button? btnContactUs;
    public Label? txtVersion;
    public SliderSetting soundSetting = new();
    public SliderSetting musicSetting = new();
    public SliderSetting vibrationSetting = new();
    public SliderSetting? halloweenUISetting;
    public PlayerSettingData? playerSettingData;

    protected override void Awake()
    {
        btnContactUs?.OnClick.AddListener(ShowLink);
        playerSettingData = DataPlayer.GetModule<PlayerSettingData>();
        if (txtVersion is not null) txtVersion.Text = "Version " + AppVersion;
    }

    protected override void Start()
    {
        var data = playerSettingData!;
        SetUpSliderSetting(soundSetting, data.GetIsSound(), () => data.SetSound(!data.GetIsSound()));
        SetUpSliderSetting(musicSetting, data.GetIsMusic(), () =>
        {
            data.SetMusic(!data.GetIsMusic());
            AudioManager.instance?.PlayBgm(data.GetIsMusic());
        });
        SetUpSliderSetting(vibrationSetting, data.GetIsVibration(), () => data.SetVibration(!data.GetIsVibration()));
        if (halloweenUISetting is not null)
            SetUpSliderSetting(halloweenUISetting, Events.Theme.EventTheme.IsOn(), () => Events.Theme.EventTheme.Set(!Events.Theme.EventTheme.IsOn()));
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowSettings, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowSettings, Show);

    public static void SetUpSliderSetting(SliderSetting slider, bool isOn, Action? action)
    {
        slider.AddListener();
        slider.SetupView(isOn);
        slider.SetEventCompleted(action is null ? null : () => action());
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_Settings);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide() => PlayHideAnimation(base.Hide);

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public static string AppVersion =>
        typeof(SettingsPopup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(SettingsPopup).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>
    /// The support mail with the device's details. The subject and body are escaped into the link, so no text of
    /// the device can change what the link opens.
    /// </summary>
    public static string? SupportLink(string address, string deviceName, string deviceModel)
    {
        var body = "Device Name: " + deviceName + ".\n Device Model: " + deviceModel +
                   ".\n Problem: (Describe below, screenshot is recommended).\n Step to reproduce: (Describe below).";
        if (!System.Text.RegularExpressions.Regex.IsMatch(address, @"^[^@\s?&#/:]+@[^@\s?&#/:]+$"))
        {
            Logger.LogWarning($"The support address '{address}' is not a mail address; no mail is opened");
            return null;
        }
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(" Pinwood Support") + "&body=" + Uri.EscapeDataString(body);
    }

    public void ShowLink()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var address = ServicesSettings.Load(DataFolder.Path).SupportMail;
        if (SupportLink(address, Environment.MachineName, System.Runtime.InteropServices.RuntimeInformation.OSDescription) is { } link)
            DesktopLink.OpenOrElse(link, () => ShowAddress(address));
    }

    /// <summary>Where the mail cannot be written here (no mail program): the address to write to, in a message.</summary>
    public static void ShowAddress(string address) =>
        WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, SupportMessage(address), false));

    /// <summary>The message that gives the support address.</summary>
    public static string SupportMessage(string address) => $"Write to us at {address}";
}
