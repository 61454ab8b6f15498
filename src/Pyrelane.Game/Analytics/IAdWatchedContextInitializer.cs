using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Points the context of rewarded-video requests at the models of the level that is loaded; a level without idle cash
/// or instant cash passes none, and the requests of those placements then carry no context.
/// </summary>
public interface IAdWatchedContextInitializer
{
    void Initialize(ICityPersistencePool cities, Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig,
        Lazy<IIdleCashOfflineSecondsModel>? idleSeconds, Lazy<IIdleCashModel>? idleCash, IInstantCashAdModel? instantCash,
        IProgressModel progress, IDisposer disposer);
}
