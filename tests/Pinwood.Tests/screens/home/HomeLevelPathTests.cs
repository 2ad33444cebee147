/*
 * Checks the eight nodes of the home's level path: which levels they show, in which state, with
 * which sprites, and where the path comes to rest. Tests store a level with SavedLevel, or also
 * raise Game.IsHaveNewLevel, before BuildScreen, because the nodes are laid out from those values.
 * Movement is read from the Y of contentLevels, which goes negative as the path advances. Time is
 * advanced explicitly, so the tests can look at a slide or shake halfway and again at its end.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>The nodes of the level path around the current level, and how far the path moves to bring it into place.</summary>
public class HomeLevelPathTests : HomeTest
{
    /// <summary>
    /// Short names that keep each row of states below lined up with its row of levels.
    /// </summary>
    private const LevelNodeState D = LevelNodeState.Completed, C = LevelNodeState.Current, L = LevelNodeState.Locked,
        S = LevelNodeState.ComingSoon, H = LevelNodeState.Hidden;

    /// <summary>
    /// A row holds the current level, the eight levels shown, their states and the distance moved.
    /// The window starts one before the current level, but not below 1 nor above 975, so level 12
    /// shows 11 to 18 while 978 and 980 both show 975 to 982. The distance is 256 for each node
    /// before the current one: none for level 1, three for 978. It stops at four steps, as the row
    /// for 980 shows, where five nodes come before.
    /// </summary>
    public static TheoryData<int, int[], LevelNodeState[], float> Paths => new()
    {
        { 1, [1, 2, 3, 4, 5, 6, 7, 8], [C, L, L, L, L, L, L, L], 0f },
        { 2, [1, 2, 3, 4, 5, 6, 7, 8], [D, C, L, L, L, L, L, L], 256f },
        { 12, [11, 12, 13, 14, 15, 16, 17, 18], [D, C, L, L, L, L, L, L], 256f },
        { 975, [974, 975, 976, 977, 978, 979, 980, 981], [D, C, L, L, L, L, L, S], 256f },
        { 976, [975, 976, 977, 978, 979, 980, 981, 982], [D, C, L, L, L, L, S, H], 256f },
        { 978, [975, 976, 977, 978, 979, 980, 981, 982], [D, D, D, C, L, L, S, H], 3 * 256f },
        { 980, [975, 976, 977, 978, 979, 980, 981, 982], [D, D, D, D, D, C, S, H], 4 * 256f },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheNodesShowTheLevelsAroundTheCurrentOne(int current, int[] levels, LevelNodeState[] states, float step)
    {
        SavedLevel(current);
        var home = BuildScreen();
        var nodes = home.levelSelectDisplays;

        Assert.Equal(levels, nodes.Select(n => n.Level));
        Assert.Equal(states, nodes.Select(n => n.State));
        // A Hidden node, past the coming-soon one, still exists in the list and keeps its number,
        // but its object is switched off.
        Assert.Equal(states.Select(s => s != H), nodes.Select(n => n.GameObject.ActiveSelf));
        // only the current node pulses, and the path has moved it into place
        Assert.Equal(states.Select(s => s == C), nodes.Select(n => n.isPlayingAnimation));
        Assert.Equal(-step, home.contentLevels!.AnchoredPosition.Y, 3);
    }

    // A tap on a locked level knocks and shakes the node's head; the current and the done levels are not refused.
    [Fact]
    public void ATapOnALockedLevelIsRefusedWithAKnockAndAShake()
    {
        SavedLevel(12);
        var nodes = BuildScreen().levelSelectDisplays.ToDictionary(n => n.Level);
        var audio = AudioManager.instance!;
        var knock = audio.sfxClips![(int)SoundSfx.WoodHard];
        // Looks at every effect player, since the knock may be playing on whichever one was
        // picked.
        bool Knocks() => audio.sfxPlayers.Any(p => p.IsPlaying && p.Clip == knock);
        Host.Advance(3f); // the path has settled

        // The done and the current level are tapped before the locked one: a knock still sounding
        // from an earlier tap would make Knocks true and fail these checks.
        foreach (var level in new[] { 11, 12 })
        {
            Input.InjectClick(((RectTransform)nodes[level].view!.Transform).PictureRect.Center);
            Host.Advance(0.1f);
            Assert.False(Knocks(), $"level {level}");
            Assert.Equal(0f, nodes[level].view!.Transform.LocalRotation);
        }

        var locked = nodes[14];
        Input.InjectClick(((RectTransform)locked.view!.Transform).PictureRect.Center);
        // The shake is caught in mid-swing here, 0.1 s after the tap; half a second later the
        // rotation must be back at exactly zero.
        Host.Advance(0.1f);
        Assert.True(Knocks());
        Assert.NotEqual(0f, locked.view.Transform.LocalRotation);
        Host.Advance(0.5f);
        Assert.Equal(0f, locked.view.Transform.LocalRotation);
        // None of the three taps may have asked for a window.
        Assert.Empty(Requested);
    }

    [Fact]
    public void NodesWearTheirDifficultyAndState()
    {
        SavedLevel(15); // 15 hard (current), 19 normal, 20 super-hard, 14 normal (done)
        var nodes = BuildScreen().levelSelectDisplays.ToDictionary(n => n.Level);

        // Sprites are compared by reference with the node's own fields, so the test checks which
        // look was chosen and does not depend on the pictures themselves.
        Assert.Same(nodes[15].levelHard, nodes[15].view!.Sprite);
        Assert.Same(nodes[15].hardTag, nodes[15].tagDifficulty!.Sprite);
        Assert.Same(nodes[20].levelSuperHardLock, nodes[20].view!.Sprite);
        Assert.Same(nodes[20].superHardTagLock, nodes[20].tagDifficulty!.Sprite);
        Assert.Same(nodes[14].levelCompleted, nodes[14].view!.Sprite);
        Assert.Same(nodes[19].lockLevel, nodes[19].view!.Sprite);
        Assert.True(nodes[15].tagDifficulty!.GameObject.ActiveSelf);
        // A normal level has its tag switched off, so the tag's sprite does not matter there.
        Assert.False(nodes[19].tagDifficulty!.GameObject.ActiveSelf);
        Assert.Equal("20", nodes[20].txtLevel!.Text);
    }

    [Fact]
    public void TheComingSoonNodeHasNoNumberNoLineAndTheSoonTag()
    {
        // From 978 the window reaches 982, so the coming-soon level 981 is among the nodes.
        SavedLevel(978);
        var soon = BuildScreen().levelSelectDisplays.Single(n => n.Level == GameConstant.maxLevel + 1);
        Assert.False(soon.txtLevel!.GameObject.ActiveSelf);
        Assert.True(soon.txtContentComingSoon!.GameObject.ActiveSelf);
        Assert.True(soon.iconComingSoon!.ActiveSelf);
        Assert.False(soon.line!.ActiveSelf);
        Assert.Same(soon.commingSoonTag, soon.tagDifficulty!.Sprite);
    }

    [Fact]
    public void AfterANewWinThePathSlidesToTheNewLevelOnce()
    {
        SavedLevel(13);
        // Must be raised before the build: it makes the screen start at the previous level's place
        // and slide, where it would otherwise open already in position.
        Game.IsHaveNewLevel = true;
        var spins = 0;
        Action onSpin = () => spins++;
        MessageSystem.StartListening(MessageKey.LuckySpin.UpdateProgress, onSpin);
        try
        {
            var content = BuildScreen().contentLevels!;
            Assert.Equal(0f, content.AnchoredPosition.Y, 3); // the last level's place first

            // Passes both waits and half of the slide. The bounds leave out both ends, 0 and one
            // full step, so a path that has not started or has jumped straight there fails.
            Host.Advance(HomeUIHandle.AdvanceWait + HomeUIHandle.AdvanceDelay + HomeUIHandle.AdvanceSeconds / 2);
            Assert.InRange(content.AnchoredPosition.Y, -250f, -6f);
            Host.Advance(0.5f);
            Assert.Equal(-HomeUIHandle.NodeStep, content.AnchoredPosition.Y, 3);
        }
        finally { MessageSystem.StopListening(MessageKey.LuckySpin.UpdateProgress, onSpin); }
        // The flag is used up by the slide, so another visit does not repeat it, and the spin
        // meter is told to update exactly once.
        Assert.False(Game.IsHaveNewLevel);
        Assert.Equal(1, spins);
    }

    [Fact]
    public void TheCurrentLevelRestsAtTheSamePlaceWhereverThePathIs()
    {
        // level 1 without a move and level 12 after its move both put the current node at the focus point
        foreach (var level in new[] { 1, 12, 978 })
        {
            SavedLevel(level);
            var home = BuildScreen();
            var node = home.levelSelectDisplays.Single(n => n.State == LevelNodeState.Current);
            // A node's place on screen is its own offset plus that of the path. Level 12 sits one
            // node further along than level 1 and 978 three nodes, and the path has moved back by
            // the same amount, so the sum stays equal.
            var y = ((Pinwood.Engine.RectTransform)node.Transform).AnchoredPosition.Y + home.contentLevels!.AnchoredPosition.Y;
            Assert.Equal(HomeScreen.FocusY, y, 3);
            // The old home is removed, and a frame run, before the next round builds its own.
            Pinwood.Engine.EngineObject.Destroy(home.GameObject);
            Host.Step();
        }
    }
}
