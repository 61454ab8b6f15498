using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>
/// Instant cash for gems in a level: the cash each package pays now, the amounts fixed between confirmation and grant,
/// the grant itself, the cards, and the gem confirmation they ask through.
/// </summary>
public sealed class InstantCashInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<InstantCashData>().AsInterfaces();
        scope.Bind<PendingInstantCashGameItemModel>().AsInterfaces();
        scope.Bind<InstantCashGameItemProcessor>().AsInterfaces();
        scope.BindFactory<IIgpPackageModel, InstantCashShopItemModel>();
        scope.Bind<InstantCashShopItemCollectionModel>().AsInterfaces();
        scope.Bind<InstantCashShopItemController.Factory>().AsSelf();
        scope.Bind<InstantCashShopItemCardMaker>().AsInterfaces();
        scope.Bind<GenericPurchaseConfirmationModel>().AsInterfaces();
        scope.Bind<GenericPurchaseConfirmationController>().AsInterfacesAndSelf();
    }
}
