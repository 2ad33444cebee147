using System.Globalization;
using Pinwood.Server.Leaderboard;

namespace Pinwood.Events;

/// <summary>
/// The names the leaderboard shows: 1 to 16 characters once trimmed, with no control, format or unassigned
/// characters. The rule is the server's own, so a name the player saves is one the server takes.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = PlayerName.MaxLength;

    /// <summary>The trimmed name, or null when it is not one the leaderboard shows.</summary>
    public static string? Check(string? name) => PlayerName.Check(name);

    /// <summary>A fresh player's name: "Player" and seven digits.</summary>
    public static string Fresh() => "Player" + Random.Shared.Next(1000000, 9999999).ToString(CultureInfo.InvariantCulture);
}
