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
        if (btnClaim is not null) btnClaim.Interactable = open && !claimed;
    }

    public void OnClickClaim()
    {
        if (BattlePassManager.Instance is not { } pass || !IsOpen(pass)) return;
        var claimed = isGold ? pass.ClaimGoldReward(level) : pass.ClaimFreeReward(level);
        if (!claimed) return;
        AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
        Refresh();
    }
}
