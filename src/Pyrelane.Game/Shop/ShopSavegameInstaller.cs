/*
 * Binds the two savegame sections handed to the constructor, together with the persistence classes
 * for purchases, follow-up offers, purchase limits and the no-ads trigger. The sections belong to
 * one loaded savegame, so another savegame needs a new installer.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop;

/// <summary>What the player bought, for which event themes, and how often, over the loaded savegame's purchase records.</summary>
public sealed class ShopSavegameInstaller(Items.Savegames.IapSavegame section, Items.Savegames.IgpSavegame gemPurchases) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Neither section is narrowed to an interface, so consumers ask for IapSavegame and
        // IgpSavegame by class.
        scope.BindInstance(section);
        scope.BindInstance(gemPurchases);
        scope.Bind<IapPackageCollectionPersistence>().AsInterfaces();
        scope.Bind<FollowupIapOfferCollectionPersistence>().AsInterfaces();
        scope.Bind<LimitedPurchasesIapPersistence>().AsInterfaces();
        scope.Bind<LimitedPurchasesIgpPersistence>().AsInterfaces();
        scope.Bind<NoAdsOfferTriggerPersistence>().AsInterfaces();
    }
}
