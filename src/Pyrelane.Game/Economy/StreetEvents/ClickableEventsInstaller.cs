using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Scene;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>For a city: the street events, their spawn loop, and the spots of the city's streets.</summary>
[Requires(typeof(CityScene))]
public sealed class ClickableEventsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // The events stand across the street from the city's stations.
        scope.BindMethod(static s => ClickableEventsConfig.Shipped with
        {
            Spots = StreetSpots.Across(s.Resolve<CityScene>().Stations.Select(station => station.Footprint)),
        }).AsSelf().As<IClickableEventsConfig>();
        scope.Bind<ClickableEventsUnlockModel>().AsInterfaces();
        scope.Bind<ClickableEventModelPool>().AsInterfacesAndSelf();
        scope.Bind<ClickableEventModel.Factory>().AsSelf();
        scope.Bind<ClickableEventController>().AsSelf().Transient();
        scope.Bind<StreetEventsScene>().AsInterfacesAndSelf();
    }
}
