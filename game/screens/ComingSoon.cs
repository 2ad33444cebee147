using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The short note a button gives while the window it opens is not in the game yet: a card with
/// "Coming soon" pops up over everything at the lower middle of the screen, stays a moment and fades away.
/// A second tap while it shows starts its moment again. It takes no touches and runs on real time, so it
/// also fades over a paused level.
/// </summary>
public sealed class ComingSoon : Component
{
    public const string Text = "Coming soon";

    /// <summary>Seconds the note pops in, stays and fades out.</summary>
    public const float PopSeconds = 0.2f, StaySeconds = 1.3f, FadeSeconds = 0.4f;

    /// <summary>The order of its canvas: above both window layers.</summary>
    public const int SortingOrder = WindowFrame.UpperOrder + 100;

    private static ComingSoon? shown;

    private CanvasGroup group = null!;
    private RectTransform pill = null!;
    private Label label = null!;
    private float age;

    /// <summary>The note showing now, if any.</summary>
    public static ComingSoon? Shown => shown is { } s && IsAlive(s) ? s : null;

    /// <summary>Seconds since the note (re)started.</summary>
    public float Age => age;

    /// <summary>Shows the note (or starts its moment again); the tapped button plays its own click.</summary>
    public static ComingSoon Show(string text = Text)
    {
        var note = Shown ?? Build();
        note.label.Text = text;
        note.age = 0;
        note.Apply();
        return note;
    }

    /// <summary>Asks for the window when it is in the game, else shows the note in its place.</summary>
    public static void Request(Placement placement, Action? callBack)
    {
        if (WindowBuilders.Has(placement)) WindowsManager.Request(placement, callBack);
        else Show();
    }

    private static ComingSoon Build()
    {
        var go = new GameObject("ComingSoon", new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.RaycastEnabled = false;
        ((RectTransform)go.Transform).Stretch();
        var group = go.AddComponent<CanvasGroup>();
        var pill = UiBuild.Rect(go.Transform, "Pill", new Vector2(560, 130), new Vector2(0.5f, 0.3f));
        UiBuild.Picture(pill, UiKit.Card); // the card of the game's other hints
        var label = UiBuild.Text(UiBuild.Rect(pill, "Text", new Vector2(500, 100)), Text, 56);
        var note = go.AddComponent<ComingSoon>();
        note.label = label;
        note.group = group;
        note.pill = pill;
        shown = note;
        return note;
    }

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        if (age >= PopSeconds + StaySeconds + FadeSeconds)
        {
            Destroy(GameObject);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var pop = Math.Clamp(age / PopSeconds, 0f, 1f);
        var scale = 0.8f + 0.2f * pop;
        pill.LocalScale = new Vector3(scale, scale, 1f);
        group.Alpha = age <= PopSeconds + StaySeconds ? pop : 1f - (age - PopSeconds - StaySeconds) / FadeSeconds;
    }

    protected override void OnDestroy()
    {
        if (shown == this) shown = null;
    }
}
