using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>
/// The three counters at the top of the screen, which windows borrow: a window that opens moves the group
/// above itself and shows all bars or one ("UI.ShowCurrencyGroup"), and gives it back when it closes
/// ("UI.CurrencyResetParent"). The states of the lenders are kept on a stack, so nested windows give the
/// group back in reverse order. The transform payload must be sent typed as <see cref="Transform"/>.
/// </summary>
public sealed class CurrencyGroup : Component
{
    private readonly List<CurrencyStatus> currencyStatus = new();

    /// <summary>The bars by <see cref="CurrencyType"/>: ticket bar, lives bar, coin bar.</summary>
    public GameObject?[] currencies = new GameObject?[3];

    /// <summary>The state in force; the resting state until a window borrows the group.</summary>
    public CurrencyStatus? status;

    /// <summary>The saved states, the last lender's on top.</summary>
    public IReadOnlyList<CurrencyStatus> StatusStack => currencyStatus;

    protected override void Start() => status ??= new CurrencyStatus(true, CurrencyType.Coin, Transform.Parent);

    protected override void OnEnable()
    {
        MessageSystem.StartListening<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, SetNewParent);
        MessageSystem.StartListening(MessageKey.UI.CurrencyResetParent, ResetParent);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, SetNewParent);
        MessageSystem.StopListening(MessageKey.UI.CurrencyResetParent, ResetParent);
    }

    /// <summary>Borrows the group: saves the state in force, moves above the new parent and shows all bars or one.</summary>
    public void SetNewParent(bool isShowAll, CurrencyType currencyType, Transform newParent)
    {
        status ??= new CurrencyStatus(true, CurrencyType.Coin, Transform.Parent);
        currencyStatus.Add(status);
        status = new CurrencyStatus(isShowAll, currencyType, newParent);
        Apply(status);
    }

    /// <summary>Gives the group back to the last lender's state; with no lender the state in force is applied again.</summary>
    public void ResetParent()
    {
        if (GetLastCurrenyParent() is { } last) status = last;
        FallBackPastClosedWindows();
        if (status is not null) Apply(status);
    }

    protected override void LateUpdate()
    {
        // A window that closes without giving the group back would take the bars down with it.
        if (status is null || currencyStatus.Count == 0 || IsUsable(status.lastParent)) return;
        Logger.LogWarning("The window holding the currency bars is closing without giving them back; they go back to the window below");
        FallBackPastClosedWindows();
        Apply(status);
    }

    /// <summary>The last saved state, taken off the stack; null when the stack is empty.</summary>
    public CurrencyStatus? GetLastCurrenyParent()
    {
        if (currencyStatus.Count == 0) return null;
        var last = currencyStatus[^1];
        currencyStatus.RemoveAt(currencyStatus.Count - 1);
        return last;
    }

    /// <summary>Drops saved states whose transform is gone or going, so the nearest open lender's state stands.</summary>
    private void FallBackPastClosedWindows()
    {
        while (status is not null && !IsUsable(status.lastParent) && GetLastCurrenyParent() is { } below) status = below;
    }

    /// <summary>True for no parent (the scene's top) or a transform that stays, with every transform above it.</summary>
    private static bool IsUsable(Transform? parent)
    {
        for (var t = parent; t is not null; t = t.Parent)
            if (!IsAlive(t) || !IsAlive(t.GameObject) || t.GameObject.IsDestroyPending) return false;
        return true;
    }

    private void Apply(CurrencyStatus state)
    {
        for (var i = 0; i < currencies.Length; i++)
            currencies[i]?.SetActive(state.isShowAll || i == (int)state.currencyType);
        if (!IsUsable(state.lastParent))
        {
            Logger.LogError($"The currency bars were to hang under a transform that is gone; they stay under {Transform.Parent?.GameObject?.Name}");
            return;
        }
        Transform.SetParent(state.lastParent, worldPositionStays: true);
    }
}
