namespace Pinwood.Screens;

/// <summary>The selected tab of the home bottom bar; the coin and ticket bars ignore their tap on the shop tab.</summary>
public enum HomeState
{
    Home = 0,
    Shop = 1,
    Daily = 2,
    Challenge = 3,
    Skin = 4,
}
