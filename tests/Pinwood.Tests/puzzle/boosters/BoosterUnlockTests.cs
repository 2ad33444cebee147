/*
 * Checks when a booster button on the play bar opens. The rule is tried first on its own, through
 * BoosterUnlock.IsUnlocked and FlagKey, and then on live buttons of a level started with
 * PlayLevel. Counts and flags that a level should start with are stored before PlayLevel. Changes
 * made during play are followed by the UpdateTxtValue message before the button is read again.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>When the bar's buttons open: the flag of their introduction, or a player past their level.</summary>
public sealed class BoosterUnlockTests : BoosterTest
{
    /// <summary>
    /// Both level comparisons are strict, and either one is enough: with an unlock level of 5, a
    /// current or completed level of 5 stays shut while 6 opens. The flag opens the button by
    /// itself, even at level 1.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 5, 0, false)] // on its own level: waits for the introduction
    [InlineData(false, 5, 5, 5, false)] // the level itself won once: still not past it
    [InlineData(true, 5, 5, 0, true)]
    [InlineData(false, 5, 6, 0, true)] // past it by the current level
    [InlineData(false, 5, 2, 6, true)] // past it by a completed level (replaying an early level)
    [InlineData(false, 5, 4, 4, false)]
    [InlineData(true, 5, 1, 0, true)]
    public void The_unlock_rule(bool flag, int levelUnlock, int current, int completed, bool open) =>
        Assert.Equal(open, BoosterUnlock.IsUnlocked(flag, levelUnlock, current, completed));

    /// <summary>
    /// The keys do not match the types they serve: MoreTime is stored under UnlockHammer, Unscrew
    /// under UnlockUndo and Undo under UnlockBolt. Renaming them to match would lose the flags
    /// players have already saved. Skip has a key only when it acts as the hammer, and null means
    /// that no flag is stored.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.MoreTime, false, "KeyUtils.UnlockHammer")]
    [InlineData(BoosterType.Unscrew, false, "KeyUtils.UnlockUndo")]
    [InlineData(BoosterType.Undo, false, "KeyUtils.UnlockBolt")]
    [InlineData(BoosterType.Skip, true, "KeyUtils.UnlockSkip")]
    [InlineData(BoosterType.Skip, false, null)]
    [InlineData(BoosterType.MoreHole, false, null)]
    [InlineData(BoosterType.None, true, null)]
    public void The_stored_flags_keep_their_first_names(BoosterType type, bool hammer, string? key) =>
        Assert.Equal(key, BoosterUnlock.FlagKey(type, hammer));

    [Fact]
    public void On_its_level_a_button_shows_its_lock_and_refuses_taps_until_its_flag()
    {
        PlayLevel(5);
        var unscrew = Button<UnScrewBooster>();
        Assert.False(unscrew.isUnlock);
        Assert.True(unscrew.lockView!.ActiveSelf);
        Assert.Equal("Level 5", unscrew.txtLevelLock!.Text);
        Assert.False(unscrew.icon!.GameObject.ActiveSelf);
        // The tap must stop at the lock: the booster does not start, and the count keeps the 1 it
        // had.
        unscrew.OnClickBooster();
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.Equal(1, Count(BoosterType.Unscrew));
        // the buttons of earlier levels are open, the later ones locked
        Assert.True(Button<MoreTimeBooster>().isUnlock);
        Assert.True(Button<UndoBooster>().lockView!.ActiveSelf);
        Assert.True(Button<SkipBooster>().lockView!.ActiveSelf);
    }

    [Fact]
    public void A_pack_grant_on_the_unlock_level_does_not_open_the_button_before_its_introduction()
    {
        PlayLevel(5);
        var unscrew = Button<UnScrewBooster>();
        // Three are added to the 1 already owned, which gives the 4 read at the end once the
        // button is open.
        Inventory.AddBooster(BoosterType.Unscrew, 3);
        MessageSystem.TriggerEvent(MessageKey.Booster.UpdateTxtValue);
        Assert.False(unscrew.isUnlock);
        Assert.True(unscrew.lockView!.ActiveSelf);
        unscrew.OnClickBooster();
        Assert.Equal(BoosterType.None, Manager.boosterUsing);

        // the introduction's card sets the flag and opens the button; a grant then redraws its count
        BoosterUnlock.SetFlag(BoosterType.Unscrew);
        // This is the same message as before, so the flag set just above is what makes the
        // difference.
        MessageSystem.TriggerEvent(MessageKey.Booster.UpdateTxtValue);
        Assert.True(unscrew.isUnlock);
        Assert.False(unscrew.lockView.ActiveSelf);
        Assert.Equal("4", unscrew.txtValue!.Text);
    }

    [Fact]
    public void Past_its_level_a_button_is_open_without_a_flag_and_shows_its_count_or_the_add_badge()
    {
        SetCount(BoosterType.Undo, 3);
        // Level 12 lies past the unlock levels of both buttons, so no flag is stored here.
        PlayLevel(12);
        var undo = Button<UndoBooster>();
        Assert.True(undo.isUnlock);
        Assert.False(undo.lockView!.ActiveSelf);
        Assert.True(undo.valueView!.ActiveSelf);
        Assert.Equal("3", undo.txtValue!.Text);
        Assert.False(undo.addMore!.ActiveSelf);
        var skip = Button<SkipBooster>();
        // With none owned the add badge takes the place of the count; the two views are not shown
        // together.
        Assert.Equal(0, Count(BoosterType.Skip));
        Assert.True(skip.addMore!.ActiveSelf);
        Assert.False(skip.valueView!.ActiveSelf);
        Assert.Equal("Skip", skip.txtContent!.Text);
        Assert.True(skip.icon!.GameObject.ActiveSelf);
        Assert.False(skip.hammerImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hammer_needs_its_flag_on_its_level_and_shows_its_own_picture()
    {
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, 1);
        // UnlockSkip is the key FlagKey returns for Skip when the hammer is on, so both settings
        // have to be stored before the level starts.
        Prefs.SetInt(KeyUtils.UnlockSkip, 1);
        PlayLevel(10);
        var skip = Button<SkipBooster>();
        Assert.True(skip.isUnlock);
        Assert.Equal("Hammer", skip.txtContent!.Text);
        Assert.True(skip.hammerImage!.GameObject.ActiveSelf);
        Assert.False(skip.icon!.GameObject.ActiveSelf);
    }
}
