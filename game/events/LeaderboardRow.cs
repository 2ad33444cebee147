using System.Globalization;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>
/// One row of the leaderboard: the place (a medal for the first three), the avatar on the players' tab, the
/// name and the score. Names are shown as the letters they are, never read as markup.
/// </summary>
public sealed class LeaderboardRow : Component
{
    public Image medal = null!;
    public Label txtRank = null!;
    public Image playerAvatar = null!;
    public Label txtName = null!;
    public Label txtScore = null!;

    /// <summary>The place's text for a 0-based rank: "–" while unknown, "9999+" from the 10,000th place on.</summary>
    public static string PlaceText(long rank) =>
        rank < 0 ? "–" : rank >= 9999 ? "9999+" : (rank + 1).ToString(CultureInfo.InvariantCulture);

    public void Fill(RankType tab, long rank, string name, long score, int avatarID)
    {
        var medalled = rank is >= 0 and < 3;
        medal.GameObject.SetActive(medalled);
        if (medalled) medal.Sprite = Resources.Load<Sprite>($"Leaderboard/medal_{rank + 1}");
        txtRank.GameObject.SetActive(!medalled);
        txtRank.Text = PlaceText(rank);
        var picture = tab == RankType.Player ? Avatars.PictureOf(avatarID) : null;
        playerAvatar.GameObject.SetActive(picture is not null);
        if (picture is not null) playerAvatar.Sprite = Resources.Load<Sprite>(picture);
        txtName.Text = name;
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
