namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>The products the store is set up with, as the store package reads them.</summary>
public interface IIapStoreCatalogue
{
    /// <summary>Every product in catalogue order.</summary>
    IReadOnlyList<IapProductData> GetCatalogue();

    /// <exception cref="KeyNotFoundException">No product has the id.</exception>
    IapProductData GetIapProductData(int iapId);

    /// <exception cref="KeyNotFoundException">No product has the store id.</exception>
    IapProductData GetIapProductData(string productStoreId);
}
