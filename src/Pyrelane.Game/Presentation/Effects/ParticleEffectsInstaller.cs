using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The reward bursts of a city: the request bus, the cap, the player of the icons and the entry for features.</summary>
public sealed class ParticleEffectsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new CurrencyParticlesConfig());
        scope.Bind<FloatersParticlesTriggerBus>().AsInterfaces();
        scope.Bind<FloatersParticlesEffectModel>().AsInterfaces();
        scope.Bind<FloatersParticlesEffectController>().AsInterfacesAndSelf();
        scope.Bind<CurrencyParticlesEffectModel>().AsInterfaces();
    }
}
