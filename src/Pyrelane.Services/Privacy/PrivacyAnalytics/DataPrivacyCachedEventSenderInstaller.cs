using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>Binds the release of held privacy events into the game-root scope.</summary>
public sealed class DataPrivacyCachedEventSenderInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<DataPrivacyCachedEventSender>().AsInterfacesAndSelf().NonLazy();
}
