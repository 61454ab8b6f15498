using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Privacy;

/// <summary>
/// Binds the privacy package into the project scope. The scope must already hold the configuration, the analytics
/// client's privacy side (<see cref="IPrivacyAnalyticsClient"/>, <see cref="IClientAbTestingService"/>,
/// <see cref="IAnalyticsMetadataModel"/>), the browser and, when there is one, the consent service.
/// </summary>
public class DataPrivacyInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Made at once, so the configured default consent is written while the project scope starts.
        scope.Bind<DataPrivacyService>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<DataPrivacyProcessor>().AsInterfacesAndSelf();
        scope.Bind<SafeLinkOpener>().AsSelf();
        scope.Bind<DefaultDataPrivacyAppState>().AsInterfaces();
        BindStorage(scope);
        BindAnalytics(scope);
    }

    protected virtual void BindStorage(IScopeBuilder scope) => scope.Bind<DataPrivacyStorage>().AsInterfacesAndSelf();

    protected virtual void BindAnalytics(IScopeBuilder scope) =>
        scope.Bind<CachedDataPrivacyAnalyticsEventBus>().AsInterfacesAndSelf();
}
