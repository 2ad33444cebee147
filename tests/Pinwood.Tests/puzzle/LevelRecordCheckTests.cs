using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

/// <summary>The record check before a board is built: each bad record is refused with its reason, and the player goes home with the usual message.</summary>
public sealed class LevelRecordCheckTests : PuzzleTest
{
    /// <summary>A record with the given counts of extra planks, screws and holes piled on one spot.</summary>
    private static LevelData Piled(int planks, int screws, int holes)
    {
        var data = TwoScrewPlank();
        for (var i = 0; i < planks; i++) data.shapeDatas.Add(Plank(Shape.Type.I4, PhysicalLayer.Layer_2, 0, 2));
        for (var i = 0; i < screws; i++) data.screwDatas.Add(Screw(1.05f, 2));
        for (var i = 0; i < holes; i++) data.holeDatas.Add(Hole(3, -4));
        return data;
    }

    // extra planks, screws, holes (the base record has 1, 2, 2) → the reason given (null: playable)
    [Theory]
    [InlineData(99, 298, 298, null)]
    [InlineData(100, 0, 0, "it has 101 planks, more than the 100 a level can hold")]
    [InlineData(0, 299, 0, "it has 301 screws, more than the 300 a level can hold")]
    [InlineData(0, 5000, 0, "it has 5002 screws, more than the 300 a level can hold")]
    [InlineData(0, 0, 299, "it has 301 holes, more than the 300 a level can hold")]
    public void PiecesScrewsAndHolesAreCappedPerLevel(int planks, int screws, int holes, string? problem) =>
        Assert.Equal(problem, LevelRecordCheck.Problem(Piled(planks, screws, holes)));

    [Fact]
    public void ThousandsOfScrewsOnOneSpotSendThePlayerHomeWithTheMessage()
    {
        var scenes = new List<SceneName>();
        Action<SceneName> onScene = scenes.Add;
        MessageSystem.StartListening(MessageKey.SceneManager.ChangeScene, onScene);
        try
        {
            Play(4, Piled(0, 5000, 0), waitForPlaying: false);
            // the message waits for the home screen, where it is not lost with the level
            Assert.True(Host.StepUntil(() => Windows.Contains(Pinwood.Screens.Placement.Popup_Message), 600), "the message never shows");
        }
        finally { MessageSystem.StopListening(MessageKey.SceneManager.ChangeScene, onScene); }
        Assert.True(Scene.Manager.LoadFailed);
        Assert.Equal([SceneName.Home], scenes);
        Assert.Contains(Lines, l => l.Text == "Level 4 is broken: it has 5002 screws, more than the 300 a level can hold");
        Assert.Empty(Board.screws);
    }
}
