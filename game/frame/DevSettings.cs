using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// The developer settings panel of play: a frame counter, a jump to any level, an instant win and an instant
/// loss. It exists only in the Unlock build state.
/// </summary>
public sealed class DevSettings : Component
{
    private Routine? fpsRoutine;

    /// <summary>The panel that opens and closes.</summary>
    public GameObject? panel;

    /// <summary>The frame counter's rich-text label.</summary>
    public Label? txtFps;

    /// <summary>The last frame rate shown.</summary>
    public float fps;

    /// <summary>The level number field of the jump.</summary>
    public TextField? txtNumber;

    /// <summary>Where a refused jump says why.</summary>
    public Label? txtMessage;

    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject, DevPanels.PlayAllowed);

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void OnClickDevSetting()
    {
        if (panel is { ActiveInHierarchy: true }) ClosePanel();
        else OpenPanel();
    }

    /// <summary>Shows the panel and its frame counter, updated every second from one second on.</summary>
    public void OpenPanel()
    {
        if (!DevPanels.PlayAllowed) return;
        panel?.SetActive(true);
        if (fpsRoutine is not { IsRunning: true }) fpsRoutine = StartCoroutine(CountFrames());
    }

    /// <summary>Hides the panel and stops its frame counter.</summary>
    public void ClosePanel()
    {
        panel?.SetActive(false);
        StopCoroutine(fpsRoutine);
        fpsRoutine = null;
    }

    /// <summary>Shows the rate of the last frame, in real time.</summary>
    public void GetFPS()
    {
        // The small margin keeps a frame of exactly 1/60 s from reading 59 through rounding.
        fps = Time.UnscaledDeltaTime > 0 ? MathF.Floor(1f / Time.UnscaledDeltaTime + 1e-3f) : 0;
        if (txtFps is not null) txtFps.Text = string.Format(CultureInfo.InvariantCulture, "FPS: <color=red>{0}</color>", fps);
    }

    /// <summary>
    /// Jumps to the level typed in the field: saves it as the current level and enters the gameplay scene again.
    /// A text that is not a level number (letters, nothing, below 1, past the last level) is refused with a
    /// message and changes nothing. Gives whether the jump was made.
    /// </summary>
    public bool ChangeScrewReady()
    {
        if (!DevPanels.PlayAllowed) return Refuse("The level jump is a developer command");
        var text = (txtNumber?.Text ?? "").Trim();
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
            return Refuse(text.Length == 0 ? "Type a level number" : $"\"{text}\" is not a level number");
        if (level < 1 || level > GameConstant.maxLevel)
            return Refuse($"There is no level {level}: type 1 to {GameConstant.maxLevel}");

        Say("");
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
        // A level given on the command line would win over the saved one.
        GameManager.StartLevel = null;
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        return true;
    }

    /// <summary>Opens the win window over the level in play.</summary>
    public void Win()
    {
        if (!DevPanels.PlayAllowed) return;
        ClosePanel(); // out of the way of the window
        MessageSystem.TriggerEvent<Placement, Action?>(MessageKey.Windows.ShowWindows, Placement.Win,
            () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowWin));
    }

    /// <summary>Ends the level in play as lost, as its timer does at the end of the time.</summary>
    public void Lose()
    {
        if (!DevPanels.PlayAllowed) return;
        ClosePanel();
        Puzzle.GameplayController.instance?.GameLose();
    }

    private IEnumerator CountFrames()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            GetFPS();
        }
    }

    private bool Refuse(string why)
    {
        Logger.LogWarning(why);
        Say(why);
        return false;
    }

    private void Say(string text)
    {
        if (txtMessage is not null) txtMessage.Text = text;
    }
}
