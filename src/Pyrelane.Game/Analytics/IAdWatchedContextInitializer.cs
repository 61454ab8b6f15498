using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>Points the context of rewarded-video requests at the models of the level that is loaded.</summary>
public interface IAdWatchedContextInitializer
{
    void Initialize(ICityPersistencePool cities, Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig,
        IProgressModel progress, IDisposer disposer);
}
