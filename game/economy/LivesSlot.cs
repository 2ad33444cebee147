using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>The lives slot of the currency row until the lives bar is in the game: the saved lives, read when it starts.</summary>
public sealed class LivesSlot : Component
{
    public Label? Label { get; set; }

    protected override void Start()
    {
        if (Label is not null)
            Label.Text = DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent().ToString(CultureInfo.InvariantCulture);
    }
}
