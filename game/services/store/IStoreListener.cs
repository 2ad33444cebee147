namespace Pinwood.Services.Store;

/// <summary>Where the store adapter sends the store's answers: the game's pack-taken handler.</summary>
public interface IStoreListener
{
    /// <summary>A pack was taken; true once its grant has landed (or had landed before), so the store may finish the transaction.</summary>
    bool OnPurchased(TakenPack pack);

    /// <summary>A purchase ended without a taking (cancelled or failed).</summary>
    void OnPurchaseFailed(string productId, string reason);

    /// <summary>A purchase waits; it is taken later, or never.</summary>
    void OnPurchasePending(string productId);

    /// <summary>The name and contents lines of a product, for the store's sheet; null for one the game does not know.</summary>
    (string name, IReadOnlyList<string> contents)? Describe(string productId);
}
