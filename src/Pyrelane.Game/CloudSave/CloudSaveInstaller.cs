using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave;

/// <summary>Cloud save in a city, over the game root's synchronizer.</summary>
[Requires(typeof(ICloudSaveSynchronizer))]
public sealed class CloudSaveInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Install<CloudSaveUiInstaller>();
}
