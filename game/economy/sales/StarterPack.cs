using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// The starter pack's card: on sale for the first two days, with a second set of contents that the remote
/// switch "Starter_Pack_Change" selects. The card shows the contents it grants: with the switch on, its
/// labels are filled from the second set and the taking grants the second set.
/// </summary>
public sealed class StarterPack : ShopPack
{
    /// <summary>The second contents: more coins and tickets, a shorter unlimited window, two of each booster.</summary>
    public static readonly ShopData SecondContents = new()
    {
        shopType = ShopType.Starter,
        title = "STARTER PACK",
        rewardDatas = [new(RewardType.Coin, 1000), new(RewardType.Ticket, 8), new(RewardType.LiveUnlimit, 30)],
        shopBoosterRewards = [new(Puzzle.BoosterType.MoreTime, 2), new(Puzzle.BoosterType.Unscrew, 2), new(Puzzle.BoosterType.Undo, 2)],
    };

    /// <summary>The second contents of this card.</summary>
    public ShopData shopDataType2 = SecondContents;

    public Label? timeCountDown;

    /// <summary>The second contents are on sale.</summary>
    public bool isUsingPack2;

    private readonly PlayerStarterPackData data = DataPlayer.GetModule<PlayerStarterPackData>();
    private SaleCountDown? countDownTime;

    // made on first use: a card in a hidden window is filled and shown before it wakes
    private SaleCountDown CountDownTime => countDownTime ??= new SaleCountDown(data.GetTimeLeft, SaleTimes.Days, SaleOver) { Label = timeCountDown };


    protected override bool IsOwned => base.IsOwned || data.IsEndEvent();

    protected override void OnEnable()
    {
        if (IsOwned)
        {
            GameObject.SetActive(false);
            MessageSystem.TriggerEvent(MessageKey.Shop.UpdateLayoutRebuilder);
            return;
        }
        base.OnEnable();
        CountDownTime.Start();
    }

    protected override void OnDisable() => countDownTime?.Stop();

    protected override void Update() => countDownTime?.Tick();

    /// <summary>The row the card sells now: the second contents while the switch is on.</summary>
    public ShopData? Selected(ShopData? first) => PrefInfo.IsEnableChangeStaterPack() ? shopDataType2 : first;

    public override void LoadData(ShopData? shopData, Action? action)
    {
        isUsingPack2 = PrefInfo.IsEnableChangeStaterPack();
        base.LoadData(Selected(shopData), action);
    }

    private void SaleOver()
    {
        if (IsAlive(GameObject)) GameObject.SetActive(false);
        switch (packPosition)
        {
            case PackPosition.Shop: MessageSystem.TriggerEvent(MessageKey.Shop.UpdateLayoutRebuilder); break;
            case PackPosition.IAPPopup: MessageSystem.TriggerEvent(MessageKey.Popup.HideIAPPack); break;
        }
    }
}
