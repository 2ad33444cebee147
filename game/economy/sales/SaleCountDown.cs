using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>
/// A count-down label of a timed pack, ticked by its owner every frame. The seconds are read from the pack's
/// saved end each time, so the label is right after a restart and never counts past the end; the end runs
/// once, when the seconds first reach 0.
/// </summary>
public sealed class SaleCountDown(Func<long> secondsLeft, Func<long, string> format, Action? onEnd)
{
    private long shown = -1;

    public bool IsRunning { get; private set; }

    public Label? Label { get; set; }

    public void Start()
    {
        IsRunning = true;
        shown = -1;
        Tick();
    }

    public void Stop() => IsRunning = false;

    public void Tick()
    {
        if (!IsRunning) return;
        var left = secondsLeft();
        if (left <= 0)
        {
            IsRunning = false;
            try { onEnd?.Invoke(); }
            catch (Exception e) { Logger.LogWarning($"The end of a count-down failed: {e.Message}"); }
            return;
        }
        if (left == shown) return;
        shown = left;
        if (Label is not null) Label.Text = format(left);
    }
}
