using Pinwood.Frame;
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
        // as the home's buttons open them (the wheel without its ten wins opens empty-handed)
        WindowTaps.Register(Placement.Daily_Quest, () => LiveUi.Open(Placement.Daily_Quest, MessageKey.Panel.ShowDailyQuest));
        WindowTaps.Register(Placement.Daily_Gift, () => LiveUi.Open(Placement.Daily_Gift, MessageKey.Popup.ShowDailyReward));
        WindowTaps.Register(Placement.Lucky_Spin, () => LiveUi.Open(Placement.Lucky_Spin, MessageKey.Popup.ShowLuckySpin));
        // The quests are introduced by the home's panel, which lifts their button (an introduction with no
        // panel to show it would hold back the home's offers).
        var earlier = HomeSeams.IsFeatureInGame;
        HomeSeams.IsFeatureInGame = f => (f == HomeFeature.DailyQuest && HomeSeams.Introduce is not null) || earlier(f);
    }
}
