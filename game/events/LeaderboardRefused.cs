using System.Net;

namespace Pinwood.Events;

/// <summary>The server refused the request; sending it again gives the same answer.</summary>
public sealed class LeaderboardRefused(HttpStatusCode status, string message) : Exception($"{(int)status}: {message}")
{
    public HttpStatusCode Status { get; } = status;
}
