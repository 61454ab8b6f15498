using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Settings;

/// <summary>The settings and language panels of a city, and the gear that opens them.</summary>
public sealed class SettingsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SettingsPanelController>().AsSelf().NonLazy();
        scope.Bind<LanguageSettingsPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<SettingsButtonController>().AsInterfacesAndSelf();
    }
}
