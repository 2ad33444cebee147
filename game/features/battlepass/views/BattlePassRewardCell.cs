using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Features;

/// <summary>
/// One reward card of the track: a level's free or gold rewards. Locked until the level is reached (gold
/// also until the gold pass is held), then a tap claims it; claimed, it shows the tick.
/// </summary>
public sealed class BattlePassRewardCell : Component
{
    public int level;
    public bool isGold;
    public RectTransform? rewards;
    public GameObject? lockMark, tick, claimHint;
    public Button? btnClaim;

    /// <summary>The bubble that says what a locked card is waiting for.</summary>
    public ToolTipMessage? message;

    public const string ScrewsHint = "Collect Screws to unlock this reward.";
    public const string GoldPassHint = "Active <color=#FF9A00>Gold Pass</color> to unlock this reward.";
    public const string GoldPassAndScrewsHint = "Active <color=#FF9A00>Gold Pass</color> and collect Screws to unlock this reward.";

    protected override void Awake() => btnClaim?.OnClick.AddListener(OnClickClaim);

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateViewClaimSlotReward, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.UnlockGoldPassReward, Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateViewClaimSlotReward, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.UnlockGoldPassReward, Refresh);
    }

    /// <summary>Whether the player has reached this card (as the track shows it).</summary>
    public bool IsOpen(BattlePassManager pass) =>
        level <= pass.levelUnlock && (!isGold || pass.playerBattlePassData.IsHasGoldPass());

    public bool IsClaimed(BattlePassManager pass) => isGold
        ? pass.playerBattlePassData.IsCollectedGoldPassReward(level)
        : pass.playerBattlePassData.IsCollectedFreeReward(level);

    public void Refresh()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var row = pass.GetBattlePassRewardConfig(level);
        if (rewards is not null)
            BattlePassRewardIcons.Fill(rewards, BattlePassRewardConfig.GetRewardDictionary(isGold ? row.GetGoldPassReward() : row.GetFreeReward()), 84);
        var open = IsOpen(pass);
        var claimed = IsClaimed(pass);
        lockMark?.SetActive(!open);
        tick?.SetActive(open && claimed);
        claimHint?.SetActive(open && !claimed);
        // a locked card still takes the tap, to say what it waits for
        if (btnClaim is not null) btnClaim.Interactable = !claimed;
    }

    /// <summary>The card now shows another level (the track reuses its rows): an open bubble belongs to the old one.</summary>
    public void LoadLevel(int newLevel)
    {
        level = newLevel;
        if (message is not null)
        {
            message.StopAutoHide();
            message.GameObject.SetActive(false);
        }
        Refresh();
    }

    /// <summary>What a locked card waits for: screws, the gold pass, or both.</summary>
    public string LockedHint(BattlePassManager pass)
    {
        if (!isGold || pass.playerBattlePassData.IsHasGoldPass()) return ScrewsHint;
        return level <= pass.levelUnlock ? GoldPassHint : GoldPassAndScrewsHint;
    }

    public void OnClickClaim()
    {
        if (BattlePassManager.Instance is not { } pass || IsClaimed(pass)) return;
        if (!IsOpen(pass))
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            message?.Show(LockedHint(pass), 4f);
            return;
        }
        var claimed = isGold ? pass.ClaimGoldReward(level) : pass.ClaimFreeReward(level);
        if (!claimed) return;
        AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
        Refresh();
    }
}
