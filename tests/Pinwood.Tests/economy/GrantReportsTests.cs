/*
 * Follows a reward list from RewardGrant.Grant to the analytics records that are sent. The test
 * readies the services and a game, sets the level and a coin balance, grants four lines and lets
 * time run so the records go out. It then compares the sent records with the granted lines and
 * with the inventory.
 */
using Pinwood.Economy;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy;

/// <summary>A reward list's grant reaches analytics, not only the log: one "resource_earn" per granted line, in order.</summary>
public sealed class GrantReportsTests : ServicesTest
{
    public GrantReportsTests() : base(DevelopementState.Product) { }

    [Fact]
    public void EachGrantedLineIsSentAsAnEarnRecordWithTheBalanceBeforeIt()
    {
        ReadyServices();
        Game();
        Pinwood.Engine.Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 12);
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        // Gives the coin line a balance other than zero to report: 40 before the grant, 140 after
        // it.
        inventory.AddCoin(40);
        ResourcesData[] lines =
        [
            new() { rewardType = RewardType.Ticket, value = 5 },
            new() { rewardType = RewardType.Coin, value = 100 },
            new() { rewardType = RewardType.Booster, boosterType = BoosterType.Undo, value = 2 },
            new() { rewardType = RewardType.LiveUnlimit, value = 30 }, // not a reward-list grant: refused, no record
        ];

        var granted = RewardGrant.Grant(lines, "DailyQuest_Gift_Progress", "DailyQuest_Gift_Progress");
        // The records are read only after the loop has run for just over a second, which gives the
        // sending time to happen.
        Host.Advance(1.1f);

        Assert.Equal(3, granted.Count);
        var sent = Sent().Where(e => e.Name == "resource_earn").ToList();
        // Each text is currency, amount and balance before the line. Undo starts from 1 because a
        // new inventory already holds one, so 2 more make the 3 checked below.
        Assert.Equal(["ticket 5 0", "coin 100 40", "undo 2 1"],
            sent.Select(e => $"{e.Text("resource_currency")} {e.Text("amount")} {e.Text("balance")}"));
        Assert.All(sent, e => Assert.Equal(("12", "DailyQuest_Gift_Progress", "reward", "DailyQuest_Gift_Progress"),
            (e.Text("level"), e.Text("item"), e.Text("item_type"), e.Text("booster"))));
        Assert.Equal((5, 140, 3), (inventory.GetTicket(), inventory.GetCoin(), inventory.GetBoosterInInventory(BoosterType.Undo)));
    }
}
