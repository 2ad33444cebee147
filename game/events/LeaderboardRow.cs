using System.Globalization;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>
/// One row of the leaderboard: the place (a medal for the first three), the avatar on the players' tab, the
/// name and the score. The first three places each have their own card, badge and score plate; every other
/// place shares one look. Names are shown as the letters they are, never read as markup.
/// </summary>
public sealed class LeaderboardRow : Component
{
    /// <summary>The looks by place: first, second, third, and every other place.</summary>
    public static readonly string[] ranksPanel = ["Leaderboard/row_1", "Leaderboard/row_2", "Leaderboard/row_3", "Leaderboard/row_rest"];
    public static readonly string[] ranksTitle = ["Leaderboard/medal_1", "Leaderboard/medal_2", "Leaderboard/medal_3", "Leaderboard/place_rest"];
    public static readonly string[] scorePanels = ["Leaderboard/score_1", "Leaderboard/score_2", "Leaderboard/score_3", "Leaderboard/score_rest"];

    /// <summary>The row's card; none on the player's own row, which keeps its golden card.</summary>
    public Image? rankPanel;
    public Image medal = null!;
    public Label txtRank = null!;
    public Image playerAvatar = null!;
    public Label txtName = null!;
    public Image scorePanel = null!;
    public Label txtScore = null!;

    /// <summary>The place's text for a 0-based rank: "–" while unknown, "9999+" from the 10,000th place on.</summary>
    public static string PlaceText(long rank) =>
        rank < 0 ? "–" : rank >= 9999 ? "9999+" : (rank + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Which look a 0-based rank takes: 0 to 2 for the first three places, 3 for any other (or unknown) place.</summary>
    public static int PlaceLook(long rank) => rank is >= 0 and < 3 ? (int)rank : 3;

    public void Fill(RankType tab, long rank, string name, long score, int avatarID)
    {
        var k = PlaceLook(rank);
        if (rankPanel is not null) rankPanel.Sprite = Resources.Load<Sprite>(ranksPanel[k]);
        medal.Sprite = Resources.Load<Sprite>(ranksTitle[k]);
        if (medal.Sprite is not null) medal.SetNativeSize();
        scorePanel.Sprite = Resources.Load<Sprite>(scorePanels[k]);
        // the first three places show their medal alone
        txtRank.GameObject.SetActive(k == 3);
        txtRank.Text = PlaceText(rank);
        var picture = tab == RankType.Player ? Avatars.PictureOf(avatarID) : null;
        playerAvatar.GameObject.SetActive(picture is not null);
        if (picture is not null) playerAvatar.Sprite = Resources.Load<Sprite>(picture);
        txtName.Text = name;
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
