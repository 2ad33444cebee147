namespace Pinwood.Frame.Data;

/// <summary>A window without ads: whether one was granted and not yet handled, and its end.</summary>
public sealed class NoadsTimeData
{
    public bool isHaveTimeNoads;
    public DateTime remainingNoads;
}
