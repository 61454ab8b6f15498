using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>
/// Binds the game's client, device and attribution metadata and then the analytics client, in the project scope.
/// The scope must also offer the player-id storage, the account storage, the package versions, the attribution
/// service, the device platform and the languages.
/// </summary>
public sealed class DataPlatformClientInstaller(string appStoreId, DataPlatformSettings settings, DataPlatformPlatform platform)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AttributionMetadata>().AsInterfaces();
        scope.Bind<ClientMetadata>().AsInterfacesAndSelf().WithArguments(appStoreId);
        scope.Bind<DeviceMetadata>().AsInterfaces();
        scope.Install(new DataPlatformInstaller(settings, platform));
    }
}
