using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Puzzle;
using static Pinwood.Features.RewardLines;

namespace Pinwood.Features.Quests;

/// <summary>A star chest on the quest bar: its index, the points that open it and its rewards.</summary>
public sealed record QuestChest(int idGift, int target, ResourcesData[] rewards)
{
    /// <summary>The bar's chests, by index.</summary>
    public static IReadOnlyList<QuestChest> All { get; } =
    [
        new(0, 20, [Coin(30)]),
        new(1, 40, [Coin(50), Booster(BoosterType.Undo, 1)]),
        new(2, 70, [Coin(100), Booster(BoosterType.Unscrew, 1), Ticket(1)]),
    ];

    /// <summary>Locked below its target, ready at or above it until opened, then opened.</summary>
    public QuestChestState StateAt(int points, bool opened) =>
        opened ? QuestChestState.Opened : points >= target ? QuestChestState.Ready : QuestChestState.Locked;

    private const string Label = "DailyQuest_Gift_Progress";

    /// <summary>
    /// Opens a ready chest: marked and granted in one write, through <paramref name="box"/> when there is one
    /// (it then reveals what it gave); null when the chest is not ready.
    /// </summary>
    public IReadOnlyList<GrantedReward>? Open(PlayerDailyQuestData quests, ChestBox? box = null)
    {
        if (StateAt(quests.GetQuestPoint(), quests.IsReceivedChest(idGift)) != QuestChestState.Ready) return null;
        IReadOnlyList<GrantedReward> granted = [];
        Prefs.WriteTogether(() =>
        {
            quests.AddReceivedChest(idGift);
            granted = box is null ? RewardGrant.Grant(rewards, Label, Label) : box.Grant(rewards, Label, Label);
        });
        LiveAnalytics.Log($"Daily_Quest_Reward_{idGift + 1}");
        return granted;
    }
}

public enum QuestChestState
{
    Locked,
    Ready,
    Opened,
}
