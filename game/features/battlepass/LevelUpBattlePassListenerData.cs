namespace Pinwood.Features;

/// <summary>Pass levels gained, for the daily quests.</summary>
public sealed class LevelUpBattlePassListenerData(int number) : BaseListenerData(SubjectType.LevelUpBattlePass, number);
