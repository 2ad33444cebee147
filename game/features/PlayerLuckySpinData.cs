namespace Pinwood.Features;

/// <summary>The lucky spin's saved progress. The lucky spin is not in the game yet, so no win has been counted toward it.</summary>
public sealed class PlayerLuckySpinData
{
    /// <summary>Won levels counted toward the next lucky spin (0 to 10).</summary>
    public int GetLuckyCount() => 0;
}
