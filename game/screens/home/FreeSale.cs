using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>The home free-sale button: opens the free sale; gone for good once every slot is claimed.</summary>
public sealed class FreeSale : Component
{
    public Button? btnClick;

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    protected override void OnEnable()
    {
        if (DataPlayer.GetModule<PlayerFreeSaleData>().IsClaimAll()) GameObject.SetActive(false);
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        WindowsManager.Request(Placement.Free_Sale, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowFreeSale));
    }
}
