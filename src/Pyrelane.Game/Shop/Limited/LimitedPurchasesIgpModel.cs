using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The limited gem-priced packages' counts.</summary>
public interface ILimitedPurchasesIgpModel : ILimitedPurchasesModel;

/// <inheritdoc cref="LimitedPurchasesModel"/>
public sealed class LimitedPurchasesIgpModel(
    ILimitedPurchasesIgpPersistence persistence, IShopPackagesConfig settings, IShopEventTrackingModelPool shopEvents, IMVPLogger logger,
    IDisposer disposer)
    : LimitedPurchasesModel(
        persistence, settings.LimitedPurchasesIgpPackageSettings, settings.GetShopEventsByIgpId, shopEvents, logger, disposer),
        ILimitedPurchasesIgpModel;
