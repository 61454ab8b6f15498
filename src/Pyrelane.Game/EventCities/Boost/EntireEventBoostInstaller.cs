using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.EventCities.Boost;

/// <summary>
/// The entire-event boost in every level: whether it can be sold, its grant, and the moments its offer opens, which
/// only the event town has.
/// </summary>
public sealed class EntireEventBoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<EntireEventBoostAvailabilityStrategy>().AsInterfaces();
        scope.Bind<EntireEventBoostGameItemProcessor>().AsInterfaces();
        scope.Bind<EntireEventBoostOfferTriggerModel>().AsInterfaces().NonLazy();
        scope.Bind<EntireEventBoostOfferTriggerController>().AsInterfaces().NonLazy();
    }
}
