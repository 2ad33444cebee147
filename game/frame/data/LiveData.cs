namespace Pinwood.Frame.Data;

/// <summary>The saved lives: how many, and the moment when all of them are back.</summary>
public sealed class LiveData
{
    public int liveCurrent;
    public DateTime timeRegenFullLive;
}
