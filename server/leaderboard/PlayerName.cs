using System.Globalization;
using System.Text;

namespace Pinwood.Server.Leaderboard;

/// <summary>
/// A name shown on the leaderboard: 1 to 16 characters once trimmed, with no control, format or unassigned
/// characters (nothing that moves, hides or reorders the text around it). Markup is kept as the letters
/// it is made of; the game shows names as plain text.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>The trimmed name, or null when it is not a name the leaderboard shows.</summary>
    public static string? Check(string? name)
    {
        if (name is null) return null;
        var trimmed = name.Trim();
        var count = 0;
        for (var at = 0; at < trimmed.Length;)
        {
            // a lone surrogate half is no character at all
            if (Rune.DecodeFromUtf16(trimmed.AsSpan(at), out var rune, out var used) != System.Buffers.OperationStatus.Done) return null;
            at += used;
            if (++count > MaxLength) return null;
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return null;
        }
        return count == 0 ? null : trimmed;
    }
}
