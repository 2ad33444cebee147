namespace Pinwood.Services.Store;

/// <summary>Puts the store's sheet on screen; <c>answer</c> gets true for Buy and false for Cancel.</summary>
public interface IStorePresenter
{
    void Confirm(StoreOffer offer, Action<bool> answer);
}
