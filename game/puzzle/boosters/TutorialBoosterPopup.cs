using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// The introduction card of a booster on the level where it opens (<see cref="Placement.Popup_TutBooster"/>):
/// the booster, what it does and the count the player starts with. Closing it opens the booster for good, flies
/// its icon to its button and opens the introduction panel over the bar.
/// </summary>
public sealed class TutorialBoosterPopup : Popup
{
    public Label? txtTitle;
    public Label? txtDescription;
    public Image? iconBooster;
    public Label? txtValue;
    public BoosterType boosterType;
    private bool closing;

    protected override void OnEnable() =>
        MessageSystem.StartListening<BoosterType>(MessageKey.Popup.ShowTutorialBooster, Show);

    protected override void OnDisable() =>
        MessageSystem.StopListening<BoosterType>(MessageKey.Popup.ShowTutorialBooster, Show);

    public void Show(BoosterType type)
    {
        if (BoosterTexts.ButtonIndex(type) < 0)
        {
            Logger.LogError($"The booster introduction was asked for {type}, which has no button; play goes on");
            base.Hide();
            TutorialBoosterPanel.HandPlayBack();
            return;
        }
        boosterType = type;
        PushPlacement(Placement.Popup_TutBooster);
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
        var hammer = PrefInfo.IsActiveHammer() || type == BoosterType.Skip;
        if (iconBooster is not null) iconBooster.Sprite = BoosterArt.Icon(type, hammer);
        if (txtTitle is not null) txtTitle.Text = BoosterTexts.CardTitle(type);
        if (txtDescription is not null) txtDescription.Text = BoosterTexts.Description(type, hammer, LevelManager.Instance?.IsHaveMultiStageLevel == true);
        if (txtValue is not null) txtValue.Text = "+" + BoosterTexts.CardCount(type).ToString(CultureInfo.InvariantCulture);
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    /// <summary>The card closes: the booster opens for good, its icon flies to the button, then the panel follows.</summary>
    public override void Hide()
    {
        if (closing) return;
        closing = true;
        var type = boosterType;
        var ok = BoosterGuard.Run("The booster introduction card", () =>
        {
            BoosterUnlock.SetFlag(type);
            if (type == BoosterType.Skip) GrantCardCount(type);
            BoosterGuard.At("card.hide");
            var target = BoosterManager.instance?.Button(type)?.Transform;
            if (RewardEffectManager.instance is { } effects)
                effects.ShowEffect(BoosterFlight.Of(BoosterTexts.EffectOf(type), target, () => Collect(type)), null, 1, true);
            else Collect(type);
        });
        if (!ok) OpenWithoutPanel(type);
        PlayHideAnimation(base.Hide);
    }

    /// <summary>
    /// The hammer's card promises one hammer, which a player who started before the hammer was switched on does not
    /// own: the card tops the count up to what it shows.
    /// </summary>
    private static void GrantCardCount(BoosterType type)
    {
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var shown = BoosterTexts.CardCount(type);
        var owned = inventory.GetBoosterInInventory(type);
        if (owned >= shown) return;
        CloudServicesManager.Instance?.LogResourceEarn(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
            new ResourceCostCenter("Hammer", shown - owned, owned, "tutorial_booster", "reward", ""));
        inventory.AddBooster(type, shown - owned);
    }

    /// <summary>After the icon has flown: the button opens (its count still hidden) and the panel lifts it.</summary>
    public static void Collect(BoosterType type)
    {
        if (UtilityManager.Instance is { } host) host.StartCoroutine(CollectLater(type));
        else OpenPanel(type);
    }

    private static IEnumerator CollectLater(BoosterType type)
    {
        yield return new WaitForSeconds(0.3f);
        OpenPanel(type);
    }

    /// <summary>A window of the place can be made (a builder and a windows manager), or one already listens.</summary>
    internal static bool CanOpen(Placement placement, string key) =>
        MessageSystem.ListenerCount(key, typeof(BoosterType)) > 0 ||
        (WindowBuilders.Has(placement) && GameObject.FindObjectOfType<WindowsManager>() is not null);

    private static void OpenPanel(BoosterType type)
    {
        var ok = BoosterGuard.Run("The booster introduction", () =>
        {
            BoardAudio.Play(SoundSfx.GetScrew);
            BoosterGuard.At("card.collect");
            var button = BoosterManager.instance?.Button(type);
            if (!CanOpen(Placement.Panel_TutBooster, MessageKey.Panel.ShowTutorial))
            {
                Logger.LogError("The booster introduction panel cannot be made; the button opens without it");
                button?.UpdateView(DataPlayer.GetModule<PlayerInventoryData>(), true);
                TutorialBoosterPanel.HandPlayBack();
                return;
            }
            button?.UpdateView(DataPlayer.GetModule<PlayerInventoryData>(), false);
            MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Panel_TutBooster,
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowTutorial, type));
        });
        if (!ok) OpenWithoutPanel(type);
    }

    /// <summary>Without its panel the introduction still leaves the booster open and play going.</summary>
    private static void OpenWithoutPanel(BoosterType type)
    {
        BoosterGuard.Run("Opening the introduced booster", () =>
        {
            BoosterUnlock.SetFlag(type);
            BoosterManager.instance?.Button(type)?.UpdateView(DataPlayer.GetModule<PlayerInventoryData>(), true);
        });
        TutorialBoosterPanel.HandPlayBack();
    }
}
