using System.Security.Cryptography;
using System.Text;

namespace Pinwood.Server;

/// <summary>
/// The check of the operator's key. Both sides are hashed first so the comparison takes the same time
/// whatever the length or the first wrong character of what was sent; the key itself is never logged.
/// </summary>
public static class OperatorKey
{
    public const string Header = "X-Operator-Key";

    public static bool Matches(string expected, string? sent)
    {
        if (string.IsNullOrEmpty(expected) || sent is null) return false;
        var a = SHA256.HashData(Encoding.UTF8.GetBytes(expected));
        var b = SHA256.HashData(Encoding.UTF8.GetBytes(sent));
        return CryptographicOperations.FixedTimeEquals(a, b);
    }
}
