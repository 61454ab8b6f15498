using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// The gem boosts' cards of a level, kept by package id, the entire-event boost's card, and the boosts section with its
/// overview.
/// </summary>
public sealed class BoostShopInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BoostShopItemViewPool>().AsInterfacesAndSelf();
        scope.Bind<BoostShopItemController.Factory>().AsSelf();
        scope.Bind<BoostShopItemCardMaker>().AsInterfaces();
        scope.Bind<BoostShopSectionViewFactory>().AsSelf();
        scope.BindFactory<int, BoostComboShopItemView, IIapProcessStrategy, EntireEventBoostShopItemController>();
        scope.Bind<EntireEventBoostShopItemCardMaker>().AsInterfaces();
    }
}
