using Pinwood.Services;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The free-sale window: the unclaimed slots of the chain in its places, each claimable in turn. A claim
/// slides the rest of the chain one place along; the last claim closes the window and hides the home button.
/// </summary>
public sealed class FreeSalePopup : Popup
{
    public FreeSaleChain chain = new();
    public List<SaleSlotDisplay> saleSlotDisplays = new();

    /// <summary>The chain's places, place i for the i-th remaining slot.</summary>
    public List<Vector2> places = new();

    public List<GameObject> arrows = new();

    /// <summary>Seconds between the entrances of two slots.</summary>
    public const float EnterStep = 0.2f;

    protected override void Awake()
    {
        chain.Claimed += OnClaimed;
        Layout();
    }

    // an ad answered after the window has gone still claims its slot; only the view is left out
    protected override void OnDestroy()
    {
        chain.Claimed -= OnClaimed;
        base.OnDestroy();
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowFreeSale, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowFreeSale, Show);

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Free_Sale);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
        // the slots come in one after another
        var kept = saleSlotDisplays.Where(d => d.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < kept.Count; i++) kept[i].Enter(EnterStep * (i + 1));
        CloudServicesManager.Instance?.LogEvent("FREE_SALE_SHOW");
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    /// <summary>Claimed slots leave the chain; the others slide to the first places, with an arrow between each pair.</summary>
    private void Layout()
    {
        var kept = saleSlotDisplays.Where(d => !chain.IsClaim(d.slot!)).ToList();
        foreach (var d in saleSlotDisplays)
        {
            if (kept.Contains(d)) continue;
            // a slot claimed now shrinks away; one claimed before is simply not there
            if (d.GameObject.ActiveInHierarchy) d.Leave();
            else d.GameObject.SetActive(false);
        }
        for (var i = 0; i < kept.Count; i++) kept[i].SlideTo(places[i]);
        for (var i = 0; i < arrows.Count; i++) arrows[i].SetActive(i < kept.Count - 1);
        foreach (var d in kept) d.LoadView();
    }

    private void OnClaimed(SaleSlot slot)
    {
        var shown = saleSlotDisplays.FirstOrDefault(d => d.slot == slot);
        if (shown is not null) shown.Fly();
        Layout();
        if (!chain.IsClaimAll()) return;
        Hide();
        if (HomeUIHandle.instance?.freeSale is { } button && IsAlive(button)) button.GameObject.SetActive(false);
    }
}
