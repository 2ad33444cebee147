namespace Pinwood.Services;

/// <summary>Named game events. The services are not ready yet, so each event is dropped at the call.</summary>
public static class Tracking
{
    /// <summary>"Life_Out": the player's lives ran out at a level.</summary>
    public static void SendEventLifeOut(int level) { }
}
