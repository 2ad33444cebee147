using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Events.Screw;

/// <summary>The screw challenge's home button with its bar; a tap opens the milestones window.</summary>
public sealed class ScrewChallenge : Component
{
    public Button? btnClick;
    public ScrewChallengeProgress? screwChallengeProgress;
    public PlayerScrewChallengeData playerScrewChallengeData = null!;

    protected override void Awake()
    {
        btnClick?.OnClick.AddListener(OnClick);
        playerScrewChallengeData = DataPlayer.GetModule<PlayerScrewChallengeData>();
    }

    // gold screws gained since the last visit fly into the bar here, and a full bar offers its reward
    protected override void Start() => screwChallengeProgress?.UpdateView(playerScrewChallengeData, true);

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowScrewChallenge, playerScrewChallengeData);
    }

    protected override void OnDestroy() => btnClick?.OnClick.RemoveListener(OnClick);
}
