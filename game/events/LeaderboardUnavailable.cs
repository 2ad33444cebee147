namespace Pinwood.Events;

/// <summary>The leaderboard could not be reached or did not answer; the same request may work later.</summary>
public sealed class LeaderboardUnavailable(string message, Exception? inner = null) : Exception(message, inner);
