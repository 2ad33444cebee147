using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The full-screen black cover of the scene changes, drawn above everything. It lives in the root scene.
/// <see cref="FadeOut"/> takes the screen to black in 0.5 s, <see cref="FadeIn"/> clears it in 0.35 s, both
/// linear and starting at the next frame. A fade asked while another runs first finishes the one running
/// (its action included), so two fades never overlap; a fade that is killed from outside still ends as if
/// it had completed, so the screen never stays black and its action always runs.
/// </summary>
public sealed class BlackScreen : Component, IAlphaTarget, IDrawItem
{
    public const float FadeOutSeconds = 0.5f;
    public const float FadeInSeconds = 0.35f;

    private static BlackScreen? current;
    private Tween? running;
    private Action? pendingEnd;
    private int fadeId;
    private bool registered;

    /// <summary>The black screen of the run, or null before the root scene has one.</summary>
    public static BlackScreen? instance => IsAlive(current) ? current : null;

    /// <summary>Opacity of the cover: 0 clear, 1 black.</summary>
    public float Alpha { get; set; }

    /// <summary>Whether the cover is switched on (it covers the screen only while on and not clear).</summary>
    public bool IsShown { get; private set; }

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => pendingEnd is not null;

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        RenderSystem.Register(this);
        registered = true;
    }

    protected override void OnDisable()
    {
        if (registered) RenderSystem.Unregister(this);
        registered = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Clear at once, then black over 0.5 s from the next frame; then the action. The cover stays on.</summary>
    public void FadeOut(Action? action = null) => Fade(0f, 1f, FadeOutSeconds, hideAtEnd: false, action);

    /// <summary>Black at once, then clear over 0.35 s from the next frame; then the cover goes off and the action runs.</summary>
    public void FadeIn(Action? action = null) => Fade(1f, 0f, FadeInSeconds, hideAtEnd: true, action);

    private void Fade(float from, float to, float seconds, bool hideAtEnd, Action? action)
    {
        FinishRunning();
        var id = ++fadeId;
        void End()
        {
            pendingEnd = null;
            running = null;
            Alpha = to;
            if (hideAtEnd) IsShown = false;
            Run(action);
        }
        pendingEnd = End;
        // The first step is a zero-length fade so that the visible fade begins at the next tween update.
        var first = this.TweenFade(from, 0f);
        running = first;
        first.OnKill(() =>
        {
            if (id != fadeId) return;
            Alpha = from;
            IsShown = true;
            var second = this.TweenFade(to, seconds).SetEase(Ease.Linear);
            running = second;
            second.OnKill(() =>
            {
                if (id == fadeId) End();
            });
        });
    }

    /// <summary>Takes the fade that runs to its end at once, its action included.</summary>
    private void FinishRunning()
    {
        var end = pendingEnd;
        var tween = running;
        fadeId++;
        running = null;
        pendingEnd = null;
        tween?.Kill();
        end?.Invoke();
    }

    private static void Run(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Logger.LogError($"The action after a screen fade failed: {e}"); }
    }

    int IDrawItem.SortingLayerIndex => SortingLayers.All.Count; // above the last layer there is
    int IDrawItem.SortingOrder => int.MaxValue;
    SortingGroup? IDrawItem.Group => null;
    bool IDrawItem.IsVisible => IsShown && Alpha > 0f && IsActiveAndEnabled;

    void IDrawItem.Draw(RenderContext context) =>
        context.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), Color.Black.WithAlpha(Math.Clamp(Alpha, 0f, 1f)));
}
