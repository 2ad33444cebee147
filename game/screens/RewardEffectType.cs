namespace Pinwood.Screens;

/// <summary>The kinds of flying reward icon.</summary>
public enum RewardEffectType
{
    Ticket = 0,
    Coin = 1,
    Screw = 2,
    MoreTime = 3,
    Unscrew = 4,
    Undo = 5,
    Hammer = 6,
    QuestStar = 7,
    UndoUnlimit = 8,
}
