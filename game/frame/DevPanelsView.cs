using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// Builds the developer panels: on a level, a small "DEV" button under the settings button that opens a
/// plain panel with the frame counter, the level field with its "Go" button, the refusal line, "Win" and
/// "Lose" (Unlock build state only); on the home screen, a strip under the currency bars (lucky spin, quests
/// done, a battle pass level, event items), and on the daily challenge window the calendar's panel (Unlock and
/// Lock states). Nothing is built in the other states.
/// </summary>
public static class DevPanelsView
{
    private static readonly Color PanelColor = new(0.1f, 0.08f, 0.06f, 1f);
    private static readonly Color ButtonColor = Color.FromBytes(214, 150, 70);

    /// <summary>The play panel under the given canvas transform; null when it is not allowed.</summary>
    public static DevSettings? BuildSettings(Transform parent)
    {
        if (!DevPanels.PlayAllowed) return null;
        var root = new GameObject("DevSettings", new RectTransform(), parent);
        ((RectTransform)root.Transform).Stretch();
        var settings = root.AddComponent<DevSettings>();

        // under the HUD's settings button, clear of the title, the timer and the banner's strip
        ButtonAt(root.Transform, "DEV", new Vector2(0, 1), new Vector2(36, -190), new Vector2(120, 64), settings.OnClickDevSetting);

        var panel = Box(root.Transform, "Panel", new Vector2(0, 1), new Vector2(30, -270), new Vector2(520, 400), PanelColor);
        settings.panel = panel;
        settings.txtFps = Text(panel.Transform, "FPS", new Vector2(20, -20), new Vector2(480, 60), "FPS: -");

        var field = Box(panel.Transform, "LevelField", new Vector2(0, 1), new Vector2(20, -100), new Vector2(300, 80), Color.White);
        var input = field.AddComponent<TextField>();
        input.MaxLength = 6;
        input.AllowCharacter = c => char.IsAsciiDigit(c) || c == '-';
        input.TextLabel = Text(field.Transform, "Text", new Vector2(14, 0), new Vector2(272, 80), "", Color.Black);
        input.Placeholder = Text(field.Transform, "Hint", new Vector2(14, 0), new Vector2(272, 80), "Level", new Color(0, 0, 0, 0.4f));
        settings.txtNumber = input;
        ButtonAt(panel.Transform, "Go", new Vector2(0, 1), new Vector2(340, -100), new Vector2(160, 80), () => settings.ChangeScrewReady());
        settings.txtMessage = Text(panel.Transform, "Message", new Vector2(20, -190), new Vector2(480, 80), "", Color.FromBytes(255, 170, 150));
        ButtonAt(panel.Transform, "Win", new Vector2(0, 1), new Vector2(20, -290), new Vector2(200, 80), settings.Win);
        ButtonAt(panel.Transform, "Lose", new Vector2(0, 1), new Vector2(240, -290), new Vector2(200, 80), settings.Lose);
        panel.SetActive(false);
        return settings;
    }

    /// <summary>The home screen's strip under the given canvas transform; null when it is not allowed.</summary>
    public static DevHomeTest? BuildHome(Transform parent)
    {
        if (!DevPanels.IsAllowed) return null;
        var root = new GameObject("DevHomeTest", new RectTransform(), parent);
        ((RectTransform)root.Transform).Stretch();
        // one row at the top of the path, under the currency bars and between the side columns
        var spin = ButtonAt(root.Transform, "Spin", new Vector2(0.5f, 1), new Vector2(-270, -200), new Vector2(120, 64), null);
        var quests = ButtonAt(root.Transform, "Quests", new Vector2(0.5f, 1), new Vector2(-130, -200), new Vector2(140, 64), null);
        var pass = ButtonAt(root.Transform, "Pass +1", new Vector2(0.5f, 1), new Vector2(25, -200), new Vector2(150, 64), null);
        var field = Box(root.Transform, "EventField", new Vector2(0.5f, 1), new Vector2(155, -200), new Vector2(90, 64), Color.White);
        var input = field.AddComponent<TextField>();
        input.MaxLength = 3;
        input.AllowCharacter = char.IsAsciiDigit;
        input.TextLabel = Text(field.Transform, "Text", new Vector2(10, 0), new Vector2(70, 64), "", Color.Black);
        input.Placeholder = Text(field.Transform, "Hint", new Vector2(10, 0), new Vector2(70, 64), "10", new Color(0, 0, 0, 0.4f));
        var items = ButtonAt(root.Transform, "Items", new Vector2(0.5f, 1), new Vector2(270, -200), new Vector2(120, 64), null);
        return root.AddComponent(new DevHomeTest
        {
            freeSpin = spin, dailyquest = quests, levelBattlePass = pass, txtProgressHalloween = input, progressHalloween = items,
        });
    }

    /// <summary>
    /// The calendar's panel in the bottom left corner of the daily challenge window: "DEV" opens a small panel
    /// over the calendar with "Win day", which marks the selected day won. Null when it is not allowed.
    /// </summary>
    public static DevSettingDaily? BuildDaily(Transform parent)
    {
        if (!DevPanels.IsAllowed) return null;
        var root = new GameObject("DevSettingDaily", new RectTransform(), parent);
        ((RectTransform)root.Transform).Stretch();
        var daily = root.AddComponent<DevSettingDaily>();
        ButtonAt(root.Transform, "DEV", Vector2.Zero, new Vector2(10, 10), new Vector2(96, 64), daily.ShowOrClose);
        var panel = Box(root.Transform, "Panel", Vector2.Zero, new Vector2(10, 84), new Vector2(260, 104), PanelColor);
        ButtonAt(panel.Transform, "Win day", new Vector2(0, 1), new Vector2(12, -12), new Vector2(236, 80), daily.OnDayCompleted);
        daily.panel = panel;
        panel.SetActive(false);
        return daily;
    }

    private static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        ((RectTransform)go.Transform).Place(anchor, at, size, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.Create(Texture.White);
        image.Color = color;
        return go;
    }

    private static Button ButtonAt(Transform parent, string text, Vector2 anchor, Vector2 at, Vector2 size, Action? onClick)
    {
        var go = Box(parent, text, anchor, at, size, ButtonColor);
        var button = go.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var label = Text(go.Transform, "Label", Vector2.Zero, size, text, Color.White);
        label.Horizontal = HorizontalAlignment.Center;
        return button;
    }

    private static Label Text(Transform parent, string name, Vector2 at, Vector2 size, string text, Color? color = null)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        ((RectTransform)go.Transform).Place(new Vector2(0, 1), at, size, new Vector2(0, 1));
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.Font = Fonts.Bold;
        label.FontSize = 40;
        label.WordWrap = false;
        label.AutoSize = true;
        label.Horizontal = HorizontalAlignment.Left;
        label.Color = color ?? Color.White;
        return label;
    }
}
