using Pinwood.Server.Leaderboard;

namespace Pinwood.Server.Tests;

public class ScoreRulesTests
{
    private static readonly DateOnly Today = new(2026, 12, 29);

    // the stored row (score, sequence, points added on its day, that day is today), the upload, and the verdict; caps 50 an upload, 80 a day
    [Theory]
    [InlineData(10, 3, 0, true, 4, 15, UploadVerdict.Applied, 5)]
    [InlineData(10, 3, 0, true, 3, 15, UploadVerdict.AlreadyApplied, 0)]
    [InlineData(10, 3, 0, true, 2, 99, UploadVerdict.AlreadyApplied, 0)]
    [InlineData(10, 3, 0, true, 4, 9, UploadVerdict.Decrease, 0)]
    [InlineData(10, 3, 0, true, 4, 61, UploadVerdict.OverUploadCap, 0)]
    [InlineData(10, 3, 0, true, 4, 60, UploadVerdict.Applied, 50)]
    [InlineData(10, 3, 70, true, 4, 21, UploadVerdict.OverDayCap, 0)]
    [InlineData(10, 3, 70, true, 4, 20, UploadVerdict.Applied, 10)]
    [InlineData(10, 3, 70, false, 4, 60, UploadVerdict.Applied, 50)] // yesterday's points do not count today
    [InlineData(10, 3, 95, true, 4, 10, UploadVerdict.Applied, 0)] // over a lowered cap already: a new name still goes
    [InlineData(10, 3, 95, true, 4, 11, UploadVerdict.OverDayCap, 0)]
    [InlineData(0, 0, 0, false, long.MaxValue, long.MaxValue, UploadVerdict.OverUploadCap, 0)]
    public void AnUploadIsJudgedAgainstTheStoredRow(long score, long sequence, long dayTotal, bool sameDay, long upSequence, long upScore, UploadVerdict verdict, long increase)
    {
        var row = new PlayerScoreState(score, sequence, sameDay ? Today : Today.AddDays(-1), dayTotal);
        var upload = new ScoreUpload(upSequence, upScore, "Ann", 0, "France");
        Assert.Equal((verdict, increase), ScoreRules.Judge(row, upload, Today, new ScoreCaps(50, 80)));
    }
}
