/*
 * Binds the two section objects it is given as instances, so the clock, the pools and the per-city
 * mirrors share them and write into the same data.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>The savegame's cat-rescue sections, their per-city persistences and the rescue's local clock.</summary>
public sealed class CatRescueSavegameInstaller(CatRescueSavegame catRescue, TimeSavegame time) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(catRescue);
        scope.BindInstance(time);
        scope.Bind<LocalTimeModel>().AsInterfaces();
        // The pool passes only the city and section to Create; the clock and disposer must come
        // from the scope.
        scope.BindFactory<CityId, TimeSavegame, TimePersistence>();
        scope.Bind<TimePersistencePool>().AsInterfaces();
        scope.BindFactory<CityId, CatRescueSavegame, CatRescuePersistence>();
        scope.Bind<CatRescuePersistencePool>().AsInterfaces();
    }
}
