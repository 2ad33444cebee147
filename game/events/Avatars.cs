namespace Pinwood.Events;

/// <summary>The avatar table: ids 0 to <see cref="Count"/> − 1, each with its picture in the leaderboard art.</summary>
public static class Avatars
{
    /// <summary>As many avatars as the server takes (its AvatarCount setting).</summary>
    public const int Count = 24;

    /// <summary>The picture of an avatar id in the content, or null for an id without a row.</summary>
    public static string? PictureOf(int id) => id is >= 0 and < Count ? $"Leaderboard/avatar_{id:00}" : null;
}
