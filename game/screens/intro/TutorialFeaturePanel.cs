using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// A feature's own tutorial inside its window (battle pass, daily quests, leaderboard): its pages or callouts
/// pop in one after another. The owning window shows it at its first showing and from its tutorial button, and
/// hides it with itself; the close and continue buttons put it away, and what was not revealed yet stays hidden.
/// </summary>
public sealed class TutorialFeaturePanel : Component
{
    /// <summary>How long one part takes to pop in, and the wait before the next.</summary>
    public const float PopSeconds = 0.35f, StepSeconds = 0.25f;

    /// <summary>The parts revealed in order.</summary>
    public List<GameObject> arrayObjects = new();
    public Button? btnClose, btnContinue;
    public Routine? routine;

    protected override void Awake()
    {
        btnClose?.OnClick.AddListener(OnClickClose);
        btnContinue?.OnClick.AddListener(OnClickClose);
    }

    /// <summary>Hides every part, shows the panel and reveals the parts one by one (on the root's routine host, so a window that hides its own object does not cut it).</summary>
    public void Show()
    {
        foreach (var o in arrayObjects) o.SetActive(false);
        GameObject.SetActive(true);
        StopReveal();
        var host = (Component?)UtilityManager.Instance ?? this;
        routine = host.StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        foreach (var o in arrayObjects)
        {
            if (!IsAlive(o)) continue;
            o.Transform.LocalScale = new Vector3(0, 0, 1);
            o.SetActive(true);
            o.Transform.TweenScale(new Vector3(1, 1, 1), PopSeconds).SetEase(Ease.OutBack).SetTarget(this);
            yield return new WaitForSeconds(StepSeconds);
        }
        routine = null;
    }

    public void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Hide();
    }

    /// <summary>Hides the panel and stops the reveal where it is.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        StopReveal();
    }

    private void StopReveal()
    {
        routine?.Stop();
        routine = null;
    }

    protected override void OnDestroy() => StopReveal();
}
