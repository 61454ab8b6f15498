/*
 * Hands a level's models to the context initializer as a side effect of construction; no state is
 * kept, so the object must actually be created for the hand-over to happen.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>Made with each level: hands the level's models to the context provider.</summary>
public sealed class AdWatchedContextService
{
    /// <summary>
    /// Lazy models are passed on unopened, and absent optional ones as null.
    /// </summary>
    public AdWatchedContextService(IAdWatchedContextInitializer initializer, ICityPersistencePool cities,
        Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig, IProgressModel progress, IDisposer disposer,
        Lazy<IIdleCashOfflineSecondsModel>? idleSeconds = null, Lazy<IIdleCashModel>? idleCash = null,
        IInstantCashAdModel? instantCash = null) =>
        initializer.Initialize(cities, adBoost, adBoostConfig, idleSeconds, idleCash, instantCash, progress, disposer);
}
