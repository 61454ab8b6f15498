using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The city's cash showers and smoke puffs.</summary>
public sealed class WorldEffectsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CashExplosionEffects>().AsInterfacesAndSelf();
        scope.Bind<SmokeEffects>().AsInterfacesAndSelf();
        scope.Bind<MouseClickEffect>().AsInterfacesAndSelf();
        // The clouds keep off the plots of the city's stations; a level without stations has an open sky.
        scope.BindMethod(static s => new CloudLayer(s.Resolve<Scene>(),
                s.TryResolve<FireStation.Scene.CityScene>(out var city) ? city.PendingGround.Plots : []))
            .AsInterfacesAndSelf();
    }
}
