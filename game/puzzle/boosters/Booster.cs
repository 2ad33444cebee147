using System.Globalization;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// One button of the booster bar: its lock until its level, its count or add-more badge, the tap that uses it or,
/// with none owned, opens the buy window, and the spend that follows a use. A use made during the booster's
/// introduction spends nothing. Each booster says what its use does in <see cref="DoBooster"/>.
/// </summary>
public abstract class Booster : Component
{
    public BoosterType boosterType;
    public int levelUnlock = 1;
    public Button? btnClick;
    public GameObject? addMore;
    public GameObject? valueView;
    public Label? txtValue;
    public GameObject? lockView;
    public Image? icon;
    public GameObject? highlightBooster;
    public Label? txtLevelLock;
    public bool isUnlock;
    public PlayerLevelData playerLevelData = null!;
    private Action? doTutAction;
    public bool isTutState;

    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    /// <summary>The player's progression level.</summary>
    protected int Level => playerLevelData.GetLevelCurrent();

    protected static bool IsHammer => PrefInfo.IsActiveHammer();

    protected override void Awake()
    {
        btnClick?.OnClick.AddListener(OnClickBooster);
        playerLevelData = DataPlayer.GetModule<PlayerLevelData>();
        isUnlock = UnlockTest();
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<bool>(MessageKey.Booster.HightlightBooster, HighlightBooster);
        MessageSystem.StartListening(MessageKey.Booster.UpdateTxtValue, UpdateTxtValue);
        MessageSystem.StartListening<BoosterType, bool>(MessageKey.Booster.ShowViewValue, ShowViewValue);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<bool>(MessageKey.Booster.HightlightBooster, HighlightBooster);
        MessageSystem.StopListening(MessageKey.Booster.UpdateTxtValue, UpdateTxtValue);
        MessageSystem.StopListening<BoosterType, bool>(MessageKey.Booster.ShowViewValue, ShowViewValue);
    }

    protected override void OnDestroy() => btnClick?.OnClick.RemoveListener(OnClickBooster);

    /// <summary>The unlock test of the button: its flag, or the levels strictly past its own.</summary>
    protected virtual bool UnlockTest() => BoosterUnlock.IsUnlocked(boosterType, levelUnlock, Level);

    /// <summary>Whether the button shows its own picture in <see cref="icon"/> (skip has its own view).</summary>
    protected virtual bool OwnsIcon => true;

    protected override void Start() => StartView();

    /// <summary>The look at the level's start: the lock and its caption, or the count.</summary>
    protected void StartView()
    {
        var open = Level >= levelUnlock && isUnlock;
        if (txtLevelLock is not null) txtLevelLock.Text = "Level " + levelUnlock.ToString(CultureInfo.InvariantCulture);
        lockView?.SetActive(!open);
        if (OwnsIcon) icon?.GameObject.SetActive(open);
        if (!open)
        {
            addMore?.SetActive(false);
            valueView?.SetActive(false);
        }
        SendTrackingResourceStartGame();
        if (open) UpdateView(Inventory, true);
    }

    /// <summary>The start-of-level record of how many the player owns.</summary>
    public void SendTrackingResourceStartGame()
    {
        if (CloudServicesManager.Instance is not { } services) return;
        var name = boosterType.ToString().ToLowerInvariant();
        var currency = boosterType == BoosterType.Skip && IsHammer ? "Hammer" : name;
        services.LogResourceEarn(Level, new ResourceCostCenter(currency, 0, Inventory.GetBoosterInInventory(boosterType), "start_level_" + name, "booster", ""));
    }

    /// <summary>The unlocked look with the count (shown only when <paramref name="isUnlockViewValue"/>), or the add-more badge.</summary>
    public virtual void UpdateView(PlayerInventoryData? inventory, bool isUnlockViewValue)
    {
        try
        {
            lockView?.SetActive(false);
            if (OwnsIcon) icon?.GameObject.SetActive(true);
            isUnlock = true;
            if (inventory is null) return;
            var count = inventory.GetBoosterInInventory(boosterType);
            addMore?.SetActive(count <= 0);
            valueView?.SetActive(isUnlockViewValue && count > 0);
            if (count > 0 && txtValue is not null) txtValue.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { Logger.LogError($"The {boosterType} button could not be drawn: {e.Message}"); }
    }

    /// <summary>
    /// Boosters were granted (a pack): the count is redrawn. A button still waiting for its introduction stays
    /// locked; the grant does not open it ahead of its card.
    /// </summary>
    public void UpdateTxtValue()
    {
        if (Level < levelUnlock) return;
        if (!isUnlock && !UnlockTest()) return;
        UpdateView(Inventory, true);
    }

    /// <summary>The introduction panel closed: the count bubble of that booster comes back.</summary>
    public void ShowViewValue(BoosterType type, bool show)
    {
        if (type != boosterType) return;
        valueView?.SetActive(show && Inventory.GetBoosterInInventory(boosterType) > 0);
    }

    public virtual void HighlightBooster(bool on) => highlightBooster?.SetActive(on);

    /// <summary>The next tap is the introduction's: it runs <paramref name="action"/> first and spends nothing.</summary>
    public void AddListenerTutAction(Action action)
    {
        doTutAction = action;
        isTutState = true;
    }

    /// <summary>A tap: the introduction's step, then the gates, then the use or the buy window.</summary>
    public void OnClickBooster()
    {
        var tutorial = doTutAction is not null;
        RunTutAction();
        if (!CanClickBooster() || !ExtraGate())
        {
            // The introduction's tap that uses nothing leaves no free use behind it.
            if (tutorial) isTutState = false;
            return;
        }
        BoardAudio.Play(SoundSfx.Click);
        if (IsFree()) Use();
        // A booster bought from the buy window is a paid use, also during the introduction.
        else if (IsShowBuyPopup()) isTutState = false;
        else Use();
    }

    private void RunTutAction()
    {
        var action = doTutAction;
        doTutAction = null;
        BoosterGuard.Run($"The {boosterType} introduction", action);
    }

    /// <summary>A further test of the booster's own (undo: a move to take back; skip: the level still runs).</summary>
    protected virtual bool ExtraGate() => true;

    /// <summary>A use that needs no booster owned (undo in its unlimited window).</summary>
    protected virtual bool IsFree() => false;

    public bool CanClickBooster() =>
        Level >= levelUnlock && isUnlock && BoosterManager.instance is { boosterUsing: BoosterType.None };

    /// <summary>With none owned, opens the buy window and answers true; a purchase adds one and uses it at once.</summary>
    public bool IsShowBuyPopup()
    {
        if (Inventory.GetBoosterInInventory(boosterType) > 0) return false;
        var type = boosterType;
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_Booster,
            () => MessageSystem.TriggerEvent<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, type, Bought));
        return true;
    }

    private void Bought()
    {
        if (!IsAlive(this)) return;
        Inventory.AddBooster(boosterType, 1);
        UpdateView(Inventory, true);
        // The window's own close hands play back; the use runs while it still covers the board.
        if (CanClickBooster()) Use();
    }

    /// <summary>Runs the use; a failure is logged and the booster lets go, so play goes on.</summary>
    private void Use()
    {
        try { DoBooster(); }
        catch (Exception e)
        {
            Logger.LogError($"The {boosterType} booster failed: {e}");
            Recover();
        }
    }

    /// <summary>What using the booster does.</summary>
    public abstract void DoBooster();

    /// <summary>The booster is over: another may run.</summary>
    public virtual void CloseBooster()
    {
        BoosterManager.instance?.ReleaseBooster();
        isTutState = false;
    }

    /// <summary>After a failure inside the booster: its mode is left and the board takes taps again.</summary>
    protected virtual void Recover() => CloseBooster();

    /// <summary>
    /// Charges one use, unless it is the introduction's: the spend record with the count before, one booster
    /// taken, and the count redrawn.
    /// </summary>
    protected void Spend(string currency)
    {
        if (isTutState) return;
        var inventory = Inventory;
        CloudServicesManager.Instance?.LogResourceSpend(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
            new ResourceCostCenter(currency, 1, inventory.GetBoosterInInventory(boosterType), "using_booster", "booster", ""));
        inventory.RemoveBooster(boosterType);
        UpdateView(inventory, true);
    }

    /// <summary>The quest event of a booster used.</summary>
    protected static void NotifyUsed() => PublisherService.NotifyListener(new BaseListenerData(SubjectType.UsingBooster, 1));

    protected static void SendUseEvent(BoosterType type) =>
        Tracking.SendEventAds(BoosterTexts.UseEvent(type, IsHammer), LevelManager.Instance?.levelIndex ?? 1);
}
