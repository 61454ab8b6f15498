using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.FireEmergency;

/// <summary>The game root's fire-emergency balancing and settings, and the season points its levels earn; loaded once.</summary>
public sealed class FireEmergencyDataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FireEmergencyImporter>().AsInterfaces();
        scope.BindInstance(FireEmergencyConfig.Shipped).As<IFireEmergencyConfig>();
        scope.Bind<SeasonPassData>().AsInterfaces();
    }
}
