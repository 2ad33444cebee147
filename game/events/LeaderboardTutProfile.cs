using Pinwood.Engine;

namespace Pinwood.Events;

/// <summary>
/// The one-time profile hint over the leaderboard window: the window dims, and the player's own avatar is
/// lifted above the dim with a glow behind it until the player opens the profile editor from the own row.
/// Touches pass through the hint, so the row under it stays the one thing to tap.
/// </summary>
public sealed class LeaderboardTutProfile : Component
{
    public const float FadeSeconds = 0.5f;

    /// <summary>Receives the lifted avatar above the dim: a rectangle laid out as the own row is, so the avatar keeps its place.</summary>
    public Transform avatarParent = null!;
    public CanvasGroup canvasGroup = null!;
    public GameObject avatarLight = null!;

    private LeaderboardRow? row;
    private int avatarIndex;

    public bool IsShown => row is not null;

    /// <summary>Dims the window and lifts the row's avatar, keeping its place on screen (also while the window still grows in).</summary>
    public void OnShow(LeaderboardRow own)
    {
        if (row is not null) return;
        row = own;
        canvasGroup.Alpha = 0;
        GameObject.SetActive(true);
        var avatar = own.playerAvatar.Transform;
        avatarIndex = avatar.SiblingIndex;
        avatar.SetParent(avatarParent, worldPositionStays: false);
        avatarLight.SetActive(true);
        canvasGroup.TweenFade(1, FadeSeconds).SetTarget(this);
    }

    /// <summary>Puts the avatar back into its row and takes the hint away.</summary>
    public void OnHide()
    {
        if (row is { } own && IsAlive(own.GameObject))
        {
            var avatar = own.playerAvatar.Transform;
            avatar.SetParent(own.Transform, worldPositionStays: false);
            avatar.SetSiblingIndex(avatarIndex);
        }
        row = null;
        avatarLight.SetActive(false);
        GameObject.SetActive(false);
    }
}
