using System.Globalization;
using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Economy;

/// <summary>A card's count label of one booster: "x2".</summary>
public sealed class ShopBoosterDisplay
{
    public BoosterType boosterType;
    public Label? txtValue;

    public void LoadValue(int value)
    {
        if (txtValue is not null) txtValue.Text = "x" + value.ToString(CultureInfo.InvariantCulture);
    }
}
