using System.Globalization;
using Pinwood.Engine;

namespace Pinwood.Economy;

/// <summary>
/// A number counting toward a target in one second whatever the gap: each frame it moves by the starting gap
/// times the frame's scaled time, and lands exactly on the target when the rest is not larger than a step.
/// </summary>
public sealed class CountUp(int from, int target)
{
    private readonly float rate = Math.Abs((float)target - from);

    /// <summary>The value shown now.</summary>
    public float Shown { get; private set; } = from;

    public int Target => target;

    public bool Done => Shown == target;

    /// <summary>The shown value as the label writes it.</summary>
    public string Text => Shown.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Moves one frame of the given length.</summary>
    public void Step(float deltaTime)
    {
        var step = rate * deltaTime;
        var gap = target - Shown;
        Shown = Math.Abs(gap) <= step ? target : Shown + MathF.Sign(gap) * step;
    }

    /// <summary>Counts the label to the target, one step per frame; stops early when the label is gone.</summary>
    public IEnumerator<object?> Run(Label label)
    {
        while (!Done)
        {
            yield return null;
            if (!EngineObject.IsAlive(label)) yield break;
            Step(Time.DeltaTime);
            label.Text = Text;
        }
    }
}
