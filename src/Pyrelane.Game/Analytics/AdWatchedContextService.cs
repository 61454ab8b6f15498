using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>Made with each level: hands the level's models to the context provider.</summary>
public sealed class AdWatchedContextService
{
    public AdWatchedContextService(IAdWatchedContextInitializer initializer, ICityPersistencePool cities,
        Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig, IProgressModel progress, IDisposer disposer) =>
        initializer.Initialize(cities, adBoost, adBoostConfig, progress, disposer);
}
