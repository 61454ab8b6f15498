using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Cheats;

/// <summary>
/// Buys any package from the console as the shop would (real-money ones through the sandbox store's dialog, gem-priced
/// ones for their gems), restores purchases, and opens the event shop in any city.
/// </summary>
[CheatCategory("Shop")]
public sealed class ShopCheatsContainer : AbstractCheatContainer
{
    private readonly IReadOnlyList<IapPackage> _iapProducts;
    private readonly IIapPackageCollectionModel _iaps;
    private readonly IIgpPackageCollectionModel _igps;
    private readonly IIapService _store;
    private readonly IShopModel<EventShopPanelView> _eventShop;
    private int _currentIapId;

    public ShopCheatsContainer(
        IDisposer disposer, IIapProductCatalogue catalogue, IIapPackageCollectionModel iaps, IIgpPackageCollectionModel igps, IIapService store,
        IShopModel<EventShopPanelView> eventShop)
        : base(disposer)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        _iapProducts = catalogue.GetIapPackages();
        _iaps = iaps;
        _igps = igps;
        _store = store;
        _eventShop = eventShop;
        _currentIapId = _iapProducts.Count > 0 ? _iapProducts[0].IapId : 0;
    }

    [CheatOption(Order = 1)]
    public int IapId
    {
        get => _currentIapId;
        set
        {
            _currentIapId = CheatExtensions.ClampValue(_currentIapId, value, _iapProducts.Select(static p => p.IapId), true);
            OnPropertyChanged(nameof(StoreString));
        }
    }

    [CheatOption(Order = 2)]
    public string StoreString => _iapProducts.FirstOrDefault(p => p.IapId == _currentIapId)?.IapProductData.StoreString ?? string.Empty;

    /// <summary>Starts the store's purchase of the selected product, as its card's button would.</summary>
    [CheatOption(Order = 3)]
    public void BuyIap() => _iaps[_currentIapId].Purchase();

    [CheatOption(Order = 4)]
    public int IgpId { get; set; }

    /// <summary>Pays the package's gems and grants it when the gems cover it; otherwise nothing.</summary>
    [CheatOption(Order = 5)]
    public void BuyIgp() => _igps[IgpId].Purchase();

    [CheatOption(Order = 6)]
    public void RestorePurchases() => _store.Restore();

    [CheatOption(Order = 100)]
    public void OpenEventShop() => _eventShop.OpenAt(ShopSection.Default);
}
