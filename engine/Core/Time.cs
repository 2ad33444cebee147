namespace Pinwood.Engine;

/// <summary>Frame time, fed by the loop once per frame.</summary>
public static class Time
{
    /// <summary>Seconds of the last frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the last frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run started.</summary>
    public static double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the run started.</summary>
    public static double RealTimeSinceStart { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Frames begun since the run started; the first frame is 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The fixed physics step in seconds.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    private static bool skipLongFrame;

    /// <summary>
    /// The frame running now does work that is no play time (a level's load): the next frame, which the host gives
    /// this frame's length, counts as one physics step at most. The world does not step through the load, and the
    /// animations started with it go on from their start rather than jumping.
    /// </summary>
    public static void SkipLongFrame() => skipLongFrame = true;

    internal static void BeginFrame(float unscaledDelta)
    {
        if (skipLongFrame)
        {
            skipLongFrame = false;
            unscaledDelta = Math.Min(unscaledDelta, FixedDeltaTime);
        }
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        TimeSinceStart += DeltaTime;
        RealTimeSinceStart += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeSinceStart = RealTimeSinceStart = 0;
        TimeScale = 1f;
        FrameCount = 0;
        FixedDeltaTime = 0.02f;
        skipLongFrame = false;
    }
}
