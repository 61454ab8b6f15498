/*
 * Exposes the current city's saved state to a level, each part under its own interface, so
 * features can take only the part they use.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities;

/// <summary>Binds the current city's record and cash into the level it opens.</summary>
public sealed class CityPersistenceInstaller(IProgressPersistence progress, ICityPersistencePool cities, ICashPersistencePool cash)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var current = progress.CurrentCityId.Value;
        // Throws InvalidOperationException when the city has no record. The parts bound below all
        // belong to this one persistence, which the pool keeps and returns again on later
        // requests.
        var city = cities.GetCityPersistence(current);
        scope.BindInstance(city).As<ICityPersistence>();
        scope.BindInstance(city.AdBoostPersistence).As<IAdBoostPersistence>();
        scope.BindInstance(city.IdlePersistence).As<IIdlePersistence>();
        scope.BindInstance(city.TimedBoostPoolPersistence).As<ITimedBoostPoolPersistence>();
        scope.BindInstance(cash.GetPersistence(current)).As<ICashPersistence>().As<ICurrencyPersistence>().AsSelf();
    }
}
