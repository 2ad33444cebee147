using System.Collections;
using System.Numerics;
using Pinwood.Services;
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

    /// <summary>Seconds after a slot's entrance begins before the arrow after it shows.</summary>
    public const float ArrowDelay = 0.35f;

    /// <summary>Seconds between a claim and the chain sliding along.</summary>
    public const float ShiftDelay = 0.15f;

    private Routine? entrance;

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
        entrance?.Stop();
        entrance = StartCoroutine(Entrance());
        CloudServicesManager.Instance?.LogEvent("FREE_SALE_SHOW");
        // the paid slot comes in with the others whenever it is still to claim: its offer is shown, tapped or not
        if (saleSlotDisplays.Any(d => d.GameObject.ActiveSelf && d.slot?.saleType == SaleType.Cost)) FreeSaleChain.ReportPaidSlotShown();
    }

    /// <summary>
    /// The slots come in one after another, each arrow a moment after the slot before it; no slot takes a tap
    /// until the last one has begun to come in.
    /// </summary>
    private IEnumerator Entrance()
    {
        var kept = saleSlotDisplays.Where(d => d.GameObject.ActiveSelf).ToList();
        var shownArrows = arrows.Count(a => a.ActiveSelf);
        foreach (var d in kept) Hold(d, true);
        foreach (var a in arrows) a.SetActive(false);
        for (var i = 0; i < kept.Count; i++) kept[i].Enter(EnterStep * (i + 1));
        var elapsed = 0f;
        var arrowTimes = Enumerable.Range(0, shownArrows).Select(i => EnterStep * (i + 1) + ArrowDelay).ToArray();
        var end = Math.Max(EnterStep * kept.Count, arrowTimes.DefaultIfEmpty(0f).Max());
        while (elapsed < end)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            for (var i = 0; i < arrowTimes.Length; i++)
                if (elapsed >= arrowTimes[i] && !arrows[i].ActiveSelf) arrows[i].SetActive(true);
            if (elapsed >= EnterStep * kept.Count) foreach (var d in kept) Hold(d, false);
        }
        foreach (var d in kept) Hold(d, false);
    }

    private static void Hold(SaleSlotDisplay slot, bool held)
    {
        if (slot.canvasGroup is not null) slot.canvasGroup.Interactable = !held;
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    public override void Hide()
    {
        entrance?.Stop();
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
        StartCoroutine(Shift());
    }

    /// <summary>A moment after a claim the chain slides along; the last claim closes the sale.</summary>
    private IEnumerator Shift()
    {
        yield return new WaitForSeconds(ShiftDelay);
        Layout();
        if (!chain.IsClaimAll()) yield break;
        Hide();
        if (HomeUIHandle.instance?.freeSale is { } button && IsAlive(button)) button.GameObject.SetActive(false);
    }
}
