using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Makes a label read "Loading", "Loading.", "Loading..", "Loading..." in a cycle while its object is active:
/// <see cref="timeDelay"/> before each cycle, <see cref="duration"/> per step. The cycle runs on the routine host.
/// </summary>
public sealed class UILoadingAnimation : Component
{
    public Label? txtLoading;
    public float duration = 0.3f;
    public float timeDelay = 0.2f;
    public Routine? routineHandle;

    protected override void Awake() => txtLoading ??= GetComponent<Label>();

    protected override void OnEnable() => routineHandle = Host()?.StartCoroutine(Cycle());

    protected override void OnDisable()
    {
        if (routineHandle is not null && Host() is { } host) host.StopCoroutine(routineHandle);
        routineHandle = null;
    }

    private Component? Host() => UtilityManager.Instance is { } u ? u : IsAlive(this) ? this : null;

    private IEnumerator Cycle()
    {
        yield return new WaitForSeconds(timeDelay);
        Set("Loading");
        for (var dots = 1; dots <= 3; dots++)
        {
            yield return new WaitForSeconds(duration);
            Set("Loading" + new string('.', dots));
        }
        yield return new WaitForSeconds(duration);
        // A fresh cycle replaces this one, so a stop always reaches the routine that runs.
        if (IsAlive(this) && GameObject.ActiveInHierarchy) routineHandle = Host()?.StartCoroutine(Cycle());
    }

    private void Set(string text)
    {
        if (txtLoading is not null && IsAlive(txtLoading)) txtLoading.Text = text;
    }
}
