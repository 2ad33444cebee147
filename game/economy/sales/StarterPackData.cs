namespace Pinwood.Economy;

/// <summary>The saved record of the starter pack: the end of its sale.</summary>
public sealed class StarterPackData
{
    public DateTime timeEndEvent;
}
