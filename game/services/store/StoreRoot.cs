using Pinwood.Economy;
using Pinwood.Engine;

namespace Pinwood.Services.Store;

/// <summary>Puts the store into the root scene: its sheet, the adapter and the game's pack grants, kept for the run.</summary>
public static class StoreRoot
{
    public static GameObject Build(GameObject hub)
    {
        var go = GameObject.Create("Store", hub.Transform);
        // the grants wake first: takings a crash left ungranted are granted before the store reports anything
        go.AddComponent<GamePurchasingManager>();
        var sheet = StoreSheet.Build(go.Transform);
        go.AddComponent(new StoreAdapter { sheet = sheet });
        return go;
    }
}
