using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Privacy;

/// <summary>Binds the settings panel's privacy entries into the game scope.</summary>
public sealed class DataPrivacySettingsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<DataPrivacySettingsModel>().AsInterfacesAndSelf();
}
