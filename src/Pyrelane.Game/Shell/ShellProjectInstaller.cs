using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Environment;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Shell;

/// <summary>
/// The shell's services of the project scope: preferences, user and store information, the device id and the
/// backend environment override. The scope must offer the preferences store, build information and random source.
/// <paramref name="storePlatform"/> is the settings file's store platform (see
/// <see cref="AndroidStorePlatformService.ReportedPlatform"/>), or nothing.
/// </summary>
public sealed class ShellProjectInstaller(string? storePlatform = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PlayerPrefsService>().AsInterfaces();
        scope.Bind<UserInfoService>().AsInterfaces();
        scope.BindInstance(new AndroidStorePlatformService { MortarlyOperatingSystem = AndroidStorePlatformService.ReportedPlatform(storePlatform) }).AsInterfacesAndSelf();
        scope.Bind<StoredDeviceId>().AsInterfaces();
        scope.Bind<VorrelEnvironmentOverrideModel>().AsInterfaces();
    }
}
