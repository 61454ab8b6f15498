using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>
/// For the level scope, after the stations' views, the camera and the unlock panel: the controllers of the
/// complexes' sites, one per complex, made when the level starts.
/// </summary>
public sealed class AreaComplexInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AreaComplexController.Factory>().AsSelf();
        scope.Bind<AreaComplexControllerInitializer>().AsInterfacesAndSelf();
    }
}
