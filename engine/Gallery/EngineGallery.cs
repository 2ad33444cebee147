/*
 * Registers a scene whose build step creates a camera, lays the sections out in a two-column grid
 * and adds a separate UI page of widgets. Build sizes the camera first, then gives each section a
 * framed cell and an empty content object to fill. WidgetsPage runs last and leaves its page
 * hidden behind a toggle button. Builders run inside a catch, so one that throws is logged and the
 * rest of the scene still gets built.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A scene that shows what the engine can draw and do, one section per cell of a grid. Each section is built
/// by a static builder into a cell 5 world units square, centred on its parent.
/// </summary>
public static class EngineGallery
{
    public const string SceneName = "EngineGallery";

    /// <summary>Size of a cell in world units.</summary>
    public const float CellSize = 5f;

    private const float Gap = 0.4f;
    private const int Columns = 2;

    /// <summary>The sections in grid order (left to right, top to bottom): a title and its builder.</summary>
    public static readonly List<(string title, Action<Transform> build)> Sections =
    [
        ("Sprite masks", MasksSection.Build),
        ("Particles", ParticlesSection.Build),
        ("Shine", ShineSection.Build),
        ("Nine-slice", NineSliceSection.Build),
        ("Skeletal rig", RigSection.Build),
        ("Physics", PhysicsSection.Build),
        ("Rich text", TextSection.Build),
    ];

    public static void Register() => SceneManager.Register(SceneName, _ => Build());

    private static void Build()
    {
        // Rounds up, so a part-filled last row still counts: 7 sections in 2 columns give (7 + 1)
        // / 2 = 4 rows.
        var rows = (Sections.Count + Columns - 1) / Columns;
        var pitch = CellSize + Gap;
        var width = Columns * pitch + Gap;
        var height = Math.Max(rows, 4) * pitch + Gap;
        // The camera must exist and have its size before any section is built, because
        // GalleryParts.Caption derives its font size from Camera.Main.
        var cam = GameObject.Create("Gallery camera").AddComponent<Camera>();
        // Half the view height, large enough for the grid both ways. With 4 rows the grid is 11.2
        // by 22 units, so the height asks for 11; the width asks for 5.6 times the screen's height
        // over its width, and wins only on screens taller than about 1.96 times their width.
        cam.OrthographicSize = Math.Max(height / 2f, width / 2f * Screen.Height / Screen.Width);
        cam.BackgroundColor = Color.FromBytes(34, 38, 46);

        // Centre of the first row, one gap below the view's top edge: 11 - 0.4 - 2.5 = 8.1.
        var top = cam.OrthographicSize - Gap - CellSize / 2f;
        for (var i = 0; i < Sections.Count; i++)
        {
            var (title, build) = Sections[i];
            var cell = GameObject.Create(title);
            // Columns are centred on x = 0, at -2.7 and 2.7. The row, i / Columns, is an integer
            // division done before the multiplication: section 6 lands in row 3, at y = 8.1 - 16.2
            // = -8.1.
            cell.Transform.LocalPosition = new Vector3((i % Columns - (Columns - 1) / 2f) * pitch, top - i / Columns * pitch, 0);
            Frame(cell.Transform, title);
            var content = GameObject.Create("Content", cell.Transform);
            // Whatever a failing builder had already created stays in its cell.
            try { build(content.Transform); }
            catch (Exception e) { Log.Error($"Gallery section '{title}' failed: {e}"); }
        }
        WidgetsPage();
    }

    /// <summary>Every UI widget on a page of its own, opened and closed by a button in the corner.</summary>
    private static void WidgetsPage()
    {
        var pageRoot = new GameObject("Widgets page", new RectTransform());
        pageRoot.AddComponent<Canvas>().SortingOrder = 10;
        var page = new GameObject("Page", new RectTransform(), pageRoot.Transform);
        ((RectTransform)page.Transform).Stretch();
        try { UiSection.Build(page.Transform); }
        catch (Exception e) { Log.Error($"Gallery widgets failed: {e}"); }
        // Hidden only after it is built, which matches the caption "Widgets" that the button
        // starts with.
        page.SetActive(false);

        // The toggle has a root of its own, outside the page, so hiding the page leaves the button
        // usable; its higher canvas order keeps it above the open page.
        var toggleRoot = new GameObject("Widgets toggle", new RectTransform());
        toggleRoot.AddComponent<Canvas>().SortingOrder = 20;
        var toggle = new GameObject("Toggle", new RectTransform(), toggleRoot.Transform);
        var rect = (RectTransform)toggle.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(1, 0);
        rect.SizeDelta = new Vector2(320, 110);
        rect.AnchoredPosition = new Vector2(-40, 40);
        var back = toggle.AddComponent<Image>();
        back.Sprite = UiSection.Rounded;
        back.Type = ImageType.Sliced;
        back.Color = Color.FromBytes(96, 168, 92);
        var button = toggle.AddComponent<Button>();
        var caption = new GameObject("Caption", new RectTransform(), toggle.Transform);
        ((RectTransform)caption.Transform).Stretch();
        var label = caption.AddComponent<Label>();
        label.Font = Fonts.Bold;
        label.FontSize = 48;
        label.Text = "Widgets";
        // The caption is read from the page's state after the switch, so the two cannot drift
        // apart.
        button.OnClick.AddListener(() =>
        {
            page.SetActive(!page.ActiveSelf);
            label.Text = page.ActiveSelf ? "Back" : "Widgets";
        });
    }

    private static void Frame(Transform cell, string title)
    {
        var back = GameObject.Create("Frame", cell).AddComponent<SpriteRenderer>();
        back.Sprite = GalleryArt.Panel;
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(CellSize, CellSize);
        back.Color = Color.FromBytes(52, 58, 70);
        // Far below the orders the sections use for their sprites, so the frame stays behind the
        // content.
        back.SortingOrder = -100;

        var text = GalleryParts.Caption(cell, $"<b>{title}</b>", new Vector2(0, CellSize / 2f - 0.4f), 40);
        text.Color = Color.FromBytes(230, 232, 238);
    }
}
