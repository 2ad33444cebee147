namespace Pinwood.Frame.Data;

/// <summary>The end of the unlimited-lives window and the end of the live offer's cooldown.</summary>
public sealed class LiveOfferData
{
    public DateTime timeRemainingUsing;
    public DateTime timeCountDown;
}
