/*
 * Builds the home with prepared progress and reads the fields of its LiveButtons component. The
 * quest test stores the unlock setting and the completed levels before the build, then checks
 * lock, meter and layout. The spin test separates two sources: the badge follows the saved wins,
 * while the meter shows Game.spinCount.
 */
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>The live features' home buttons: the quests' while locked, the lucky spin's badge.</summary>
public sealed class HomeLiveButtonsTests : HomeTest
{
    [Theory]
    [InlineData(3, true, "3/11", 3 / 11f)]
    [InlineData(0, true, "0/11", 0f)]
    [InlineData(11, false, "", 0f)]
    public void TheLockedQuestButtonShowsTheLevelsStillToPlay(int completed, bool locked, string meter, float fill)
    {
        // The second number is the level count that opens the quests: 3 completed gives "3/11" and
        // a fill of 3/11, and 11 completed removes lock and meter.
        Prefs.SetString(KeyUtils.RemoteDailyQuest, "1,11");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        BuildScreen();
        Host.Step();

        var buttons = GameObject.FindObjectOfType<LiveButtons>()!;
        var meterGroup = buttons.questUnlockFill!.Transform.Parent!.GameObject;
        Assert.Equal(locked, buttons.questLock!.ActiveInHierarchy);
        Assert.Equal(locked, meterGroup.ActiveInHierarchy);
        // Once unlocked the meter is hidden, so its texts and fill are not checked.
        if (!locked) return;
        Assert.Equal("11", buttons.questUnlockLevel!.Text);
        Assert.Equal(meter, buttons.questUnlockProgress!.Text);
        Assert.Equal(fill, buttons.questUnlockFill.FillAmount, 3);
        // the meter keeps inside the button's own slot, clear of the daily gift's button under it
        var slot = ((RectTransform)buttons.questButton!.Transform).PictureRect;
        var bar = ((RectTransform)meterGroup.Transform).PictureRect;
        // Y grows downwards, so the bottom edge is Y plus height; half a unit is allowed for
        // rounding.
        Assert.True(bar.Y + bar.Height <= slot.Y + slot.Height + 0.5f, $"meter {bar} below its slot {slot}");
    }

    [Fact]
    public void AReadySpinShowsItsBadgeFromTheStartWhileItsMeterWaitsForTheHomesSignal()
    {
        var spins = DataPlayer.GetModule<Pinwood.Features.Spin.PlayerLuckySpinData>();
        // Collects the wins of a full spin, so the badge must be on although the meter still reads
        // 7.
        for (var i = 0; i < Pinwood.Features.Spin.PlayerLuckySpinData.WinsPerSpin; i++) spins.AddLuckyCount();
        Game.spinCount = 7; // what the meter showed when the player left the home
        BuildScreen();
        Host.Step();

        var buttons = GameObject.FindObjectOfType<LiveButtons>()!;
        Assert.Equal("7/10 Level", buttons.spinProgress!.Text);
        Assert.True(buttons.spinBadge!.ActiveSelf);
    }
}
