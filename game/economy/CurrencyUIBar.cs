using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Base of the coin and ticket bars: shows a saved balance, refreshes it at once or with a one-second
/// count-up when its messages arrive, and opens the shop at its group when tapped. The bar never changes the
/// balance. The view parts (<see cref="Label"/>, <see cref="Button"/>) are set by the bar's builder.
/// </summary>
public abstract class CurrencyUIBar : Component
{
    /// <summary>Seconds between the end of a count-up and its action.</summary>
    public const float ActionDelay = 0.25f;

    private Button? button;
    private bool isSetUp;

    /// <summary>The saved inventory, taken when the bar is set up.</summary>
    public PlayerInventoryData? playerInventoryData;

    /// <summary>The value the bar last counted to; the start of the next count-up.</summary>
    protected int current;

    /// <summary>The shown number.</summary>
    public Label? Label { get; set; }

    /// <summary>The whole bar is a button.</summary>
    public Button? Button
    {
        get => button;
        set
        {
            if (ReferenceEquals(button, value)) return;
            button?.OnClick.RemoveListener(OnClick);
            button = value;
            button?.OnClick.AddListener(OnClick);
        }
    }

    /// <summary>The saved balance this bar shows.</summary>
    protected abstract int SavedBalance(PlayerInventoryData inventory);

    /// <summary>Where the shop opens when the bar is tapped.</summary>
    protected abstract ShopGroup ShopGroup { get; }

    /// <summary>Takes the inventory and shows the saved balance; done once, when the bar starts or first hears a message.</summary>
    public void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        playerInventoryData = DataPlayer.GetModule<PlayerInventoryData>();
        current = SavedBalance(playerInventoryData);
        if (Label is not null) Label.Text = current.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => SetUp();

    /// <summary>
    /// A bar that comes back into view shows the saved balance: while it was hidden it heard none of its
    /// messages, so what it showed before may be out of date.
    /// </summary>
    protected void CatchUp()
    {
        if (!isSetUp || playerInventoryData is null) return;
        current = SavedBalance(playerInventoryData);
        if (Label is not null) Label.Text = current.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the shop at this bar's group.</summary>
    public void OnClick()
    {
        // on the home's shop tab the shop is open already: the bar's tap does nothing there
        if (HomeUIHandle.instance is { homeState: HomeState.Shop }) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        ShopWindows.OpenShop(ShopGroup);
    }

    /// <summary>Shows the saved balance at once; the next count-up still starts from the last counted value.</summary>
    protected void ShowAtOnce()
    {
        SetUp();
        if (Label is not null) Label.Text = SavedBalance(playerInventoryData!).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The count-up toward the saved balance of now, from the last counted value.</summary>
    protected CountUp BeginCount()
    {
        SetUp();
        return new CountUp(current, SavedBalance(playerInventoryData!));
    }

    /// <summary>Runs the count-up, then the action after <see cref="ActionDelay"/>; the action's failure is logged.</summary>
    protected IEnumerator<object?> DoCountText(CountUp count, Action? action)
    {
        if (Label is not null)
        {
            var steps = count.Run(Label);
            while (steps.MoveNext()) yield return steps.Current;
        }
        current = count.Target;
        yield return new WaitForSeconds(ActionDelay);
        RunAction(action);
    }

    protected static void RunAction(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Logger.LogError(e.Message); }
    }

    protected override void OnDestroy() => Button = null;
}
