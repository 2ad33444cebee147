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
    ];

    public static void Register() => SceneManager.Register(SceneName, _ => Build());

    private static void Build()
    {
        var rows = (Sections.Count + Columns - 1) / Columns;
        var pitch = CellSize + Gap;
        var width = Columns * pitch + Gap;
        var height = Math.Max(rows, 4) * pitch + Gap;
        var cam = GameObject.Create("Gallery camera").AddComponent<Camera>();
        cam.OrthographicSize = Math.Max(height / 2f, width / 2f * Screen.Height / Screen.Width);
        cam.BackgroundColor = Color.FromBytes(34, 38, 46);

        var top = cam.OrthographicSize - Gap - CellSize / 2f;
        for (var i = 0; i < Sections.Count; i++)
        {
            var (title, build) = Sections[i];
            var cell = GameObject.Create(title);
            cell.Transform.LocalPosition = new Vector3((i % Columns - (Columns - 1) / 2f) * pitch, top - i / Columns * pitch, 0);
            Frame(cell.Transform, title);
            var content = GameObject.Create("Content", cell.Transform);
            try { build(content.Transform); }
            catch (Exception e) { Log.Error($"Gallery section '{title}' failed: {e}"); }
        }
    }

    private static void Frame(Transform cell, string title)
    {
        var back = GameObject.Create("Frame", cell).AddComponent<SpriteRenderer>();
        back.Sprite = GalleryArt.Panel;
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(CellSize, CellSize);
        back.Color = Color.FromBytes(52, 58, 70);
        back.SortingOrder = -100;

        var label = GameObject.Create("Title", cell);
        label.Transform.LocalPosition = new Vector3(0, CellSize / 2f - 0.35f, 0);
        var text = label.AddComponent<GalleryLabel>();
        text.Text = title;
        text.Color = Color.FromBytes(230, 232, 238);
        text.SortingOrder = 100;
    }
}
