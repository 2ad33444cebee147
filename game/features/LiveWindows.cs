using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>Puts the live features' windows into the windows table and tells the home that the daily quests can be introduced.</summary>
public static class LiveWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Daily_Quest, Quests.DailyQuestWindows.Build);
        WindowBuilders.Register(Placement.Daily_Gift, Daily.DailyRewardWindows.Build);
        WindowBuilders.Register(Placement.Lucky_Spin, Spin.LuckySpinWindows.Build);
        WindowBuilders.Register(Placement.Panel_Welcomeback, WelcomeBack.WelcomeBackWindows.Build);
        // The quests are introduced once the introduction panel is there to point at their button; until then
        // an introduction would show nothing and hold back the home's offers.
        var earlier = HomeSeams.IsFeatureInGame;
        HomeSeams.IsFeatureInGame = f => (f == HomeFeature.DailyQuest && HomeSeams.Introduce is not null) || earlier(f);
    }
}
