namespace Pinwood.Server;

/// <summary>A request refused as a whole, with the status to answer and a short reason.</summary>
public sealed class RequestRefused(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}
