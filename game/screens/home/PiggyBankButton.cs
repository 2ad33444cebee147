using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>The home piggy-bank button: the banked coins, and a tap opens the bank's window.</summary>
public sealed class PiggyBankButton : Component
{
    public Button? btnClick;
    public Label? txtValue;

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (txtValue is not null) txtValue.Text = PiggyBank.Banked.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowPiggyBank);
    }
}
