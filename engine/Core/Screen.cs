namespace Pinwood.Engine;

/// <summary>Screen and device facts, set by the host.</summary>
public static class Screen
{
    /// <summary>The design resolution every picture is laid out for.</summary>
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    /// <summary>Size of the picture in pixels (the design resolution, letterboxed into the window).</summary>
    public static int Width { get; set; } = DesignWidth;
    public static int Height { get; set; } = DesignHeight;

    /// <summary>Size of the window in pixels.</summary>
    public static int WindowWidth { get; set; } = 540;
    public static int WindowHeight { get; set; } = 960;

    public static float Dpi { get; set; } = 96f;
    public static string Platform => "Desktop";
    public static string DeviceModel { get; set; } = Environment.MachineName;

    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;
}
