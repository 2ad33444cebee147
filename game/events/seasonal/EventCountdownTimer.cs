using Pinwood.Engine;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The countdown to an event's end, shared by its home button and its window: the clock is read once at the
/// start, then the count steps down a second at a time and, at 0, the end action runs once.
/// </summary>
public sealed class EventCountdownTimer
{
    private double remaining;
    private float wait;

    public bool IsRunning { get; private set; }

    public void Start(DateTime timeEnd)
    {
        remaining = (timeEnd - DeviceClock.Now).TotalSeconds;
        wait = 0;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Advances by a frame: each second the text shows the time left; at 0 the end action runs and the count stops.</summary>
    public void Step(float deltaTime, Label? text, Action ended)
    {
        if (!IsRunning) return;
        wait -= deltaTime;
        if (wait > 0) return;
        if (remaining <= 0)
        {
            IsRunning = false;
            ended();
            return;
        }
        if (text is not null) text.Text = EventCountdown.Text(remaining);
        wait = 1f;
        remaining -= 1;
    }
}
