/*
 * Tests the claiming of a gift box built on GiftRewardBase: a tap on its button grants the loaded
 * lines, then asks for the reveal window after a short wait. Chest ties a TestChest to a button,
 * loads its lines and collects window requests and reveals from the message system in two lists.
 * Tap drives the button and Host.Advance moves the wait on, after which the tests read the
 * inventory, the lists and the logged errors.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy;

public sealed class GiftRewardTests : FrameTest
{
    /// <summary>A chest as the features make them: the click grants, then shows.</summary>
    private sealed class TestChest : GiftRewardBase
    {
        public int Clicks;

        public override void OnClick()
        {
            base.OnClick();
            Clicks++;
            AddRewardToInventory("chest", "chest");
            _ = ShowReward();
        }
    }

    private readonly List<Placement> requests = new();
    private readonly List<GiftRewardBase> reveals = new();

    private TestChest Chest(params ResourcesData[] lines)
    {
        var go = new GameObject("Chest", new RectTransform());
        var chest = go.AddComponent<TestChest>();
        chest.onClick = go.AddComponent<Button>();
        chest.LoadData(lines);
        // The listener takes the windows manager's part and runs the request's callback at once,
        // so what the box does when its window opens happens in the same step.
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (p, a) => { requests.Add(p); a?.Invoke(); });
        Listen<GiftRewardBase>(MessageKey.Panel.ShowGiftRewardPanel, reveals.Add);
        return chest;
    }

    private static void Tap(TestChest chest) => chest.onClick!.OnPointerClick(new PointerEventData());

    [Fact]
    public void ADoubleTapClaimsTheBoxOnceAndTheRevealOpensOnceHalfASecondLater()
    {
        var chest = Chest(new ResourcesData { rewardType = RewardType.Coin, value = 50 });

        Tap(chest);
        Tap(chest);
        chest.onClick!.OnClick.Invoke(); // a tap that reaches the listener past the button's own check
        // 0.4 s falls short of the wait and 0.4 + 0.2 = 0.6 s is past it, so the two checks
        // enclose the half second.
        Host.Advance(0.4f);
        Assert.Empty(requests);
        Host.Advance(0.2f);

        Assert.Equal(1, chest.Clicks);
        Assert.Equal(50, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal([Placement.Gift_Reward_Panel], requests);
        Assert.Same(chest, Assert.Single(reveals));
        Assert.False(chest.onClick.Interactable);
        // A claimed box hands back an empty list even to a direct call, so the coins stay at 50
        // and do not reach 100.
        Assert.Empty(chest.AddRewardToInventory("chest", "chest"));
        Assert.Equal(50, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }

    [Fact]
    public void TheRevealListsOnlyGrantedLinesAndAFreshListMakesTheBoxClaimableAgain()
    {
        var coins = new ResourcesData { rewardType = RewardType.Coin, value = 10 };
        var chest = Chest(coins, new ResourcesData { rewardType = RewardType.UnlimitUndo, value = 15 });

        Tap(chest);
        Assert.Equal([coins], chest.grantedDatas);
        Assert.Contains(Errors, e => e.Contains("UnlimitUndo"));

        // Loading a list clears the claim and frees the button, so the second tap adds 10 to the
        // first 10.
        chest.LoadData([coins]);
        Assert.True(chest.onClick!.Interactable);
        Tap(chest);
        Assert.Equal(20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }
}
