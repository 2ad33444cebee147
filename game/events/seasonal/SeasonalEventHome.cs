using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The seasonal event on the home screen: banked items take the home's entry, and once the screen has started a
/// run is started when one is due and the banked items are applied (the rewards of every level reached granted).
/// </summary>
public static class SeasonalEventHome
{
    public static void Register()
    {
        HomeSeams.HasSeasonalProgress = HasProgress;
        HomeUIHandle.Started -= OnHomeStarted;
        HomeUIHandle.Started += OnHomeStarted;
    }

    /// <summary>Items wait to be applied in a run that is on.</summary>
    public static bool HasProgress() => HalloweenManager.IsRunning() && HalloweenManager.Pending > 0;

    /// <summary>The home has started: a due run starts, then the banked items go in. Gives the intake, null for none.</summary>
    public static SeasonalIntake? Intake()
    {
        HalloweenManager.StartRunIfDue();
        return HalloweenManager.IsRunning() ? HalloweenManager.AddProgress() : null;
    }

    /// <summary>The banked items go in this long after the home starts, so the player sees the button count them.</summary>
    public const float IntakeDelay = 1f;

    private static void OnHomeStarted()
    {
        HalloweenManager.StartRunIfDue();
        if (!HasProgress()) return;
        Tween.Wait(IntakeDelay, ApplyBanked).SetTarget(HomeUIHandle.instance);
    }

    /// <summary>
    /// Applies the banked items (the rewards granted at once), lets the home button show the intake, and then,
    /// after a level-up, the reward window lists what was granted.
    /// </summary>
    public static void ApplyBanked()
    {
        if (Intake() is not { } intake) return;
        if (GameObject.FindObjectOfType<Halloween>() is { } button && button.GameObject.ActiveInHierarchy)
            button.PlayIntake(intake, () => AfterIntake(intake));
        else AfterIntake(intake);
        MessageSystem.TriggerEvent(MessageKey.Events.AddHalloweenProgress);
    }

    private static void AfterIntake(SeasonalIntake intake)
    {
        if (intake.IsLevelUp)
        {
            var rewards = intake.rewards.ToList();
            WindowsManager.Request(Placement.Panel_Reward_Event_Halloween, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowHalloweenTreasureReward, rewards));
            return;
        }
        if (HomeUIHandle.instance is not { } home) return;
        // The banked items took the entry; without a level-up the home's own greeting follows.
        if (!home.IsShowNewFeaturPopup()) home.ShowIAPPack();
    }
}
