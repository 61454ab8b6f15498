using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>For the level scope: the scene's named points. Every level scene has a container, even an empty one.</summary>
public sealed class NavigationInstaller(WaypointContainerView waypoints) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindInstance(waypoints).As<IWaypointContainer>();
}
