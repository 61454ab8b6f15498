using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave;

/// <summary>Cloud save in a city, where the game root runs cloud save at all.</summary>
public sealed class CloudSaveInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<ICloudSaveSynchronizer>())
            return;
        scope.Install<CloudSaveUiInstaller>();
    }
}
