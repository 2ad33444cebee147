using System.Security.Cryptography;
using System.Text;

namespace Pinwood.Server.Leaderboard;

/// <summary>
/// A player's secret: 32 random bytes handed out once at registration. The store keeps only its SHA-256 (a
/// secret this long needs no slow hash), and a check compares hashes in constant time.
/// </summary>
public static class PlayerSecret
{
    public const string Header = "X-Player-Secret";

    public static string New() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Matches(byte[]? storedHash, string? sent) =>
        storedHash is { Length: 32 } && sent is { Length: > 0 } && CryptographicOperations.FixedTimeEquals(storedHash, Hash(sent));
}
