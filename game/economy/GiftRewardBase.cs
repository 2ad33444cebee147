using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Base of the clickable gift boxes (quest star chest, daily-reward chest, daily-challenge chest). A box grants
/// its list and then opens the gift reveal over it. A box is claimed once: from the first grant its button
/// takes no taps and a second grant gives nothing, until <see cref="LoadData"/> or <see cref="ResetClaim"/>
/// hands it a fresh list. The reveal shows <see cref="grantedDatas"/>, the lines that were really granted.
/// </summary>
public abstract class GiftRewardBase : Component
{
    /// <summary>Seconds between the grant and the reveal.</summary>
    public const float RevealDelay = 0.5f;

    private Button? button;
    private bool isClaimed;
    private ResourcesData[] granted = [];

    /// <summary>The box rig's looks by worth: the win's own box, then the chests from the plainest to the richest.</summary>
    public const int WinSkin = 0, FirstChestSkin = 1, LastChestSkin = 4;

    /// <summary>The skin of the box's animation, shown by the reveal.</summary>
    public int boxSkinID;

    /// <summary>The look of a bar's chest by its place from the cheapest (0); past the richest look, the richest.</summary>
    public static int ChestSkin(int order) => Math.Clamp(FirstChestSkin + order, FirstChestSkin, LastChestSkin);

    /// <summary>The scale the reveal gives its box.</summary>
    public Vector3 scaleSkin = Vector3.One;

    /// <summary>The box's rewards.</summary>
    public ResourcesData[] resourcesDatas = [];

    /// <summary>The box's button; a tap runs <see cref="OnClick"/> while the box is not claimed.</summary>
    public Button? onClick
    {
        get => button;
        set
        {
            if (ReferenceEquals(button, value)) return;
            button?.OnClick.RemoveListener(Tapped);
            button = value;
            button?.OnClick.AddListener(Tapped);
        }
    }

    /// <summary>True once the box's list was granted.</summary>
    public bool IsClaimed => isClaimed;

    /// <summary>The lines of the last grant that were given; lines the grant refused are not among them.</summary>
    public IReadOnlyList<ResourcesData> grantedDatas => granted;

    /// <summary>The click: plays the click sound. Boxes call it first, then grant and show.</summary>
    public virtual void OnClick() => AudioManager.instance?.PlaySfx(SoundSfx.Click, 1f);

    /// <summary>Takes a fresh list; the box can be claimed again.</summary>
    public virtual void LoadData(ResourcesData[]? datas)
    {
        resourcesDatas = datas ?? [];
        ResetClaim();
    }

    /// <summary>Makes the box claimable again with the list it holds.</summary>
    public void ResetClaim()
    {
        isClaimed = false;
        granted = [];
        if (button is not null) button.Interactable = true;
    }

    /// <summary>Grants the box's list once; a second call before a reset grants nothing (logged).</summary>
    public IReadOnlyList<GrantedReward> AddRewardToInventory(string itemCostCenter, string boosterCostCenter)
    {
        if (isClaimed)
        {
            Logger.LogWarning($"The gift {GameObject?.Name} was already claimed; it is not granted again");
            return [];
        }
        isClaimed = true;
        // Off at once, not when the reveal opens, so a second tap in the meantime finds the box closed.
        if (button is not null) button.Interactable = false;
        var result = RewardGrant.Grant(resourcesDatas, itemCostCenter, boosterCostCenter);
        granted = result.Select(g => g.Line).ToArray();
        return result;
    }

    /// <summary>Opens the reveal <see cref="RevealDelay"/> seconds from now. A failure is logged.</summary>
    public async Task ShowReward()
    {
        try
        {
            await MainLoop.Delay(RevealDelay);
            if (!IsAlive(this)) return;
            ShowRewardCompleted();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }

    /// <summary>Closes the box's button, gives touches back and asks for the gift reveal with this box.</summary>
    public virtual void ShowRewardCompleted()
    {
        if (button is not null) button.Interactable = false;
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        MessageSystem.TriggerEvent<Placement, Action?>(MessageKey.Windows.ShowWindows, Placement.Gift_Reward_Panel,
            () => MessageSystem.TriggerEvent<GiftRewardBase>(MessageKey.Panel.ShowGiftRewardPanel, this));
    }

    private void Tapped()
    {
        if (isClaimed) return;
        OnClick();
    }

    protected override void OnDestroy() => onClick = null;
}
