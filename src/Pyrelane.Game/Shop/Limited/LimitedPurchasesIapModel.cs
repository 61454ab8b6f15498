using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The limited real-money packages' counts.</summary>
public interface ILimitedPurchasesIapModel : ILimitedPurchasesModel;

/// <inheritdoc cref="LimitedPurchasesModel"/>
public sealed class LimitedPurchasesIapModel(
    ILimitedPurchasesIapPersistence persistence, IShopPackagesConfig settings, IShopEventTrackingModelPool shopEvents, IMVPLogger logger,
    IDisposer disposer)
    : LimitedPurchasesModel(
        persistence, settings.LimitedPurchasesIapPackageSettings, settings.GetShopEventsByIapId, shopEvents, logger, disposer),
        ILimitedPurchasesIapModel;
